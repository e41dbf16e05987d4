using System.Numerics;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// One walk down the active hierarchy per frame: world matrices are composed parent to child
/// (each transform once), and the visible renderers, the cameras and the lights are collected.
/// Reuses its lists, so the steady state allocates nothing.
/// </summary>
internal sealed class SceneGather
{
    public List<RenderItem> Items { get; } = new();
    public List<Camera> Cameras { get; } = new();
    public List<Light> Lights { get; } = new();

    public void Collect(Runtime runtime)
    {
        Items.Clear();
        Cameras.Clear();
        Lights.Clear();
        IReadOnlyList<SceneObject> roots = runtime.Roots;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i], Matrix4x4.Identity);
    }

    /// <summary>The enabled camera of highest depth, or null.</summary>
    public Camera? TopCamera()
    {
        Camera? best = null;
        foreach (Camera camera in Cameras)
            if (best == null || camera.Depth > best.Depth) best = camera;
        return best;
    }

    /// <summary>The first enabled directional light, or null.</summary>
    public Light? Sun()
    {
        foreach (Light light in Lights)
            if (light.Kind == LightKind.Directional) return light;
        return null;
    }

    private void Walk(SceneObject obj, Matrix4x4 parentWorld)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        Transform t = obj.Transform;
        Matrix4x4 world = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition) * parentWorld;
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MeshRenderer r when r.IsVisible:
                    Items.Add(Item(r, world));
                    break;
                case Camera c when c.IsActiveAndEnabled:
                    Cameras.Add(c);
                    break;
                case Light l when l.IsActiveAndEnabled:
                    Lights.Add(l);
                    break;
            }
        }
        IReadOnlyList<Transform> children = t.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].SceneObject, world);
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
