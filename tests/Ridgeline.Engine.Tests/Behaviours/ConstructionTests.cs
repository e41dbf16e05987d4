using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Behaviours;

/// <summary>Construction scopes opened while another scope's behaviours are waking up.</summary>
public sealed class ConstructionTests
{
    [Fact]
    public void A_template_copied_in_a_create_step_leaves_the_outer_order_intact()
    {
        var world = new TestWorld();
        world.Runtime.Templates.Register("Prefab/Rocket", rt => new SceneObject(rt, "Rocket").AddComponent(new Probe(world.Journal)).SceneObject);
        using (world.Runtime.BeginConstruction())
        {
            world.Probe("Launcher").WhenCreated = _ => world.Runtime.Instantiate("Prefab/Rocket", Vector3.Zero, Quaternion.Identity);
            world.Probe("Radar");
        }

        // The launcher's enable step follows its create step, never runs inside it.
        Assert.Equal(new[] { "Launcher.Create", "Rocket(Clone).Create", "Rocket(Clone).Enable", "Launcher.Enable", "Radar.Create", "Radar.Enable" }, world.Journal);
    }
}
