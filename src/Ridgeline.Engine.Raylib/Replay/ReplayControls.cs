using Raylib_cs;
using PadButton = Raylib_cs.GamepadButton;
using RL = Raylib_cs.Raylib;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// Plays a recording in the window at real speed: Space pauses and resumes, Right runs one frame
/// while paused, Up and Down change the speed from x0.25 to x4, K jumps to the final kill when one is
/// marked, Escape closes; on the gamepad A or Start, D-pad right, the shoulders, Y and B do the same. The recording feeds
/// the world's input, so these keys never reach the game. At the end it holds the last frame a few seconds (for as long as it is paused) and closes.
/// The bar is whole for a few seconds after a key, while paused and at the end; otherwise a thin
/// strip with the time, so it covers none of the game's controls.
/// </summary>
public sealed class ReplayControls : IWindowDriver
{
    // More frames than this in one drawn frame would stall the window; the replay slows instead.
    private const int MaxFramesPerDraw = 8;
    // A seek runs this many frames per drawn frame, so the window stays alive while it catches up.
    private const int SeekFramesPerDraw = 600;

    private readonly ReplayHost _host;
    // The full bar shows this long after a key, then folds to a strip that leaves the game's own controls clear.
    private const float BarShownSeconds = 3f;
    // The last frame stays on screen this long, under the bar saying so, unless paused there.
    private const float HoldAtEndSeconds = 4f;

    private ReplayBar? _bar;
    private double _owed;
    private float _sinceKey;
    private float _sinceEnd;

    public ReplayControls(ReplayHost host) => _host = host ?? throw new ArgumentNullException(nameof(host));

    public bool Paused { get; private set; }

    /// <summary>Index into <see cref="ReplaySpeeds.All"/>.</summary>
    public int Speed { get; private set; } = ReplaySpeeds.Normal;

    /// <summary>The frame to run ahead to as fast as the machine allows before playing at speed; 0 for none.</summary>
    public int SeekTo { get; set; }

    /// <summary>The frame K jumps to (the final kill); 0 for none.</summary>
    public int KillFrame { get; set; }

    public bool Done { get; private set; }

    public void Open(Log log) => _bar = new ReplayBar(log);

    public void Advance(Runtime runtime, float realStep)
    {
        _sinceKey += realStep;
        if (RL.GetKeyPressed() != 0 || RL.GetGamepadButtonPressed() != 0) _sinceKey = 0f;
        if (Pressed(KeyboardKey.Escape, PadButton.RightFaceRight)) Done = true;
        if (Pressed(KeyboardKey.Space, PadButton.RightFaceDown) || Pressed(KeyboardKey.Null, PadButton.MiddleRight)) Paused = !Paused;
        if (Pressed(KeyboardKey.Up, PadButton.RightTrigger1)) Speed = Math.Min(Speed + 1, ReplaySpeeds.All.Length - 1);
        if (Pressed(KeyboardKey.Down, PadButton.LeftTrigger1)) Speed = Math.Max(Speed - 1, 0);
        if (Pressed(KeyboardKey.K, PadButton.RightFaceUp) && KillFrame > _host.Position) SeekTo = KillFrame;
        if (_host.Divergence != null) Done = true;
        if (_host.Finished && !Paused && (_sinceEnd += realStep) >= HoldAtEndSeconds) Done = true;
        if (Done) return;

        if (_host.Position < SeekTo)
        {
            for (int i = 0; i < SeekFramesPerDraw && _host.Position < SeekTo && _host.StepFrame(); i++) { }
            return;
        }
        if (Paused)
        {
            if (Pressed(KeyboardKey.Right, PadButton.LeftFaceRight)) _host.StepFrame();
            _owed = 0;
            return;
        }
        _owed += realStep * ReplaySpeeds.All[Speed];
        int ran = 0;
        while (!_host.Finished && _owed >= _host.NextStep && ran < MaxFramesPerDraw)
        {
            _owed -= _host.NextStep;
            _host.StepFrame();
            ran++;
        }
        if (ran == MaxFramesPerDraw || _host.Finished) _owed = 0;
    }

    // The player who pressed WATCH AGAIN with the gamepad drives the replay with it too.
    private static bool Pressed(KeyboardKey key, PadButton button) =>
        (key != KeyboardKey.Null && RL.IsKeyPressed(key)) || (RL.IsGamepadAvailable(0) && RL.IsGamepadButtonPressed(0, button));

    public void Draw(int width, int height)
    {
        bool seeking = _host.Position < SeekTo;
        bool full = Paused || seeking || _host.Finished || _sinceKey < BarShownSeconds;
        _bar?.Draw(width, height, _host.PlayedSeconds, _host.Recording.Seconds, Speed, Paused, seeking, _host.Finished, full, KillFrame > _host.Position);
    }

    public void Close()
    {
        _bar?.Dispose();
        _bar = null;
    }
}
