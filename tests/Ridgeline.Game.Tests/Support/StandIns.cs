using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Support;

/// <summary>Stands in for a soldier's waypoint mover: counts the starts it is sent.</summary>
public sealed class StandInMover : Behaviour
{
    public int Starts;

    public void StartMove() => Starts++;
}

/// <summary>Stands in for a soldier's hit receiver: counts hit-count resets and alive calls.</summary>
public sealed class StandInHitBody : HitReceiver
{
    public int Resets, AliveCalls;
    public readonly List<KitBullet> Hits = new();

    public void ResetHits() => Resets++;

    public void Alive() => AliveCalls++;

    public override void OnHit(RaycastHit hit, KitBullet bullet) => Hits.Add(bullet);
}
