using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Content.Templates;

/// <summary>
/// A soft dark patch on the ground under a soldier's feet. The sun's shadow map reaches only the
/// first stretch of the view; past it a figure seemed to float over the grass, and this ties it down
/// at every range for one small draw.
/// </summary>
internal static class ContactShadow
{
    private const float Radius = 0.55f;

    private static readonly Material Shade = new("Contact shadow", new Color(0.05f, 0.05f, 0.03f, 0.38f)) { Unlit = true, Specular = 0f };
    private static readonly Lazy<Mesh> Disc = new(() => BuildDisc(12));

    public static void AddTo(Runtime runtime, SceneObject soldier)
    {
        var patch = new SceneObject(runtime, "Contact shadow", soldier);
        patch.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
        patch.AddComponent(new MeshRenderer { Mesh = Disc.Value, Material = Shade, CastShadows = false });
    }

    // Slightly longer than wide, the way a standing figure's feet and stride mark the ground.
    private static Mesh BuildDisc(int segments)
    {
        var b = new MeshBuilder();
        int centre = b.AddVertex(Vector3.Zero, Vector3.UnitY);
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            b.AddVertex(new Vector3(MathF.Cos(a) * Radius, 0f, MathF.Sin(a) * Radius * 1.25f), Vector3.UnitY);
        }
        for (int i = 0; i < segments; i++) b.AddTriangle(centre, centre + 1 + (i + 1) % segments, centre + 1 + i);
        return b.Build("Contact shadow");
    }
}
