using System.Numerics;
using Ridgeline.Content.Meshes;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The range's targets, tagged "Other", from 100 to 400 m down the lanes: round steel plates hung
/// in a frame and dummies of a man's size. Each carries <see cref="Test"/> with the clip "Fall",
/// which tips its "Pivot" back away from the shooter.
/// </summary>
internal static class RangeTargets
{
    public const string FallClip = "Fall";
    public const string PivotPath = "Pivot";

    /// <summary>Where each target stands: (kind, lateral metres, distance metres).</summary>
    public static readonly (bool Plate, float X, float Z)[] Layout =
    {
        (true, -12f, 100f), (false, 8f, 130f), (true, 18f, 170f), (false, -20f, 210f),
        (true, 0f, 260f), (false, 24f, 300f), (true, -28f, 350f), (false, 4f, 400f),
    };

    /// <summary>Plate centre height and radius; the collider covers the plate.</summary>
    public const float PlateHeight = 1.5f, PlateRadius = 0.7f;

    // Through the strongest step a target 400 m off is a few dozen pixels tall against a sunlit
    // sand backstop, so the colours are picked for contrast there: a white face with a black rim
    // and a red centre for the plates, dark olive with a white chest ring for the dummies.
    private static readonly Color White = Color.FromHex("#F2EFE6"), Red = Color.FromHex("#C8321E"), Rim = Color.FromHex("#23241F");
    private static readonly Color Wood = Color.FromHex("#4A3826"), Olive = Color.FromHex("#3C4A26"), OliveDark = Color.FromHex("#2C361C");

    private static readonly Material Painted = new("Painted target", Color.White) { Specular = 0.15f };

    private static readonly Lazy<Mesh> PlateMesh = new(() => new Parts()
        .Box(new Vector3(0.1f, 2.4f, 0.1f), new Vector3(-0.9f, 1.2f, 0.1f), Wood)
        .Box(new Vector3(0.1f, 2.4f, 0.1f), new Vector3(0.9f, 1.2f, 0.1f), Wood)
        .Box(new Vector3(1.9f, 0.1f, 0.1f), new Vector3(0f, 2.4f, 0.1f), Wood)
        .Box(new Vector3(0.03f, 0.22f, 0.03f), new Vector3(0f, 2.25f, 0.05f), Rim)
        .Cylinder(PlateRadius + 0.06f, 0.04f, new Vector3(0f, PlateHeight, 0.04f), Rim, new Vector3(90f, 0f, 0f), 20)
        .Cylinder(PlateRadius, 0.05f, new Vector3(0f, PlateHeight, 0f), White, new Vector3(90f, 0f, 0f), 20)
        .Cylinder(0.24f, 0.02f, new Vector3(0f, PlateHeight, -0.03f), Red, new Vector3(90f, 0f, 0f), 16)
        .Build("Plate target"));

    private static readonly Lazy<Mesh> DummyMesh = new(() => new Parts()
        .Box(new Vector3(0.7f, 0.12f, 0.5f), new Vector3(0f, 0.06f, 0f), Wood)
        .Box(new Vector3(0.18f, 0.85f, 0.2f), new Vector3(-0.13f, 0.53f, 0f), OliveDark)
        .Box(new Vector3(0.18f, 0.85f, 0.2f), new Vector3(0.13f, 0.53f, 0f), OliveDark)
        .Box(new Vector3(0.56f, 0.75f, 0.28f), new Vector3(0f, 1.3f, 0f), Olive)
        .Box(new Vector3(0.14f, 0.7f, 0.16f), new Vector3(-0.36f, 1.3f, 0f), OliveDark, new Vector3(0f, 0f, -6f))
        .Box(new Vector3(0.14f, 0.7f, 0.16f), new Vector3(0.36f, 1.3f, 0f), OliveDark, new Vector3(0f, 0f, 6f))
        .Box(new Vector3(0.12f, 0.1f, 0.12f), new Vector3(0f, 1.73f, 0f), OliveDark)
        .Sphere(0.15f, new Vector3(0f, 1.9f, 0f), Olive, new Vector3(1f, 1.15f, 1f), 10, 6)
        .Cylinder(0.17f, 0.02f, new Vector3(0f, 1.35f, -0.15f), White, new Vector3(90f, 0f, 0f), 16)
        .Cylinder(0.07f, 0.02f, new Vector3(0f, 1.35f, -0.165f), Red, new Vector3(90f, 0f, 0f), 12)
        .Build("Dummy target"));

    public static List<SceneObject> Build(Runtime runtime, Func<float, float, float> height)
    {
        var targets = new List<SceneObject>();
        var parent = new SceneObject(runtime, "Targets");
        for (int i = 0; i < Layout.Length; i++)
        {
            (bool plate, float x, float z) = Layout[i];
            string name = (plate ? "Plate" : "Dummy") + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            targets.Add(Target(runtime, parent, name, new Vector3(x, height(x, z), z), plate));
        }
        return targets;
    }

    private static SceneObject Target(Runtime runtime, SceneObject parent, string name, Vector3 at, bool plate)
    {
        var target = new SceneObject(runtime, name, parent) { Tag = Tags.RangeTarget };
        target.Transform.Position = at;
        var pivot = new SceneObject(runtime, PivotPath, target);
        pivot.AddComponent(new MeshRenderer { Mesh = plate ? PlateMesh.Value : DummyMesh.Value, Material = Painted });
        target.AddComponent(plate
            ? new BoxCollider { Size = new Vector3(2f * PlateRadius, 2f * PlateRadius, 0.3f), Center = new Vector3(0f, PlateHeight, 0f) }
            : new BoxCollider { Size = new Vector3(0.8f, 2.05f, 0.35f), Center = new Vector3(0f, 1.03f, 0f) });
        AnimationPlayer clips = target.AddComponent(new AnimationPlayer { AnimateWhenOffScreen = true });
        // A struck target tips back away from the shooter and stays down.
        clips.Add(AnimationClip.Build(FallClip, 0.7f, WrapMode.ClampForever)
            .Rotation(PivotPath, 0f, Vector3.Zero).Rotation(PivotPath, 0.5f, new Vector3(88f, 0f, 0f)).Rotation(PivotPath, 0.7f, new Vector3(82f, 0f, 0f))
            .Create());
        target.AddComponent(new Test { deathAnim = FallClip });
        return target;
    }
}
