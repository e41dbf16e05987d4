/*
 * Builds a small range in code and drives SniperScript by calling Fire and stepping the host at 60
 * frames a second. The constructor resets the static state, sets up camera, plate, round template
 * and rifle, and runs one step before any test begins. Shots waits for the fire gate before each
 * round, while Seconds moves time on to just before or after an event. The magazine, scope and
 * bullet camera tests all read the script's own fields, several of them static.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Weapons;

/// <summary>
/// The scoped rifle on a bare stand: a main camera at the origin looking down +Z, a plate tagged
/// "Other" 30 m ahead (with <see cref="Test"/> and its "Fall" clip), and the rifle with a half-second
/// shot sound, a one-second full reload and a visible round that flies at 60 m/s.
/// </summary>
public sealed class SniperScriptTests
{
    /// <summary>
    /// The shot sound and the full reload clip are built from these lengths, so the waits in the
    /// tests follow if they change.
    /// </summary>
    private const float ShotSeconds = 0.5f, FullReloadSeconds = 1f;

    private readonly GameWorld _game = new();
    private readonly SniperScript _rifle;
    private readonly SceneObject _plate, _flash, _hud;

    public SniperScriptTests()
    {
        // The magazine and scope state are static and would carry over from one test to the next.
        // The muzzle's scope flag belongs to another class and is cleared separately.
        SniperScript.ResetShared();
        ZoomInOut.zoomForMuzzle = false;
        Runtime rt = _game.Runtime;
        SceneObject view = _game.Object("Main Camera");
        view.Tag = Camera.MainCameraTag;
        view.AddComponent<Camera>();

        _plate = Target("Plate", Tags.RangeTarget, new Vector3(0f, 0f, 30f));
        _hud = _game.Object("HudPanel");

        Template round = rt.Templates.Register("Prefab/TestRound", r =>
        {
            var flying = new SceneObject(r, "Round");
            flying.AddComponent(new BulletFlight { Speed = 60f });
            // The round carries its own camera under the name the script defines, which the bullet
            // camera test needs.
            new SceneObject(r, SniperScript.BulletCameraName, flying).AddComponent<Camera>();
            return flying;
        });

        SceneObject gun = _game.Object("Rifle");
        new SceneObject(rt, "Model", gun);
        AnimationPlayer clips = gun.AddComponent(new AnimationPlayer { AnimateWhenOffScreen = true });
        // Only Idle loops. The others play once, so a reload comes to an end and the script can
        // act on it.
        foreach ((string name, float length) in new[] { ("Idle", 1f), ("Shoot", 0.2f), ("Reload", 1f), ("FullReload", FullReloadSeconds) })
            clips.Add(AnimationClip.Build(name, length, name == "Idle" ? WrapMode.Loop : WrapMode.Once).Position("Model", 0f, Vector3.Zero).Position("Model", length, Vector3.UnitY).Create());
        gun.AddComponent<AudioSource>();
        _flash = _game.Object("MuzzleFlash", gun);
        _flash.AddComponent(new ParticleSystem { PlayOnAwake = false, Looping = false });
        _flash.SetActive(false);
        // The sound has 500 samples at 1000 a second, which makes the half second the refill waits
        // for.
        _rifle = gun.AddComponent(new SniperScript
        {
            fireRate = 0.2f, FirePos = _game.Object("FirePos"), muzzleFlash = _flash, HUDPanel = _hud, bullet = round,
            sShoot = new AudioClip("shot", new float[(int)(ShotSeconds * 1000f)], 1, 1000),
        });
        _game.Host.Step();
    }

    private SceneObject Target(string name, string tag, Vector3 at)
    {
        SceneObject target = _game.Object(name);
        target.Tag = tag;
        target.Transform.Position = at;
        target.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 0.5f) });
        new SceneObject(_game.Runtime, "Pivot", target);
        AnimationPlayer clips = target.AddComponent(new AnimationPlayer { AnimateWhenOffScreen = true });
        // ClampForever holds the final pose, so a fallen target stays down.
        clips.Add(AnimationClip.Build("Fall", 0.5f, WrapMode.ClampForever).Rotation("Pivot", 0f, Vector3.Zero).Rotation("Pivot", 0.5f, new Vector3(85f, 0f, 0f)).Create());
        target.AddComponent(new Test { deathAnim = "Fall" });
        return target;
    }

    private static bool Fallen(SceneObject target) => target.GetComponent<AnimationPlayer>()!.IsPlaying("Fall");

    private AnimationPlayer Clips => _rifle.GetComponent<AnimationPlayer>()!;

    private void Seconds(float s) => _game.Host.Step((int)MathF.Ceiling(s * 60f));

    /// <summary>Fires <paramref name="count"/> rounds, each after the gate has opened again.</summary>
    private void Shots(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // The wait comes before the shot, 0.25 s or 15 frames, so on return the last round has
            // only just been fired and its sound is starting.
            Seconds(_rifle.fireRate + 0.05f);
            _rifle.Fire();
        }
    }

    [Fact]
    public void Four_shots_empty_the_magazine_and_it_refills_at_once_when_the_last_shot_has_sounded()
    {
        Shots(4);
        Assert.Equal(0, SniperScript.sniperBullets);
        // At 0.4 s the sound is still playing and the magazine empty; 0.2 s more passes its end.
        // The rounds are back while the reload clip is still running, not after it.
        Seconds(ShotSeconds - 0.1f);
        Assert.Equal(0, SniperScript.sniperBullets);
        Seconds(0.2f);
        Assert.Equal(SniperScript.MagazineSize, SniperScript.sniperBullets);
        Assert.True(Clips.IsPlaying("FullReload"));
    }

    [Fact]
    public void A_shot_during_the_reload_clip_spends_a_round_and_fires_nothing()
    {
        Shots(4);
        Seconds(ShotSeconds + 0.1f);
        Assert.True(Clips.IsPlaying("FullReload"));
        // The first plate has already fallen, so a fresh one is set up nearer, at 20 m, where a
        // live round would certainly strike it.
        SceneObject second = Target("Plate2", Tags.RangeTarget, new Vector3(0f, 0f, 20f));
        _game.Host.Step();
        _rifle.Fire();
        // The refill has already been made, so this call takes one round from a full magazine even
        // though sound, flash and hit are all absent.
        Assert.Equal(SniperScript.MagazineSize - 1, SniperScript.sniperBullets);
        Assert.False(_rifle.GetComponent<AudioSource>()!.IsPlaying);
        Assert.False(_flash.ActiveSelf);
        _game.Host.Step();
        Assert.False(Fallen(second));
        Assert.True(second.GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void The_gate_lets_one_round_out_per_interval()
    {
        Shots(1);
        // No time has passed since the last round, so the gate is closed and the call must not
        // cost a round.
        _rifle.Fire();
        Assert.Equal(SniperScript.MagazineSize - 1, SniperScript.sniperBullets);
        Seconds(_rifle.fireRate + 0.05f);
        _rifle.Fire();
        Assert.Equal(SniperScript.MagazineSize - 2, SniperScript.sniperBullets);
    }

    [Fact]
    public void A_scope_lost_to_the_reload_comes_back_when_the_full_reload_has_played()
    {
        SniperScript.Zooming = true;
        Shots(4);
        Seconds(ShotSeconds + 0.1f);
        Assert.False(SniperScript.Zooming);
        Assert.True(SniperScript.wasZooming);
        // The reload began about 0.1 s before this point, so one clip length more carries past its
        // end and wasZooming gives the scope back.
        Seconds(FullReloadSeconds);
        Assert.True(SniperScript.Zooming);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_muzzle_flashes_only_with_the_scope_down(bool scopeUp, bool flashes)
    {
        ZoomInOut.zoomForMuzzle = scopeUp;
        Shots(1);
        Assert.Equal(flashes, _flash.ActiveSelf);
        // The flash object is switched off again once FlashSeconds have gone by; with the scope up
        // it was never on.
        Seconds(SniperScript.FlashSeconds + 0.05f);
        Assert.False(_flash.ActiveSelf);
    }

    [Theory]
    [InlineData(Tags.RangeTarget, true)]
    [InlineData("Enemy", false)]
    public void A_shot_drops_targets_and_nothing_else(string tag, bool drops)
    {
        _plate.Tag = tag;
        Shots(1);
        _game.Host.Step();
        Assert.Equal(drops, Fallen(_plate));
        // A dropped target also loses its collider, so later rounds pass through it. The plate
        // tagged Enemy has the same Test component and clip, which shows that the tag decides.
        Assert.Equal(!drops, _plate.GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void The_armed_bullet_camera_follows_the_next_hit_in_slow_motion_and_drops_the_target_on_arrival()
    {
        _rifle.ArmBulletCam();
        Shots(1);
        Assert.True(SniperScript.headShot);
        // The hit is already known when the shot is fired, but the fall is held back until the
        // visible round arrives.
        Assert.False(Fallen(_plate));
        _game.Host.Step();
        Assert.True(_rifle.checkDistance);
        Assert.False(_hud.ActiveSelf);
        SceneObject round = _rifle.source!;

        var scales = new List<float>();
        // The limit of 600 frames makes a round that never arrives fail the test instead of
        // hanging it. At 60 m/s the 30 m take about half a second of game time, stretched by the
        // slow motion.
        for (int i = 0; i < 600 && _rifle.checkDistance; i++)
        {
            _game.Host.Step();
            scales.Add(_game.Runtime.Time.Scale);
        }
        Assert.False(_rifle.checkDistance);
        Assert.Contains(0.3f, scales);
        Assert.Equal(1f, _game.Runtime.Time.Scale);
        // The first frame of the flight still runs at full speed; the slowdown to 0.3 comes later
        // and is lifted on arrival.
        Assert.Equal(1f, scales[0]);
        _game.Host.Step();
        Assert.True(Fallen(_plate));
        Assert.True(_hud.ActiveSelf);
        // The round is only hidden on arrival and destroyed about a second later, while its camera
        // goes at once.
        Assert.False(round.ActiveSelf);
        Assert.True(_rifle.bulletCam!.IsDestroyed);
        Seconds(1.1f);
        Assert.True(round.IsDestroyed);
        Assert.False(_rifle.bulletCamArmed);
    }

    [Fact]
    public void The_bullet_camera_stays_armed_through_a_miss()
    {
        // Moving the plate 50 m aside leaves nothing on the line of fire, so the round hits
        // nothing and the armed camera is kept for the next one.
        _plate.Transform.Position = new Vector3(50f, 0f, 30f);
        _rifle.ArmBulletCam();
        Shots(1);
        _game.Host.Step();
        Assert.False(_rifle.checkDistance);
        Assert.True(_rifle.bulletCamArmed);
    }
}
