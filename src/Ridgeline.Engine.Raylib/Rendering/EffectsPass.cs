using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// Particles as camera-facing quads and trails as ribbons turned toward the camera, through
/// raylib's batched immediate mode with our view-projection loaded as its projection (so the
/// world mirror stays in <see cref="ClipSpace"/>). Drawn after the opaque scene and the sky: they
/// test depth but write none, additive or alpha blended as each asks.
/// </summary>
internal sealed class EffectsPass : IDisposable
{
    private readonly Runtime _runtime;
    private readonly TextureCache _textures;
    private readonly Texture2D _dot;
    private readonly Shader _shader;
    private readonly VignetteUniforms _vignette;
    private readonly int _additive;

    public EffectsPass(Runtime runtime, TextureCache textures)
    {
        _runtime = runtime;
        _textures = textures;
        Raylib_cs.Image image = RL.GenImageGradientRadial(32, 32, 0f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        _dot = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(_dot, TextureFilter.Bilinear);
        _shader = RL.LoadShaderFromMemory(ShaderSources.EffectVertex, ShaderSources.EffectFragment);
        _vignette = new VignetteUniforms(_shader);
        _additive = RL.GetShaderLocation(_shader, "additive");
    }

    /// <summary>Draws every enabled particle system and trail; returns the batches it issued (about one per effect).</summary>
    public int Draw(in FrameLighting f, Vector3 cameraRight, Vector3 cameraUp)
    {
        RenderScene scene = _runtime.Rendering;
        if (scene.ParticleSystems.Count == 0 && scene.Trails.Count == 0) return 0;
        Rlgl.DrawRenderBatchActive();
        Matrix4x4 projection = Rlgl.GetMatrixProjection();
        Matrix4x4 modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(f.ViewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableShader(_shader.Id);
        _vignette.Set(f);
        RL.BeginShaderMode(_shader);
        int batches = 0;
        foreach (ParticleSystem system in scene.ParticleSystems)
            if (system.ParticleCount > 0) { Particles(system, cameraRight, cameraUp); batches++; }
        foreach (TrailRenderer trail in scene.Trails)
            if (trail.PointCount > 0) { Trail(trail, f.CameraPosition); batches++; }
        Rlgl.DrawRenderBatchActive();
        RL.EndShaderMode();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
        return batches;
    }

    private void Particles(ParticleSystem system, Vector3 right, Vector3 up)
    {
        uint texture = system.Texture != null ? _textures.Get(system.Texture) : 0;
        Blend(system.Additive);
        Rlgl.SetTexture(texture != 0 ? texture : _dot.Id);
        bool local = system.SimulationSpace == SimulationSpace.Local;
        Matrix4x4 toWorld = local ? system.Transform.LocalToWorld : Matrix4x4.Identity;
        Rlgl.Begin(DrawMode.Quads);
        foreach (Particle p in system.Particles)
        {
            Vector3 center = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            Vector3 r = right * (p.Size * 0.5f), u = up * (p.Size * 0.5f);
            Rlgl.Color4ub(p.Color.R8, p.Color.G8, p.Color.B8, p.Color.A8);
            Corner(center - r + u, 0f, 0f);
            Corner(center - r - u, 0f, 1f);
            Corner(center + r - u, 1f, 1f);
            Corner(center + r + u, 1f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // From the object (the head) through the newest point to the oldest, each segment a quad whose
    // width lies across both the segment and the line of sight.
    private void Trail(TrailRenderer trail, Vector3 eye)
    {
        Blend(trail.Additive);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Vector3 previous = trail.Transform.Position;
        float previousAge = 0f;
        for (int i = trail.PointCount - 1; i >= 0; i--)
        {
            TrailPoint point = trail.GetPoint(i);
            Vector3 along = point.Position - previous;
            if (along.LengthSquared() < 1e-8f) continue;
            Vector3 side = Vector3.Cross(along, eye - previous);
            if (side.LengthSquared() < 1e-12f) continue;
            side = Vector3.Normalize(side);
            Vector3 a = side * (trail.WidthAt(previousAge) * 0.5f), b = side * (trail.WidthAt(point.Age) * 0.5f);
            Color ca = trail.ColorAt(previousAge), cb = trail.ColorAt(point.Age);
            Rlgl.Color4ub(ca.R8, ca.G8, ca.B8, ca.A8);
            Corner(previous - a, 0f, 0f);
            Corner(previous + a, 0f, 1f);
            Rlgl.Color4ub(cb.R8, cb.G8, cb.B8, cb.A8);
            Corner(point.Position + b, 1f, 1f);
            Corner(point.Position - b, 1f, 0f);
            previous = point.Position;
            previousAge = point.Age;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // A change of blend mode draws what the batch holds first, so the program's switch is set
    // after it, for the quads to come; with the mode unchanged the switch already holds.
    private void Blend(bool additive)
    {
        Rlgl.SetBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
        Rlgl.EnableShader(_shader.Id);
        LitShader.SetFloat(_additive, additive ? 1f : 0f);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose()
    {
        RL.UnloadTexture(_dot);
        RL.UnloadShader(_shader);
    }
}
