using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The health pack pickup: it turns at 45° a second and goes <see cref="LifeTime"/> seconds after it appears unless shot first.</summary>
public sealed class HealthPack : Behaviour
{
    public const float TurnSpeed = 45f;

    public float LifeTime = 10f;

    protected override void OnStart() => Runtime.Destroy(SceneObject, LifeTime);

    protected override void OnUpdate() => Transform.Rotate(new System.Numerics.Vector3(0f, TurnSpeed * Time.FrameDelta, 0f), world: true);
}
