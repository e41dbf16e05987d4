using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// On a round that only shows its flight (a tracer, a rocket): when it reaches the point it was
/// fired at, the effect of that point (dust, sparks, the blast) is copied there, turned to face
/// out of the struck surface, and the round ends. The shot itself was resolved as it left, so the
/// effect is only what the player sees of where it went.
/// </summary>
public sealed class ArrivalEffect : Behaviour
{
    public Template? effect;
    public Vector3 point;
    public Vector3 normal = Vector3.UnitY;

    /// <summary>Game time at which the round arrives.</summary>
    public float due;

    protected override void OnUpdate()
    {
        if (Time.GameTime < due) return;
        if (effect != null) Runtime.Instantiate(effect, point, Rotations.LookRotation(normal));
        Runtime.Destroy(SceneObject);
        Enabled = false;
    }
}
