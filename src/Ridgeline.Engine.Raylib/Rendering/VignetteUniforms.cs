using Raylib_cs;

namespace Ridgeline.Engine.Raylib;

/// <summary>Where a program that draws the scene's pixels keeps the vignette (see <see cref="FrameLighting.SetVignette"/>).</summary>
internal readonly struct VignetteUniforms
{
    private readonly int _tone, _frame, _start;

    public VignetteUniforms(Shader shader)
    {
        _tone = Raylib_cs.Raylib.GetShaderLocation(shader, "vignetteTone");
        _frame = Raylib_cs.Raylib.GetShaderLocation(shader, "vignetteFrame");
        _start = Raylib_cs.Raylib.GetShaderLocation(shader, "vignetteStart");
    }

    /// <summary>Sets the frame's vignette; the program must be in use.</summary>
    public void Set(in FrameLighting f)
    {
        LitShader.SetVector(_tone, f.VignetteTone);
        LitShader.SetVector(_frame, f.VignetteFrame);
        LitShader.SetFloat(_start, FrameLighting.VignetteStart);
    }
}
