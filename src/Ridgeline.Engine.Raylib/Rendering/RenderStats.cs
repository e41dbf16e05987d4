namespace Ridgeline.Engine.Raylib;

/// <summary>What the last frame drew.</summary>
public struct RenderStats
{
    /// <summary>GPU draw calls issued: instanced groups, the sky, flushes of raylib's batch.</summary>
    public int DrawCalls;

    /// <summary>Renderers drawn in the camera pass (after frustum rejection).</summary>
    public int Instances;

    /// <summary>Renderers drawn into the shadow map.</summary>
    public int ShadowInstances;

    /// <summary>Vertices run through the lit program in the camera pass (every instance's triangles, three corners each).</summary>
    public long Vertices;

    /// <summary>Vertices run through the depth program into the shadow map.</summary>
    public long ShadowVertices;

    /// <summary>Triangles drawn in the camera pass.</summary>
    public long Triangles;

    /// <summary>Triangles drawn into the shadow map.</summary>
    public long ShadowTriangles;

    /// <summary>Of <see cref="DrawCalls"/>, the draws into the shadow map.</summary>
    public int ShadowDrawCalls;
}
