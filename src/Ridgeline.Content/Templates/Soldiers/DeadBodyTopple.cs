using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Content.Templates;

/// <summary>
/// Tips a dead body over when it starts upright. A box body copied from a standing or walking pose
/// rests on its flat end, and a blow through its centre only slides it, so a soldier shot while
/// walking would stay on his feet as a stiff corpse. A push at the shoulders, along the blow
/// (backward when the blow was too weak to tell), starts the fall; a body that starts kneeling
/// or already leaning is left to the blow alone.
/// </summary>
public sealed class DeadBodyTopple : Behaviour
{
    private const float Upright = 0.9f;

    /// <summary>Speed in metres per second the push gives the body, applied this far above its centre.</summary>
    public float TipSpeed { get; set; } = 1f;

    public float ShoulderHeight { get; set; } = 0.6f;

    protected override void OnStart()
    {
        RigidBody? body = GetComponent<RigidBody>();
        if (body == null || Transform.Up.Y < Upright) return;
        Vector3 blow = body.Velocity with { Y = 0f };
        Vector3 back = -Transform.Forward with { Y = 0f };
        Vector3 way = blow.LengthSquared() > 0.01f ? Vector3.Normalize(blow) : Vector3.Normalize(back);
        body.AddImpulseAtPoint(way * body.Mass * TipSpeed, Transform.Position + Transform.Up * ShoulderHeight);
    }
}
