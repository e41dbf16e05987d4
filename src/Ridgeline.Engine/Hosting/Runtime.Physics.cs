namespace Ridgeline.Engine;

public sealed partial class Runtime
{
    private PhysicsWorld? _physics;

    /// <summary>The world's physics: colliders, rigid bodies, gravity and ray casts. Made on first use.</summary>
    public PhysicsWorld Physics => _physics ??= new PhysicsWorld(this);

    /// <summary>
    /// Bumped by every change to any transform, so the physics knows when colliders may have moved
    /// since it last placed them and a ray cast need not check them all otherwise.
    /// </summary>
    internal int TransformVersion;

    partial void StepPhysicsWorld(float step) => _physics?.Step(step);

    /// <summary>
    /// Around a scene change: the old scene's terrains may serve the new one, and the new scene's
    /// colliders built switched off wait parked for their first activation (see <see cref="PhysicsWorld"/>).
    /// </summary>
    internal void BeginSceneChange() => _physics?.BeginSceneChange();

    internal void EndSceneChange() => _physics?.EndSceneChange(Lifecycle.Roots);
}
