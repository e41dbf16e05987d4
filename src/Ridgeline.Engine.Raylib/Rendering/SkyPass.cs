using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ridgeline.Engine.Raylib;

/// <summary>The sky: a gradient from horizon to zenith with the sun's disc and glow, drawn behind everything.</summary>
internal sealed class SkyPass : IDisposable
{
    private readonly Shader _shader;
    private readonly int _inverseViewProj, _viewport, _cameraPosition, _zenith, _horizon, _ground, _sunDirection, _sunColor;

    public SkyPass()
    {
        _shader = RL.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        _inverseViewProj = RL.GetShaderLocation(_shader, "inverseViewProj");
        _viewport = RL.GetShaderLocation(_shader, "viewport");
        _cameraPosition = RL.GetShaderLocation(_shader, "cameraPosition");
        _zenith = RL.GetShaderLocation(_shader, "zenithColor");
        _horizon = RL.GetShaderLocation(_shader, "horizonColor");
        _ground = RL.GetShaderLocation(_shader, "groundColor");
        _sunDirection = RL.GetShaderLocation(_shader, "sunDirection");
        _sunColor = RL.GetShaderLocation(_shader, "sunColor");
    }

    /// <summary>Fills the camera's pixel rectangle (bottom-left origin) of a <paramref name="screenHeight"/>-pixel screen.</summary>
    public unsafe void Draw(in FrameLighting f, Atmosphere atmosphere, Rect pixels, int screenHeight)
    {
        Matrix4x4.Invert(f.ViewProjection, out Matrix4x4 inverse);
        // raylib only switches programs when its batch draws; uniforms need ours in use now.
        Rlgl.EnableShader(_shader.Id);
        LitShader.SetMatrix(_inverseViewProj, inverse);
        Vector4 viewport = new(pixels.X, pixels.Y, pixels.Width, pixels.Height);
        Rlgl.SetUniform(_viewport, &viewport, (int)ShaderUniformDataType.Vec4, 1);
        LitShader.SetVector(_cameraPosition, f.CameraPosition);
        LitShader.SetVector(_zenith, Colors.Rgb(atmosphere.Zenith));
        LitShader.SetVector(_horizon, f.FogColor);
        LitShader.SetVector(_ground, Colors.Rgb(atmosphere.BelowHorizon));
        LitShader.SetVector(_sunDirection, f.SunDirection);
        LitShader.SetVector(_sunColor, f.SunColor);
        RL.BeginShaderMode(_shader);
        int top = screenHeight - (int)(pixels.Y + pixels.Height);
        RL.DrawRectangle((int)pixels.X, top, (int)pixels.Width, (int)pixels.Height, Raylib_cs.Color.White);
        RL.EndShaderMode();
    }

    public void Dispose() => RL.UnloadShader(_shader);
}
