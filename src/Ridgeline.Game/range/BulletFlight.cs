using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Moves the bullet camera's visible round straight ahead in scaled game time, so the slow motion
/// near the target slows it too. Given a mark (<see cref="Aim"/>), it cruises at
/// <see cref="Speed"/> and brakes over the last stretch, so the slow-motion arrival lasts long
/// enough to be watched; it never passes the mark. It strikes nothing: the rifle's ray has
/// already decided the shot.
/// </summary>
public sealed class BulletFlight : Behaviour
{
    /// <summary>Cruising speed, metres per second of game time.</summary>
    public float Speed = 90f;

    /// <summary>Near the mark the speed is the remaining distance times this (per second), never below <see cref="MinSpeed"/>.</summary>
    public float BrakeRate = 2f;

    public float MinSpeed = 6f;

    private Vector3? _mark;

    /// <summary>Turns the round toward <paramref name="point"/> and makes it brake there.</summary>
    public void Aim(Vector3 point)
    {
        _mark = point;
        Transform.LookAt(point);
    }

    /// <summary>The speed at <paramref name="remaining"/> metres from the mark.</summary>
    public float SpeedAt(float remaining) => Math.Clamp(remaining * BrakeRate, MinSpeed, Math.Max(Speed, MinSpeed));

    protected override void OnUpdate()
    {
        if (_mark is not { } mark)
        {
            Transform.Position += Transform.Forward * (Speed * Time.Delta);
            return;
        }
        float remaining = Vector3.Distance(Transform.Position, mark);
        float step = Math.Min(SpeedAt(remaining) * Time.Delta, remaining);
        Transform.Position += Transform.Forward * step;
    }
}
