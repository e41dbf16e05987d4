using System.Numerics;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// The visible renderers of this frame from the engine's render registry, each with its world
/// matrix and world bounding sphere worked out once for all passes. Reuses its list, so the
/// steady state allocates nothing.
/// </summary>
internal sealed class SceneGather
{
    public List<RenderItem> Items { get; } = new();

    /// <summary>Room for <paramref name="renderers"/> items, so a scene's renderers shown later grow nothing.</summary>
    public void MakeRoom(int renderers) => Items.EnsureCapacity(renderers);

    public void Collect(Runtime runtime)
    {
        Items.Clear();
        foreach (MeshRenderer renderer in runtime.Rendering.MeshRenderers)
            if (renderer.IsVisible) Items.Add(Item(renderer, renderer.Transform.LocalToWorld));
    }

    /// <summary>The enabled camera of highest depth (drawn on top), or null.</summary>
    public static Camera? TopCamera(Runtime runtime)
    {
        RenderList<Camera> cameras = runtime.Rendering.Cameras;
        return cameras.Count > 0 ? cameras[cameras.Count - 1] : null;
    }

    private static RenderItem Item(MeshRenderer renderer, Matrix4x4 world)
    {
        Mesh mesh = renderer.Mesh!;
        Vector3 localCenter = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
        float localRadius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f;
        float scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        return new RenderItem { Renderer = renderer, World = world, Center = Vector3.Transform(localCenter, world), Radius = localRadius * scale };
    }
}
