using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Turns the root of its rig to face the soldier tagged "Enemy", or failing that "Enemy22", for the slow-motion view.</summary>
public sealed class Slomo : Behaviour
{
    public SceneObject? enemy1, enemy2;

    protected override void OnCreate()
    {
        enemy1 = Runtime.FindWithTag(Tags.Enemy);
        enemy2 = Runtime.FindWithTag(Tags.Enemy22);
    }

    protected override void OnUpdate()
    {
        SceneObject? target = enemy1 is { IsDestroyed: false } ? enemy1 : enemy2 is { IsDestroyed: false } ? enemy2 : null;
        if (target != null) Transform.Root.LookAt(target.Transform);
    }
}
