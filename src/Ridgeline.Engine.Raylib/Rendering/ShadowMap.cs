using System.Numerics;
using Raylib_cs;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// The sun's depth map: a depth texture behind a framebuffer, an orthographic box that follows
/// the camera (snapped to whole texels so edges do not crawl as the camera moves), and the
/// depth-only program that fills it.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private const float DepthRange = 500f;
    private readonly uint _framebuffer;
    private readonly Shader _depthShader;
    private readonly int _viewProjLocation;

    public ShadowMap(int size)
    {
        Size = size;
        _framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(_framebuffer);
        DepthTexture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(_framebuffer, DepthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        IsValid = Rlgl.FramebufferComplete(_framebuffer);
        Rlgl.DisableFramebuffer();
        Rlgl.EnableTexture(DepthTexture);
        HardwareCompare = NativeGl.TryMakeBoundTextureCompare();
        Rlgl.DisableTexture();
        // Filtering a comparing texture blends four depth tests; filtering raw depths would blend depths, which is wrong.
        if (HardwareCompare)
        {
            Rlgl.TextureParameters(DepthTexture, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            Rlgl.TextureParameters(DepthTexture, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        }
        _depthShader = Raylib_cs.Raylib.LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        _viewProjLocation = Raylib_cs.Raylib.GetShaderLocation(_depthShader, "viewProj");
        IsValid &= _depthShader.Id != 0;
    }

    public int Size { get; }

    /// <summary>True when the texture compares depths itself (sampled as a sampler2DShadow).</summary>
    public bool HardwareCompare { get; }
    public uint DepthTexture { get; }
    public bool IsValid { get; }

    /// <summary>World to the map's clip space, set by <see cref="Aim"/>.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>Metres from the box's axis to each side, set by <see cref="Aim"/>.</summary>
    public float HalfSize { get; private set; }

    /// <summary>One texel in metres at the current box size.</summary>
    public float TexelWorldSize { get; private set; }

    /// <summary>Fits the box around the part of the view in front of <paramref name="eye"/>, looking along <paramref name="sunDirection"/>.</summary>
    public void Aim(Vector3 eye, Vector3 eyeForward, Vector3 sunDirection, float distance)
    {
        float half = distance * 0.5f;
        HalfSize = half;
        Vector3 center = eye + eyeForward * half;
        Vector3 up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        Quaternion rotation = Rotations.LookRotation(sunDirection, up);
        TexelWorldSize = distance / Size;
        // Snap the centre in the light's plane so the texel grid stays put in the world.
        Vector3 local = Vector3.Transform(center, Quaternion.Inverse(rotation));
        local.X = MathF.Floor(local.X / TexelWorldSize) * TexelWorldSize;
        local.Y = MathF.Floor(local.Y / TexelWorldSize) * TexelWorldSize;
        center = Vector3.Transform(local, rotation);
        Vector3 origin = center - sunDirection * (DepthRange * 0.5f);
        ViewProjection = ClipSpace.ViewProjection(ClipSpace.WorldToEye(origin, rotation), ClipSpace.Orthographic(half, half, 0f, DepthRange));
    }

    /// <summary>Renders the casters of <paramref name="list"/> into the map; returns the draw calls.</summary>
    public int Render(DrawList list, InstanceBuffer instances, MeshCache meshes, out long vertices, out long triangles)
    {
        vertices = triangles = 0;
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.EnableShader(_depthShader.Id);
        LitShader.SetMatrix(_viewProjLocation, ViewProjection);
        instances.Upload(list.Matrices, list.InstanceCount);
        int draws = 0;
        foreach (DrawList.Batch batch in list.Active)
        {
            if (batch.Transparent) continue;
            GpuMesh gpu = meshes.Get(batch.Mesh);
            gpu.DrawInstanced(instances, batch.First, batch.Count);
            vertices += (long)gpu.VertexCount * batch.Count;
            triangles += (long)gpu.TriangleCount * batch.Count;
            draws++;
        }
        Rlgl.DisableShader();
        Rlgl.DisableFramebuffer();
        return draws;
    }

    public void Dispose()
    {
        Raylib_cs.Raylib.UnloadShader(_depthShader);
        Rlgl.UnloadFramebuffer(_framebuffer);
        Rlgl.UnloadTexture(DepthTexture);
    }
}
