/*
 * Draws a string by encoding it to null-terminated UTF-8, measuring those bytes, letting Place
 * pick the corner, then drawing them up to six times from back to front. Each draw overwrites the
 * one shared buffer, so an instance must not run two draws at once. Shadow and outline are left
 * out of the measured size, so they can spill past the rectangle.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// Draws text placed by a <see cref="TextAlignment"/> in a rectangle (top-left origin). Strings
/// are encoded into one reused buffer, since raylib's string overloads allocate on every call.
/// </summary>
internal sealed unsafe class TextPainter
{
    private readonly FontSet _fonts;
    private byte[] _utf8 = new byte[256];

    public TextPainter(FontSet fonts) => _fonts = fonts;

    public void Draw(string text, Raylib_cs.Rectangle rect, float fontSize, TextAlignment alignment, bool bold, Color color, Color? shadow = null, Vector2 shadowOffset = default, Color? outline = null)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f || color.A <= 0f) return;
        Font font = bold ? _fonts.Bold : _fonts.Regular;
        float spacing = _fonts.Spacing(fontSize);
        // Pinned so the garbage collector cannot move the array while raylib reads through the raw
        // pointer.
        fixed (byte* utf8 = Encode(text))
        {
            sbyte* s = (sbyte*)utf8;
            Vector2 size = RL.MeasureTextEx(font, s, fontSize, spacing);
            Vector2 at = Place(rect, size, alignment);
            if (shadow is Color sc) RL.DrawTextEx(font, s, at + shadowOffset, fontSize, spacing, Colors.ToRaylib(sc));
            if (outline is Color oc)
            {
                // At least one pixel: size 32 gives 2, size 12 gives 1 instead of 0.75.
                float o = MathF.Max(1f, fontSize / 16f);
                var c = Colors.ToRaylib(oc);
                RL.DrawTextEx(font, s, at + new Vector2(-o, 0f), fontSize, spacing, c);
                RL.DrawTextEx(font, s, at + new Vector2(o, 0f), fontSize, spacing, c);
                RL.DrawTextEx(font, s, at + new Vector2(0f, -o), fontSize, spacing, c);
                RL.DrawTextEx(font, s, at + new Vector2(0f, o), fontSize, spacing, c);
            }
            RL.DrawTextEx(font, s, at, fontSize, spacing, Colors.ToRaylib(color));
        }
    }

    /// <summary>The top-left corner of a block of <paramref name="size"/> aligned in <paramref name="rect"/>.</summary>
    public static Vector2 Place(Raylib_cs.Rectangle rect, Vector2 size, TextAlignment alignment)
    {
        // Relies on the enum counting row by row, three to a row: 5 gives column 2, row 1, so
        // right edge, middle height.
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        float x = column switch { 0 => rect.X, 1 => rect.X + (rect.Width - size.X) / 2f, _ => rect.X + rect.Width - size.X };
        float y = row switch { 0 => rect.Y, 1 => rect.Y + (rect.Height - size.Y) / 2f, _ => rect.Y + rect.Height - size.Y };
        // Whole pixels keep filtered glyphs crisp.
        return new Vector2(MathF.Round(x), MathF.Round(y));
    }

    private byte[] Encode(string text)
    {
        // Worst-case size plus the terminator: 100 characters need 304 bytes, so a 256-byte buffer
        // doubles to 512.
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed) _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        int written = Encoding.UTF8.GetBytes(text, _utf8);
        // Without this zero raylib would read on into what a longer earlier string left behind.
        _utf8[written] = 0;
        return _utf8;
    }
}
