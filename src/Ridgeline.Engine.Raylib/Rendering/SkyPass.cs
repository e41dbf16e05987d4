using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// The sky: a gradient from horizon to zenith with the sun's disc and glow. Drawn after the
/// opaque scene, at the far plane, into the pixels nothing else covered.
/// </summary>
internal sealed class SkyPass : IDisposable
{
    private readonly Shader _shader;
    private readonly uint _emptyVertexArray;
    private readonly int _inverseViewProj, _cameraPosition, _zenith, _horizon, _ground, _sunDirection, _sunColor;
    private readonly VignetteUniforms _vignette;

    public SkyPass()
    {
        _shader = RL.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        // The triangle's corners come from gl_VertexID, but a core profile still wants a vertex array bound.
        _emptyVertexArray = Rlgl.LoadVertexArray();
        _inverseViewProj = RL.GetShaderLocation(_shader, "inverseViewProj");
        _cameraPosition = RL.GetShaderLocation(_shader, "cameraPosition");
        _zenith = RL.GetShaderLocation(_shader, "zenithColor");
        _horizon = RL.GetShaderLocation(_shader, "horizonColor");
        _ground = RL.GetShaderLocation(_shader, "groundColor");
        _sunDirection = RL.GetShaderLocation(_shader, "sunDirection");
        _sunColor = RL.GetShaderLocation(_shader, "sunColor");
        _vignette = new VignetteUniforms(_shader);
    }

    /// <summary>Fills the pixels of the viewport nothing covered; depth test must be on. Leaves blending on.</summary>
    public void Draw(in FrameLighting f)
    {
        Matrix4x4.Invert(f.ViewProjection, out Matrix4x4 inverse);
        Rlgl.EnableShader(_shader.Id);
        LitShader.SetMatrix(_inverseViewProj, inverse);
        LitShader.SetVector(_cameraPosition, f.CameraPosition);
        LitShader.SetVector(_zenith, f.Zenith);
        LitShader.SetVector(_horizon, f.FogColor);
        LitShader.SetVector(_ground, f.BelowHorizon);
        LitShader.SetVector(_sunDirection, f.SunDirection);
        LitShader.SetVector(_sunColor, f.GradeScale(f.SunColor));
        _vignette.Set(f);
        Rlgl.DisableDepthMask();
        // Every sky pixel is opaque: nothing to blend with what lies under it.
        Rlgl.DisableColorBlend();
        Rlgl.EnableVertexArray(_emptyVertexArray);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_emptyVertexArray);
        RL.UnloadShader(_shader);
    }
}
