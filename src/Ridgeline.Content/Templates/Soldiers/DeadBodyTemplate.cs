using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Content.Templates;

/// <summary>
/// The dead bodies a soldier leaves when its ragdoll status gives out: the same figure as the
/// living kind (so the pose copies bone for bone), with a rigid body on the root bone "Bip01" that
/// the blow pushes over. Three falls per kind: 0 a heavy topple, 1 a rolling slump, 2 the light
/// body a head shot throws.
/// </summary>
public static class DeadBodyTemplate
{
    public const int Variants = 3;
    public const string RootBone = SoldierBones.Root;

    /// <summary>Resource path of a kind's dead body number <paramref name="variant"/>.</summary>
    public static string PathOf(SoldierKind kind, int variant) => $"Prefab/Enemy/{kind.ObjectName} dead {variant}";

    public static void Register(Engine.Templates templates)
    {
        foreach (SoldierKind kind in SoldierKind.All)
            for (int v = 0; v < Variants; v++)
            {
                int variant = v;
                // One a kill: a body that has lain its time is used for the next kill of its kind.
                templates.Register(PathOf(kind, variant), runtime => Build(runtime, kind, variant), pooled: true);
            }
    }

    public static SceneObject Build(Runtime runtime, SoldierKind kind, int variant)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(kind);
        var body = new SceneObject(runtime, kind.ObjectName + " dead");
        SoldierFigure.Build(runtime, body, kind);
        SceneObject root = body.FindChild(RootBone)!;
        // The hips are 0.95 m up: the volume reaches down to the boots and up over the helmet.
        var centre = new Vector3(0f, -0.05f, 0f);
        if (variant == 1) root.AddComponent(new CapsuleCollider { Radius = 0.28f, Height = 1.85f, Center = centre });
        else root.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 1.85f, 0.34f), Center = centre });
        root.AddComponent(new RigidBody { Mass = variant == 2 ? 35f : 60f, AngularDrag = 0.8f, Drag = 0.1f });
        root.AddComponent(new DeadBodyTopple());
        return body;
    }
}
