/*
 * Loads the real game content into a bare runtime and checks the wiring that combat depends on.
 * Load gives each test case its own runtime with the wave scene in place. One test walks the
 * soldiers placed in that scene; the other instantiates templates by path and looks for their
 * behaviour components.
 */
using Ridgeline.Content;
using Ridgeline.Content.Scenes;
using Ridgeline.Content.Templates;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Content;

/// <summary>The wave scene's soldiers and the enemy templates carry what the combat rules look for.</summary>
public sealed class EnemyContentTests
{
    /// <summary>
    /// Content is installed before the scene is loaded, and the load is immediate, so callers can
    /// search for objects at once without stepping a frame.
    /// </summary>
    private static Runtime Load()
    {
        var runtime = new Runtime(new RuntimeOptions { BuildList = GameContent.CreateBuildList() });
        GameContent.Install(runtime);
        runtime.Scenes.LoadImmediately(2);
        return runtime;
    }

    [Fact]
    public void Every_soldier_is_wired_to_the_rig_with_its_attack_off_and_three_falls()
    {
        Runtime runtime = Load();
        SceneObject rig = runtime.FindWithTag("Player")!;
        // The search includes inactive groups, so waves that are not switched on yet are covered
        // too. Children without a WaypointMover are not counted as soldiers.
        List<SceneObject> soldiers = new[] { "wavePoint1", "wavePoint2", "wavePoint3", "wavePoint5", "wavePoint6" }
            .SelectMany(g => runtime.FindIncludingInactive(g)!.Transform.Children.Select(c => c.SceneObject))
            .Where(o => o.GetComponent<WaypointMover>() != null).ToList();
        // The exact count also guards the check below, since Assert.All passes on an empty list.
        // Adding or removing a soldier in these groups means changing this number.
        Assert.Equal(27, soldiers.Count);
        Assert.All(soldiers, s =>
        {
            Hit_Body body = s.GetComponent<Hit_Body>()!;
            Test attack = s.GetComponent<Test>()!;
            Status status = s.GetComponent<Status>()!;
            Assert.Same(rig, body.player);
            Assert.Equal("ActionCamera", body.actionCamera!.Name);
            Assert.False(attack.Enabled);
            Assert.Same(rig, attack.player);
            Assert.NotNull(attack.bullet);
            Assert.Equal(SoldierNames.DeathClip(s.Name), attack.deathAnim);
            Assert.Equal(DeadBodyTemplate.Variants, status.deadbody.Count);
            Assert.Equal(DeadBodyTemplate.RootBone, status.deadbodyRootName);
        });
    }

    [Theory]
    [InlineData(VehicleTemplates.Tank, typeof(Tank))]
    [InlineData(VehicleTemplates.Drone, typeof(Drone))]
    [InlineData(EffectTemplates.Rocket, typeof(RocketFlight))]
    [InlineData(EffectTemplates.HealthPack, typeof(HealthPack))]
    [InlineData(EnemyBulletTemplate.Path, typeof(BulletScript))]
    public void Each_enemy_template_carries_its_behaviour(string path, Type behaviour)
    {
        Runtime runtime = Load();
        SceneObject copy = runtime.Instantiate(runtime.Templates.Load(path), System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        // Compares exact types, so a subclass of the expected behaviour would not satisfy it.
        Assert.Contains(copy.Components, c => c.GetType() == behaviour);
        // The rocket and the enemy bullet are exempt; the tank, the drone and the health pack must
        // each carry Hit_Normal1.
        if (path != EffectTemplates.Rocket && path != EnemyBulletTemplate.Path) Assert.NotNull(copy.GetComponent<Hit_Normal1>());
    }
}
