/*
 * Draws the replay's progress bar with raylib from values passed in on each call, keeping no
 * playback state of its own. Draw paints either the full panel, with track, time and keys, or the
 * folded strip; both get their wording from TimeText, which caches its last string. ReplayControls
 * creates the bar when the window opens, calls Draw with the host's position, and disposes it on
 * close.
 */
using System.Globalization;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ridgeline.Engine.Raylib;

/// <summary>The bar along the bottom of a replay: where the replay is in the recording, its speed, and the keys.</summary>
internal sealed class ReplayBar : IDisposable
{
    private static readonly Engine.Color Panel = new(0.09f, 0.10f, 0.08f, 0.78f);
    private static readonly Engine.Color Track = new(0.35f, 0.36f, 0.30f, 1f);
    private static readonly Engine.Color Amber = Engine.Color.FromBytes(232, 168, 56);
    private static readonly Engine.Color Sand = Engine.Color.FromBytes(230, 222, 196);
    private const string Keys = "SPACE pause · RIGHT next frame · UP/DOWN speed · ESC close";
    private const string KeysWithKill = "K final kill · " + Keys;

    private readonly FontSet _fonts;
    private readonly TextPainter _text;
    // The time text changes ten times a second at most; it is built only then.
    private long _shownKey = -1;
    private string _time = "";

    /// <summary>
    /// Loading the fonts uploads textures, so the window and its GL context must already exist.
    /// </summary>
    public ReplayBar(Log log)
    {
        _fonts = new FontSet(log);
        _text = new TextPainter(_fonts);
    }

    public void Draw(int width, int height, double played, double total, int speed, bool paused, bool seeking, bool ended, bool full, bool killAhead)
    {
        if (!full)
        {
            DrawStrip(width, height, played, total, speed);
            return;
        }
        // A 1080-pixel window gives an 81-pixel bar; below about 587 pixels the 44-pixel minimum
        // takes over, keeping the text readable.
        float bar = MathF.Max(44f, height * 0.075f);
        float top = height - bar;
        float margin = bar * 0.3f;
        float font = bar * 0.36f;
        RL.DrawRectangleRec(new Rectangle(0, top, width, bar), Colors.ToRaylib(Panel));

        float trackTop = top + bar * 0.16f, trackHeight = MathF.Max(4f, bar * 0.12f);
        float trackWidth = width - 2 * margin;
        // A zero-length recording gives 0 instead of dividing by zero, and the clamp keeps the
        // fill and its knob on the track.
        float done = total > 0 ? (float)Math.Clamp(played / total, 0, 1) : 0f;
        RL.DrawRectangleRec(new Rectangle(margin, trackTop, trackWidth, trackHeight), Colors.ToRaylib(Track));
        RL.DrawRectangleRec(new Rectangle(margin, trackTop, trackWidth * done, trackHeight), Colors.ToRaylib(Amber));
        RL.DrawCircleV(new System.Numerics.Vector2(margin + trackWidth * done, trackTop + trackHeight / 2), trackHeight * 1.4f, Colors.ToRaylib(Amber));

        // With a 100-pixel bar the track spans 16 to 28 and this text box 36 to 96, measured from
        // the bar's top.
        var line = new Rectangle(margin, trackTop + trackHeight + bar * 0.08f, trackWidth, bar - (trackTop - top) - trackHeight - bar * 0.12f);
        _text.Draw(TimeText(played, total, speed, paused, seeking, ended), line, font, Ridgeline.Engine.TextAlignment.MiddleLeft, true, Sand);
        _text.Draw(killAhead ? KeysWithKill : Keys, line, font * 0.85f, Ridgeline.Engine.TextAlignment.MiddleRight, false, Sand);
    }

    // The folded bar: the time in the bottom-left corner over a hairline of progress along the bottom edge.
    private void DrawStrip(int width, int height, double played, double total, int speed)
    {
        float line = MathF.Max(3f, height * 0.005f);
        float done = total > 0 ? (float)Math.Clamp(played / total, 0, 1) : 0f;
        RL.DrawRectangleRec(new Rectangle(0, height - line, width, line), Colors.ToRaylib(Panel));
        RL.DrawRectangleRec(new Rectangle(0, height - line, width * done, line), Colors.ToRaylib(Amber));
        float font = MathF.Max(14f, height * 0.024f);
        var corner = new Rectangle(font * 0.6f, height - line - font * 1.5f, width * 0.4f, font * 1.3f);
        // The three flags can be false because ReplayControls asks for the full bar when paused,
        // seeking or ended. The shadow stands in for the missing panel behind the text.
        _text.Draw(TimeText(played, total, speed, false, false, false), corner, font, Ridgeline.Engine.TextAlignment.MiddleLeft, true, Sand, shadow: Panel, shadowOffset: new System.Numerics.Vector2(1f, 1f));
    }

    private string TimeText(double played, double total, int speed, bool paused, bool seeking, bool ended)
    {
        // When several states hold at once, ended wins over seeking, and seeking over paused.
        int state = ended ? 3 : seeking ? 2 : paused ? 1 : 0;
        // State takes the low two bits, speed the next six, tenths the rest: 12.34 s at speed 2,
        // paused, gives 123 * 256 + 8 + 1 = 31497. The total is left out, so it must stay constant
        // for a bar.
        long key = ((long)(played * 10) << 8) | ((long)speed << 2) | (long)state;
        if (key == _shownKey) return _time;
        _shownKey = key;
        string mark = state switch { 3 => "END", 2 => "SEEKING", 1 => "PAUSED", _ => "REPLAY" };
        _time = string.Create(CultureInfo.InvariantCulture, $"{mark}   {Clock(played)} / {Clock(total)}   {ReplaySpeeds.Labels[speed]}");
        return _time;
    }

    private static string Clock(double seconds)
    {
        // Tenths are cut, not rounded: 75.48 s becomes 754, shown as 1:15.4.
        int tenths = (int)(seconds * 10);
        return string.Create(CultureInfo.InvariantCulture, $"{tenths / 600}:{tenths / 10 % 60:00}.{tenths % 10}");
    }

    public void Dispose() => _fonts.Dispose();
}
