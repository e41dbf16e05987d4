using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Content.Sprites;

/// <summary>
/// A small anti-aliased rasteriser for sprites. Shapes are placed in design units (the canvas is
/// <see cref="DesignWidth"/> units wide, y down as in the image) so one drawing serves any pixel
/// size. Edges are covered by their signed distance at each pixel centre, which gives a one-pixel
/// soft edge at every size. Colours blend "over" in premultiplied form.
/// </summary>
internal sealed class Canvas2D
{
    private readonly float[] _pixels;
    private readonly float _scale;
    private Vector2 _offset;
    private float _zoom = 1f;

    public Canvas2D(int width, int height, float designWidth = 100f)
    {
        Width = width;
        Height = height;
        _scale = width / designWidth;
        DesignWidth = designWidth;
        DesignHeight = height / _scale;
        _pixels = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public float DesignWidth { get; }
    public float DesignHeight { get; }

    /// <summary>
    /// Places later shapes <paramref name="zoom"/> times larger, their origin at (dx, dy) in design
    /// units, so one drawing can be reused inside another. Shades and layers ignore it.
    /// </summary>
    public void SetView(float dx, float dy, float zoom)
    {
        if (!(zoom > 0f)) throw new ArgumentOutOfRangeException(nameof(zoom));
        _offset = new Vector2(dx, dy);
        _zoom = zoom;
    }

    public void ResetView() => SetView(0f, 0f, 1f);

    public void Circle(float cx, float cy, float r, Color c) =>
        Fill(new CircleShape(new(cx, cy), r), new(cx - r, cy - r), new(cx + r, cy + r), c, c);

    public void Ring(float cx, float cy, float r, float thickness, Color c)
    {
        float o = r + thickness / 2f;
        Fill(new RingShape(new(cx, cy), r, thickness), new(cx - o, cy - o), new(cx + o, cy + o), c, c);
    }

    public void Ellipse(float cx, float cy, float rx, float ry, Color c) =>
        Fill(new EllipseShape(new(cx, cy), new(rx, ry)), new(cx - rx, cy - ry), new(cx + rx, cy + ry), c, c);

    public void Rect(float x, float y, float w, float h, Color c) => RoundedRect(x, y, w, h, 0f, c, c);

    public void RoundedRect(float x, float y, float w, float h, float r, Color c) => RoundedRect(x, y, w, h, r, c, c);

    /// <summary>A rounded rectangle shaded from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void RoundedRect(float x, float y, float w, float h, float r, Color top, Color bottom) =>
        Fill(new RoundedRectShape(new(x, y), new(x + w, y + h), r), new(x, y), new(x + w, y + h), top, bottom);

    /// <summary>The border of a rounded rectangle, drawn inside its edge.</summary>
    public void RoundedRectOutline(float x, float y, float w, float h, float r, float thickness, Color c)
    {
        var shape = new OutlineShape<RoundedRectShape>(new RoundedRectShape(new(x, y), new(x + w, y + h), r), thickness);
        Fill(shape, new(x, y), new(x + w, y + h), c, c);
    }

    public void Line(float x0, float y0, float x1, float y1, float width, Color c)
    {
        float o = width / 2f;
        Fill(new CapsuleShape(new(x0, y0), new(x1, y1), width),
            new(MathF.Min(x0, x1) - o, MathF.Min(y0, y1) - o), new(MathF.Max(x0, x1) + o, MathF.Max(y0, y1) + o), c, c);
    }

    /// <summary>A filled polygon from x, y pairs.</summary>
    public void Polygon(Color c, params float[] xy) => Polygon(c, c, xy);

    /// <summary>A filled polygon shaded from top to bottom of its bounds.</summary>
    public void Polygon(Color top, Color bottom, params float[] xy)
    {
        Vector2[] points = Points(xy, out Vector2 min, out Vector2 max);
        Fill(new PolygonShape(points), min, max, top, bottom);
    }

    /// <summary>Round-capped segments through x, y pairs.</summary>
    public void Polyline(float width, Color c, params float[] xy)
    {
        for (int i = 2; i + 1 < xy.Length; i += 2) Line(xy[i - 2], xy[i - 1], xy[i], xy[i + 1], width, c);
    }

    /// <summary>A regular star of <paramref name="points"/> tips, one tip straight up.</summary>
    public void Star(float cx, float cy, float outer, float inner, int points, Color c) => Polygon(c, StarPoints(cx, cy, outer, inner, points));

    /// <summary>Darkens towards <paramref name="c"/> from none at radius <paramref name="r0"/> to full at <paramref name="r1"/> and beyond, over the whole canvas.</summary>
    public void RadialShade(float cx, float cy, float r0, float r1, Color c)
    {
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            float d = Vector2.Distance(new Vector2((x + 0.5f) / _scale, (y + 0.5f) / _scale), new Vector2(cx, cy));
            float t = Math.Clamp((d - r0) / (r1 - r0), 0f, 1f);
            if (t > 0f) Blend((y * Width + x) * 4, c, t * t * (3f - 2f * t));
        }
    }

    /// <summary>Draws <paramref name="layer"/> (same size) over this canvas, with an opacity.</summary>
    public void Composite(Canvas2D layer, float opacity = 1f)
    {
        if (layer.Width != Width || layer.Height != Height) throw new ArgumentException("Layers must be the same size.", nameof(layer));
        for (int i = 0; i < _pixels.Length; i += 4)
        {
            float a = layer._pixels[i + 3] * opacity;
            if (a <= 0f) continue;
            float keep = 1f - a;
            for (int k = 0; k < 3; k++) _pixels[i + k] = layer._pixels[i + k] * opacity + _pixels[i + k] * keep;
            _pixels[i + 3] = a + _pixels[i + 3] * keep;
        }
    }

    /// <summary>A canvas of the same size, design width and view, empty, for drawing a layer with holes.</summary>
    public Canvas2D NewLayer()
    {
        var layer = new Canvas2D(Width, Height, DesignWidth);
        layer.SetView(_offset.X, _offset.Y, _zoom);
        return layer;
    }

    public static float[] StarPoints(float cx, float cy, float outer, float inner, int points)
    {
        var xy = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            float angle = MathF.PI * i / points;
            float r = i % 2 == 0 ? outer : inner;
            xy[2 * i] = cx + MathF.Sin(angle) * r;
            xy[2 * i + 1] = cy - MathF.Cos(angle) * r;
        }
        return xy;
    }

    /// <summary>Clears what lies under a circle back to transparent.</summary>
    public void CutCircle(float cx, float cy, float r) =>
        Cut(new CircleShape(new(cx, cy), r), new(cx - r, cy - r), new(cx + r, cy + r));

    public void CutRoundedRect(float x, float y, float w, float h, float r) =>
        Cut(new RoundedRectShape(new(x, y), new(x + w, y + h), r), new(x, y), new(x + w, y + h));

    public void CutPolygon(params float[] xy)
    {
        Vector2[] points = Points(xy, out Vector2 min, out Vector2 max);
        Cut(new PolygonShape(points), min, max);
    }

    public void CutLine(float x0, float y0, float x1, float y1, float width)
    {
        float o = width / 2f;
        Cut(new CapsuleShape(new(x0, y0), new(x1, y1), width),
            new(MathF.Min(x0, x1) - o, MathF.Min(y0, y1) - o), new(MathF.Max(x0, x1) + o, MathF.Max(y0, y1) + o));
    }

    /// <summary>Paints every pixel whose centre lies inside <paramref name="shape"/>, shaded vertically across the given bounds.</summary>
    public void Fill<T>(in T shape, Vector2 min, Vector2 max, Color top, Color bottom) where T : struct, IShape
    {
        (int x0, int y0, int x1, int y1) = PixelBounds(min, max);
        float span = MathF.Max(max.Y - min.Y, 1e-6f);
        for (int y = y0; y < y1; y++)
        {
            float py = DesignY(y);
            Color c = Color.Lerp(top, bottom, (py - min.Y) / span);
            for (int x = x0; x < x1; x++)
            {
                float coverage = Coverage(shape, x, py);
                if (coverage > 0f) Blend((y * Width + x) * 4, c, coverage);
            }
        }
    }

    /// <summary>Removes the paint under <paramref name="shape"/>, so holes show what lies behind the sprite.</summary>
    public void Cut<T>(in T shape, Vector2 min, Vector2 max) where T : struct, IShape
    {
        (int x0, int y0, int x1, int y1) = PixelBounds(min, max);
        for (int y = y0; y < y1; y++)
        {
            float py = DesignY(y);
            for (int x = x0; x < x1; x++)
            {
                float keep = 1f - Coverage(shape, x, py);
                if (keep >= 1f) continue;
                int i = (y * Width + x) * 4;
                for (int k = 0; k < 4; k++) _pixels[i + k] *= keep;
            }
        }
    }

    /// <summary>The drawing as straight-alpha RGBA bytes.</summary>
    public TextureData ToTexture()
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < bytes.Length; i += 4)
        {
            float a = _pixels[i + 3];
            if (a <= 0f) continue;
            float inv = 1f / a;
            bytes[i] = ToByte(_pixels[i] * inv);
            bytes[i + 1] = ToByte(_pixels[i + 1] * inv);
            bytes[i + 2] = ToByte(_pixels[i + 2] * inv);
            bytes[i + 3] = ToByte(a);
        }
        return new TextureData(Width, Height, bytes);
    }

    private float DesignY(int y) => ((y + 0.5f) / _scale - _offset.Y) / _zoom;

    private float Coverage<T>(in T shape, int x, float designY) where T : struct, IShape
    {
        float designX = ((x + 0.5f) / _scale - _offset.X) / _zoom;
        return Math.Clamp(0.5f - shape.Distance(new Vector2(designX, designY)) * _zoom * _scale, 0f, 1f);
    }

    private void Blend(int i, Color c, float coverage)
    {
        float a = c.A * coverage;
        float keep = 1f - a;
        _pixels[i] = c.R * a + _pixels[i] * keep;
        _pixels[i + 1] = c.G * a + _pixels[i + 1] * keep;
        _pixels[i + 2] = c.B * a + _pixels[i + 2] * keep;
        _pixels[i + 3] = a + _pixels[i + 3] * keep;
    }

    private (int X0, int Y0, int X1, int Y1) PixelBounds(Vector2 min, Vector2 max)
    {
        min = min * _zoom + _offset;
        max = max * _zoom + _offset;
        return (
            Math.Max(0, (int)MathF.Floor(min.X * _scale) - 1),
            Math.Max(0, (int)MathF.Floor(min.Y * _scale) - 1),
            Math.Min(Width, (int)MathF.Ceiling(max.X * _scale) + 1),
            Math.Min(Height, (int)MathF.Ceiling(max.Y * _scale) + 1));
    }

    private static Vector2[] Points(float[] xy, out Vector2 min, out Vector2 max)
    {
        if (xy.Length < 6 || xy.Length % 2 != 0) throw new ArgumentException("A polygon needs at least three x, y pairs.", nameof(xy));
        var points = new Vector2[xy.Length / 2];
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        return points;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
