using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// Draws panels and sprites in screen rectangles (top-left origin): flat colour with rounded
/// corners, textures stretched, fitted or cropped, and cut by a horizontal, vertical or radial fill.
/// </summary>
internal sealed class SpritePainter
{
    private const int RadialSegments = 48;
    private readonly TextureCache _textures;
    private readonly PanelCover _cover;

    private uint _lastTexture;

    public SpritePainter(TextureCache textures, PanelCover cover)
    {
        _textures = textures;
        _cover = cover;
    }

    /// <summary>Times a sprite used another texture than the one before, since last reset.</summary>
    public int TextureChanges { get; set; }

    /// <summary>A flat panel; <paramref name="cornerRadius"/> in pixels.</summary>
    public static void Panel(Rectangle rect, Color color, float cornerRadius)
    {
        if (color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f) return;
        float shorter = MathF.Min(rect.Width, rect.Height);
        if (cornerRadius <= 0.5f) RL.DrawRectangleRec(rect, Colors.ToRaylib(color));
        else RL.DrawRectangleRounded(rect, Math.Clamp(cornerRadius * 2f / shorter, 0f, 1f), 6, Colors.ToRaylib(color));
    }

    /// <summary>The texture at <paramref name="path"/> over <paramref name="rect"/>; false when it cannot be had (nothing is drawn).</summary>
    public bool Texture(string path, Rectangle rect, Color tint, GuiScaleMode mode)
    {
        if (!TryGet(path, out Texture2D texture)) return false;
        Rectangle source = new(0, 0, texture.Width, texture.Height);
        Rectangle dest = rect;
        float textureAspect = texture.Width / (float)texture.Height;
        float rectAspect = rect.Width / MathF.Max(rect.Height, 1e-3f);
        if (mode == GuiScaleMode.ScaleToFit) dest = Fit(rect, textureAspect);
        else if (mode == GuiScaleMode.ScaleAndCrop)
        {
            if (textureAspect > rectAspect) { float w = texture.Height * rectAspect; source = new Rectangle((texture.Width - w) / 2f, 0, w, texture.Height); }
            else { float h = texture.Width / rectAspect; source = new Rectangle(0, (texture.Height - h) / 2f, texture.Width, h); }
        }
        RL.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, Colors.ToRaylib(tint));
        return true;
    }

    /// <summary>A canvas image: its sprite (or a flat panel), aspect, corners and fill.</summary>
    public void Image(Image image, Rectangle rect, float scale)
    {
        Color color = image.DrawColor;
        if (color.A <= 0f) return;
        Texture2D texture = default;
        bool textured = image.Sprite != null && TryGet(image.Sprite, out texture);
        if (textured && image.PreserveAspect) rect = Fit(rect, texture.Width / (float)texture.Height);
        float amount = image.FillMethod == ImageFillMethod.None ? 1f : image.FillAmount;
        if (amount <= 0f) return;
        if (image.FillMethod == ImageFillMethod.Radial360 && amount < 1f)
        {
            Radial(rect, textured ? texture : null, color, amount, image.FillOrigin, image.FillClockwise);
            return;
        }
        // A bar fill cuts the same share off the screen rectangle and the texture.
        (Rectangle cut, Rectangle uv) = Bar(rect, image.FillMethod, image.FillOrigin, amount);
        if (!textured)
        {
            Panel(cut, color, image.CornerRadius * scale);
            return;
        }
        if (amount >= 1f && _textures.CoverageOf(image.Sprite!) is { } coverage)
        {
            Covered(texture, coverage, cut, Colors.ToRaylib(color));
            return;
        }
        var source = new Rectangle(uv.X * texture.Width, uv.Y * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
        RL.DrawTexturePro(texture, source, cut, Vector2.Zero, 0f, Colors.ToRaylib(color));
    }

    // The whole texture over dest, drawn as the parts that hold colour and no later panel hides:
    // each corner is placed where it lies in the one quad, so neighbouring parts share their edges
    // exactly and sample alike.
    private void Covered(Texture2D texture, TextureCoverage coverage, Rectangle dest, Raylib_cs.Color tint)
    {
        float sx = dest.Width / texture.Width, sy = dest.Height / texture.Height;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        foreach (Rectangle part in coverage.Parts)
        {
            float u0 = part.X / texture.Width, v0 = part.Y / texture.Height;
            float u1 = (part.X + part.Width) / texture.Width, v1 = (part.Y + part.Height) / texture.Height;
            float x0 = dest.X + part.X * sx, y0 = dest.Y + part.Y * sy;
            float x1 = dest.X + (part.X + part.Width) * sx, y1 = dest.Y + (part.Y + part.Height) * sy;
            if (_cover.Hides(new Rectangle(x0, y0, x1 - x0, y1 - y0))) continue;
            Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(x0, y0);
            Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(x0, y1);
            Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(x1, y1);
            Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(x1, y0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The share <paramref name="amount"/> of a rectangle kept by a bar fill, and the matching texture rectangle in 0..1 (top-left origin).</summary>
    public static (Rectangle Screen, Rectangle Uv) Bar(Rectangle rect, ImageFillMethod method, int origin, float amount)
    {
        if (method == ImageFillMethod.Horizontal)
        {
            float w = rect.Width * amount;
            float x0 = origin == 1 ? rect.X + rect.Width - w : rect.X;
            return (new Rectangle(x0, rect.Y, w, rect.Height), new Rectangle(origin == 1 ? 1f - amount : 0f, 0f, amount, 1f));
        }
        if (method == ImageFillMethod.Vertical)
        {
            // Origin 0 grows from the bottom, which is the far end of a top-left rectangle.
            float h = rect.Height * amount;
            float y0 = origin == 1 ? rect.Y : rect.Y + rect.Height - h;
            return (new Rectangle(rect.X, y0, rect.Width, h), new Rectangle(0f, origin == 1 ? 0f : 1f - amount, 1f, amount));
        }
        return (rect, new Rectangle(0f, 0f, 1f, 1f));
    }

    private static Rectangle Fit(Rectangle rect, float aspect)
    {
        if (rect.Width / MathF.Max(rect.Height, 1e-3f) > aspect)
        {
            float w = rect.Height * aspect;
            return new Rectangle(rect.X + (rect.Width - w) / 2f, rect.Y, w, rect.Height);
        }
        float h = rect.Width / aspect;
        return new Rectangle(rect.X, rect.Y + (rect.Height - h) / 2f, rect.Width, h);
    }

    // A fan from the centre to points on the rectangle's edge, so the sweep covers the rectangle exactly.
    private static void Radial(Rectangle rect, Texture2D? texture, Color color, float amount, int origin, bool clockwise)
    {
        Vector2 center = new(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        // Angles on a y-down screen: bottom, right, top, left; growing angles turn clockwise.
        float start = origin switch { 0 => MathF.PI / 2f, 1 => 0f, 2 => -MathF.PI / 2f, _ => MathF.PI };
        float sweep = amount * MathF.Tau * (clockwise ? 1f : -1f);
        int segments = Math.Max(2, (int)MathF.Ceiling(RadialSegments * amount));
        Raylib_cs.Color c = Colors.ToRaylib(color);
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vector2 previous = EdgePoint(rect, center, start);
        for (int i = 1; i <= segments; i++)
        {
            Vector2 next = EdgePoint(rect, center, start + sweep * i / segments);
            Vertex(rect, center);
            Vertex(rect, previous);
            Vertex(rect, next);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Rectangle rect, Vector2 p)
    {
        Rlgl.TexCoord2f((p.X - rect.X) / rect.Width, (p.Y - rect.Y) / rect.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static Vector2 EdgePoint(Rectangle rect, Vector2 center, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float tx = MathF.Abs(d.X) > 1e-6f ? rect.Width / 2f / MathF.Abs(d.X) : float.MaxValue;
        float ty = MathF.Abs(d.Y) > 1e-6f ? rect.Height / 2f / MathF.Abs(d.Y) : float.MaxValue;
        return center + d * MathF.Min(tx, ty);
    }

    private bool TryGet(string path, out Texture2D texture)
    {
        uint id = _textures.Get(path);
        if (id != _lastTexture && id != 0)
        {
            TextureChanges++;
            _lastTexture = id;
        }
        (int w, int h) = _textures.SizeOf(path);
        texture = new Texture2D { Id = id, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return id != 0;
    }
}
