using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// Draws the 3D scene at the player's render scale: below full scale, into the corner of an
/// off-screen target the window's size, stretched over the window with bilinear filtering before
/// the HUD goes on top at full resolution. With dynamic scaling on, <see cref="DynamicResolution"/>
/// sets the scale from the frame time.
/// </summary>
internal sealed class SceneResolution : IDisposable
{
    private readonly DynamicResolution _dynamic = new();
    private RenderTexture2D _target;

    /// <summary>The scale the last frame was drawn at.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Draws <paramref name="renderer"/>'s scene over a window of <paramref name="width"/> x <paramref name="height"/>; <paramref name="lastFrameMs"/> is the work of the frame before.</summary>
    public void Draw(SceneRenderer renderer, RenderQuality quality, int width, int height, double lastFrameMs)
    {
        Scale = quality.DynamicScale ? _dynamic.Next(lastFrameMs, quality.RenderScale) : quality.RenderScale;
        if (Scale >= 0.999f)
        {
            renderer.Draw(width, height);
            return;
        }
        if (_target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0) RL.UnloadRenderTexture(_target);
            _target = RL.LoadRenderTexture(width, height);
            RL.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        int w = Math.Max(1, (int)(width * Scale)), h = Math.Max(1, (int)(height * Scale));
        RL.BeginTextureMode(_target);
        renderer.Draw(w, h, _target.Id);
        RL.EndTextureMode();
        // Render targets are stored bottom row first: the negative height turns the corner upright.
        RL.DrawTexturePro(_target.Texture, new Rectangle(0f, 0f, w, -h), new Rectangle(0f, 0f, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    public void Dispose()
    {
        if (_target.Id != 0) RL.UnloadRenderTexture(_target);
        _target = default;
    }
}
