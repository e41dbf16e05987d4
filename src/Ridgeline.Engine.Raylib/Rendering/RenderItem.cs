using System.Numerics;

namespace Ridgeline.Engine.Raylib;

/// <summary>A visible renderer found this frame, with its world matrix and world bounding sphere.</summary>
internal struct RenderItem
{
    public MeshRenderer Renderer;
    public Matrix4x4 World;
    public Vector3 Center;
    public float Radius;
}
