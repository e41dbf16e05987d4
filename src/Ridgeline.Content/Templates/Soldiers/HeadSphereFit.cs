using Ridgeline.Engine;

namespace Ridgeline.Content.Templates;

/// <summary>
/// Keeps a head sphere that sits on the soldier's own object (so a hit on it is a hit on the
/// soldier, as the survival rules want) over the head bone as the clips move it: running, a
/// kneeling soldier's head is half a metre lower. Moves it only when it is a few centimetres off,
/// since a move rebuilds the physics shape.
/// </summary>
public sealed class HeadSphereFit : Behaviour
{
    private const float Tolerance = 0.04f;

    public SphereCollider? Sphere { get; set; }
    public Transform? Head { get; set; }

    protected override void OnLateUpdate()
    {
        if (Sphere == null || Head == null || !Sphere.Enabled) return;
        System.Numerics.Vector3 centre = Transform.InverseTransformPoint(Head.TransformPoint(SoldierBones.HeadCentre));
        if (System.Numerics.Vector3.Distance(centre, Sphere.Center) >= Tolerance) Sphere.Center = centre;
    }
}
