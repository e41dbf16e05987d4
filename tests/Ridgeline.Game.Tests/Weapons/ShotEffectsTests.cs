/*
 * Fires each of the three guns in the wave scene and looks up the spawned effects by clone name,
 * frame by frame. The constructor runs before each test and prepares a still view onto empty
 * ground, on which the shot tests depend. Appears steps the host until an object exists or the
 * frame limit runs out, so the order of its calls also checks the order of the effects. The last
 * test asks ImpactEffects.PathFor directly, with a target built high above the scene.
 */
using System.Numerics;
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Weapons;

/// <summary>What a player sees of a shot in the real wave scene: at the gun, on the way, and where it lands.</summary>
public sealed class ShotEffectsTests
{
    private readonly ContentWorld _scene = new();
    private readonly SceneObject _player;

    public ShotEffectsTests()
    {
        _scene.Open(SceneNames.WaveMode);
        _player = _scene.Runtime.FindWithTag("Player")!;
        // Nothing but the slope below the ridge in the sight: every round lands on the ground.
        foreach (string tag in new[] { "Enemy", "Enemy21", "Enemy22", "Enemy31", "Enemy32", "Tank", "Drone" })
        foreach (SceneObject enemy in _scene.Runtime.FindAllWithTag(tag)) enemy.SetActive(false);
        // Mouse look is switched off before the camera is tilted, so the 8 degrees downward hold
        // for the whole test.
        _player.GetComponent<FirstPersonLook>()!.Enabled = false;
        _scene.Named("Sniper/FPSCamera").Transform.LocalRotation = Rotations.Euler(8f, 0f, 0f);
        _scene.Host.Step(60);
    }

    /// <summary>
    /// Returns as soon as the object is found, so the checks that follow see the very frame in
    /// which it appeared.
    /// </summary>
    private bool Appears(string name, int frames) => _scene.Host.RunUntil(() => _scene.Runtime.Find(name) != null, frames);

    [Fact]
    public void A_rifle_shot_flashes_kicks_sends_its_tracer_from_the_muzzle_throws_dust_and_its_case_goes_with_the_bolt()
    {
        SceneObject rifle = _scene.Named("Sniper/Sniper 40A3");
        HeldGun held = rifle.GetComponent<HeldGun>()!;
        rifle.GetComponent<Sniper>()!.SniperFire();
        _scene.Host.Step(2);
        Assert.True(held.flash!.ParticleCount > 0);
        Assert.True(held.Kick > 0.3f);
        SceneObject tracer = _scene.Runtime.Find("SniperTracer(Clone)")!;
        Assert.NotNull(tracer);
        // Only two frames have passed, so a tracer still within 15 units of the muzzle must have
        // set out from there.
        Assert.True(Vector3.Distance(tracer.Transform.Position, held.MuzzlePosition!.Value) < 15f);
        Assert.True(Appears("Dust(Clone)", 60));
        // When the dust rises the tracer has to be gone, and the case must not be out yet: it
        // follows later, while the bolt is being worked.
        Assert.Null(_scene.Runtime.Find("SniperTracer(Clone)"));
        Assert.Null(_scene.Runtime.Find("Shell(Clone)"));
        Assert.True(Appears("Shell(Clone)", 60));
        Assert.True(held.BoltWork > 0f);
        _scene.Host.Step(60);
        // A second later both movements must be back at exactly zero, or the gun would stay
        // displaced.
        Assert.Equal(0f, held.Kick);
        Assert.Equal(0f, held.BoltWork);
    }

    [Fact]
    public void The_machine_gun_throws_a_case_and_a_tracer_each_round()
    {
        Variable.MachineGunAmmo = 40;
        // With rounds in the machine gun, one switch from the rifle picks it.
        _player.GetComponent<GunHanddle>()!.SwitchGun();
        _scene.Host.Step(30);
        _scene.Named("Sniper/M249").GetComponent<MGun>()!.MGFire();
        _scene.Host.Step(1);
        Assert.NotNull(_scene.Runtime.Find("MachineGunTracer(Clone)"));
        // The case comes within three frames here, unlike the rifle's, which waits for the bolt.
        Assert.True(Appears("Shell(Clone)", 3));
        Assert.True(Appears("Dust(Clone)", 30));
    }

    [Fact]
    public void The_launcher_s_rocket_flies_to_where_the_shot_struck_and_goes_off_there()
    {
        // An empty machine gun is passed over, so the single switch below goes from the rifle
        // straight to the launcher.
        Variable.MachineGunAmmo = 0;
        Variable.BazookaAmmo = 5;
        _player.GetComponent<GunHanddle>()!.SwitchGun();
        _scene.Host.Step(30);
        _scene.Named("Sniper/RPG7").GetComponent<RLauncher>()!.RLFire();
        _scene.Host.Step(1);
        SceneObject rocket = _scene.Runtime.Find("BazookaRocket(Clone)")!;
        Assert.NotNull(rocket);
        Vector3 from = rocket.Transform.Position;
        Assert.Null(_scene.Runtime.Find("Explosion(Clone)"));
        Assert.True(Appears("Explosion(Clone)", 120));
        // The distance from the rocket's first position shows that it burst where it landed and
        // not at the launcher.
        Assert.True(Vector3.Distance(from, _scene.Runtime.Find("Explosion(Clone)")!.Transform.Position) > 10f);
        Assert.Null(_scene.Runtime.Find("BazookaRocket(Clone)"));
    }

    [Theory]
    [InlineData("Untagged", "Untagged", ImpactEffects.DustPath)]
    [InlineData("Tank", "Untagged", ImpactEffects.SparksPath)]
    [InlineData("Drone", "Untagged", ImpactEffects.SparksPath)]
    [InlineData("Drum", "Untagged", ImpactEffects.SparksPath)]
    [InlineData("Enemy21", "Untagged", null)]
    [InlineData("Soldier", "Untagged", null)]
    [InlineData("Untagged", "Head", null)]
    public void Rounds_throw_up_dust_off_the_ground_sparks_off_metal_and_leave_soldiers_to_their_blood(string ownerTag, string partTag, string? effect)
    {
        var owner = new SceneObject(_scene.Runtime, "Owner") { Tag = ownerTag };
        // At a height of 900 nothing of the scene lies in the ray's path, which runs from 910 down
        // to 890.
        owner.Transform.Position = new Vector3(0f, 900f, 0f);
        // The body is on the owner and the collider on the child, so the hit carries two tags and
        // both count: a part tagged Head gives no effect even under an untagged owner. Being
        // kinematic keeps the target from falling during the step before the ray.
        owner.AddComponent(new RigidBody { IsKinematic = true });
        var part = new SceneObject(_scene.Runtime, "Part", owner) { Tag = partTag };
        part.AddComponent(new BoxCollider());
        _scene.Host.Step();
        Assert.True(_scene.Runtime.Physics.Raycast(new Ray(new Vector3(0f, 910f, 0f), -Vector3.UnitY), 20f, out RaycastHit hit));
        Assert.Equal(effect, ImpactEffects.PathFor(hit));
    }
}
