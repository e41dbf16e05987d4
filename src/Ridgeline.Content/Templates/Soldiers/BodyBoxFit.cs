using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Content.Templates;

/// <summary>
/// Keeps the soldier's body box between its feet and its neck as the clips move the body, so the
/// head sphere is never inside the box: a kneeling soldier's head stays a head shot. Runs after
/// the animation step and resizes the box only when the fit is off by a few centimetres, since a
/// resize rebuilds the physics shape.
/// </summary>
public sealed class BodyBoxFit : Behaviour
{
    private const float Tolerance = 0.04f;
    private const float NeckGap = 0.02f;

    /// <summary>The box to fit, on the soldier object.</summary>
    public BoxCollider? Box { get; set; }

    /// <summary>The head bone; the box's top stays just below it.</summary>
    public Transform? Neck { get; set; }

    /// <summary>The hips; with the neck they decide where the box leans.</summary>
    public Transform? Hips { get; set; }

    /// <summary>Width (X) and depth (Z) of the box when the body is upright.</summary>
    public Vector2 Girth { get; set; } = new(0.5f, 0.36f);

    /// <summary>Gives <paramref name="soldier"/> its body box, sized for the standing figure, and the fit that keeps it under <paramref name="head"/>.</summary>
    public static BoxCollider AddTo(SceneObject soldier, SceneObject head)
    {
        float top = SoldierBones.NeckHeight - NeckGap;
        var box = soldier.AddComponent(new BoxCollider { Size = new Vector3(0.5f, top, 0.36f), Center = new Vector3(0f, top / 2f, 0f) });
        soldier.AddComponent(new BodyBoxFit { Box = box, Neck = head.Transform, Hips = soldier.FindChild(SoldierBones.Pelvis)!.Transform });
        return box;
    }

    protected override void OnLateUpdate()
    {
        if (Box == null || Neck == null || Hips == null || !Box.Enabled) return;
        Transform self = SceneObject.Transform;
        Vector3 neck = self.InverseTransformPoint(Neck.Position);
        Vector3 hips = self.InverseTransformPoint(Hips.Position);
        float top = MathF.Max(neck.Y - NeckGap, 0.3f);
        float lean = MathF.Abs(neck.Z - hips.Z);
        var size = new Vector3(Girth.X, top, Girth.Y + lean);
        var centre = new Vector3((neck.X + hips.X) / 2f, top / 2f, (neck.Z + hips.Z) / 2f);
        if (Vector3.Distance(size, Box.Size) < Tolerance && Vector3.Distance(centre, Box.Center) < Tolerance) return;
        Box.Size = size;
        Box.Center = centre;
    }
}
