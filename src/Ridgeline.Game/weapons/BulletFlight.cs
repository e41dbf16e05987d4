using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Moves the bullet camera's visible round straight ahead in scaled game time, so the slow motion
/// near the target slows it too. It strikes nothing: the rifle's ray has already decided the shot.
/// </summary>
public sealed class BulletFlight : Behaviour
{
    /// <summary>Metres per second of game time.</summary>
    public float Speed = 90f;

    protected override void OnUpdate() => Transform.Position += Transform.Forward * (Speed * Time.Delta);
}
