using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The range's targets, tagged "Other", from 100 to 400 m down the lanes: steel plates on posts and
/// dummies of a man's size. Each carries <see cref="Test"/> with the clip "Fall", which tips its
/// "Pivot" back away from the shooter.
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

    private static readonly Material Steel = new("Steel plate", Color.FromHex("#D9D2BE")) { Specular = 0.4f };
    private static readonly Material Burlap = new("Dummy", Color.FromHex("#A8864F")) { Specular = 0.05f };
    private static readonly Material Post = new("Post", Color.FromHex("#5E4B34")) { Specular = 0.05f };

    private static readonly Lazy<Mesh> PlateMesh = new(() => Primitives.Box(new Vector3(1.2f, 1.2f, 0.08f), "Plate"));
    private static readonly Lazy<Mesh> PostMesh = new(() => Primitives.Box(new Vector3(0.12f, 1.2f, 0.12f), "Post"));
    private static readonly Lazy<Mesh> TorsoMesh = new(() => Primitives.Box(new Vector3(0.55f, 1.0f, 0.3f), "Torso"));
    private static readonly Lazy<Mesh> HeadMesh = new(() => Primitives.Sphere(0.16f, 12, 6, "Head"));
    private static readonly Lazy<Mesh> LegsMesh = new(() => Primitives.Box(new Vector3(0.4f, 0.8f, 0.25f), "Legs"));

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
        var target = new SceneObject(runtime, name, parent) { Tag = SniperScript.TargetTag };
        target.Transform.Position = at;
        var pivot = new SceneObject(runtime, PivotPath, target);
        if (plate)
        {
            Part(runtime, pivot, "Post", PostMesh.Value, Post, new Vector3(0f, 0.6f, 0.05f));
            Part(runtime, pivot, "Plate", PlateMesh.Value, Steel, new Vector3(0f, 1.6f, 0f));
            target.AddComponent(new BoxCollider { Size = new Vector3(1.2f, 1.2f, 0.3f), Center = new Vector3(0f, 1.6f, 0f) });
        }
        else
        {
            Part(runtime, pivot, "Legs", LegsMesh.Value, Burlap, new Vector3(0f, 0.4f, 0f));
            Part(runtime, pivot, "Torso", TorsoMesh.Value, Burlap, new Vector3(0f, 1.3f, 0f));
            Part(runtime, pivot, "Head", HeadMesh.Value, Burlap, new Vector3(0f, 1.97f, 0f));
            target.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 2.15f, 0.35f), Center = new Vector3(0f, 1.07f, 0f) });
        }
        AnimationPlayer clips = target.AddComponent(new AnimationPlayer { AnimateWhenOffScreen = true });
        // A struck target tips back away from the shooter and stays down.
        clips.Add(AnimationClip.Build(FallClip, 0.7f, WrapMode.ClampForever)
            .Rotation(PivotPath, 0f, Vector3.Zero).Rotation(PivotPath, 0.5f, new Vector3(88f, 0f, 0f)).Rotation(PivotPath, 0.7f, new Vector3(82f, 0f, 0f))
            .Create());
        target.AddComponent(new Test { deathAnim = FallClip });
        return target;
    }

    private static void Part(Runtime runtime, SceneObject pivot, string name, Mesh mesh, Material material, Vector3 at)
    {
        var part = new SceneObject(runtime, name, pivot);
        part.Transform.LocalPosition = at;
        part.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
    }
}
