using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>A wanderer: it walks at <see cref="Speed"/> toward random points within 200 m of the origin, at its own height, choosing anew every 100 to 499 frames.</summary>
public sealed class Enemy : Behaviour
{
    public float Speed = 3f;
    public Vector3 targetPosition;
    public int timethink;

    protected override void OnUpdate()
    {
        if (timethink <= 0)
        {
            EngineRandom r = Runtime.Random;
            targetPosition = new Vector3(r.Int(-200, 199), 0f, r.Int(-200, 199));
            timethink = r.Int(100, 499);
        }
        else timethink--;
        targetPosition.Y = Transform.Position.Y;
        Transform.LookAt(targetPosition);
        Transform.Position = Maths.MoveTowards(Transform.Position, targetPosition, Speed * Time.FrameDelta);
    }
}
