using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Spins its object about its own vertical axis at <see cref="valueForMovement"/> degrees per second of game time.</summary>
public sealed class RotatePivot : Behaviour
{
    public float valueForMovement;

    protected override void OnUpdate() => Transform.Rotate(new Vector3(0f, valueForMovement * Time.FrameDelta, 0f));
}
