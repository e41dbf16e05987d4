/*
 * Assembles the player for the range and registers the bullet template the rifle fires.
 * RegisterTemplates has to run before Build, because Build loads that template by BulletPath and
 * gives it to the SniperScript. Build makes the lanes first, stands the player on the centre one,
 * then hangs the camera and the rifle from the player as siblings, with the muzzle and its flash
 * under the rifle. The returned Rig gives the scene the pieces it has to wire to the controls.
 */
using System.Numerics;
using Ridgeline.Content.Meshes;
using Ridgeline.Content.Sounds;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The scoped rig on the range's firing line: "Sniper" (tagged "Player") with its view camera
/// "FPSCamera", the look and touch aim, the rifle "SniperRifle" with its clips, sounds, muzzle
/// "FirePos" and "MuzzleFlash", and the three lanes the move controls step between.
/// </summary>
internal static class RangeRig
{
    public const string BulletPath = TemplatePaths.RangeBullet;
    public const float EyeHeight = 1.6f;
    /// <summary>
    /// Distance between neighbouring lanes along X, which puts them at -6, 0 and 6.
    /// </summary>
    public const float LaneSpacing = 6f;

    public sealed record Rig(SceneObject Player, SceneObject Rifle, SniperScript Script, FirstPersonLook Look, PlayerPosition Lanes);

    // Drawn larger than a real round: seen from the camera riding a metre behind it, a true-size
    // bullet is a speck against the grass.
    private static readonly Lazy<Mesh> RoundMesh = new(() => new Parts()
        .Cylinder(0.024f, 0.2f, new Vector3(0f, 0f, -0.02f), Color.FromHex("#D8A547"), new Vector3(90f, 0f, 0f), 10)
        .Cylinder(0.026f, 0.02f, new Vector3(0f, 0f, -0.13f), Color.FromHex("#B8862F"), new Vector3(90f, 0f, 0f), 10)
        .Cone(0.024f, 0.1f, new Vector3(0f, 0f, 0.13f), Color.FromHex("#C0603A"), new Vector3(90f, 0f, 0f), 10)
        .Build("Round"));
    private static readonly Material Brass = new("Brass", Color.White) { Specular = 0.7f };

    /// <summary>The visible round of the bullet camera, with its own camera riding behind it.</summary>
    public static void RegisterTemplates(Engine.Templates templates) => templates.Register(BulletPath, rt =>
    {
        var round = new SceneObject(rt, "SniperBullet");
        var model = new SceneObject(rt, "Model", round);
        // The mesh is built when the first round needs it and then shared by later ones.
        model.AddComponent(new MeshRenderer { Mesh = RoundMesh.Value, Material = Brass, CastShadows = false });
        round.AddComponent(new TrailRenderer { StartWidth = 0.006f, EndWidth = 0f, StartColor = Color.White.WithAlpha(0.5f), EndColor = Color.White.WithAlpha(0f), Additive = true });
        round.AddComponent(new BulletFlight());
        var camera = new SceneObject(rt, SniperScript.BulletCameraName, round);
        // Local to the round, so the camera follows its position and heading: 0.9 behind, and
        // slightly right and above so that the round does not block the view ahead.
        camera.Transform.LocalPosition = new Vector3(0.18f, 0.08f, -0.9f);
        camera.AddComponent(new Camera { FieldOfView = 40f, Near = 0.02f, Far = RangeScene.FarClip, Depth = 2f });
        return round;
    });

    public static Rig Build(Runtime runtime)
    {
        // Ordered left to right; PlayerPosition receives this order, and its index counts along
        // it.
        SceneObject[] lanes =
        {
            WaveModeRig.Position(runtime, "LaneLeft", new Vector3(-LaneSpacing, 0f, 0f), 0f, 0f),
            WaveModeRig.Position(runtime, "LaneCentre", Vector3.Zero, 0f, 0f),
            WaveModeRig.Position(runtime, "LaneRight", new Vector3(LaneSpacing, 0f, 0f), 0f, 0f),
        };
        var player = new SceneObject(runtime, "Sniper") { Tag = Tags.Player };
        // Must be the same lane as the index given to PlayerPosition below, or the first step
        // would start from the wrong place.
        player.Transform.Position = lanes[1].Transform.Position;
        // Centred at half its height, so the capsule runs from the player's origin at the ground
        // up to 1.8, with the eye at 1.6 inside it.
        player.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });

        var camera = new SceneObject(runtime, "FPSCamera", player) { Tag = Camera.MainCameraTag };
        camera.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        // Shares its far limit with the bullet camera, so both views reach the same distance.
        camera.AddComponent(new Camera { FieldOfView = ZoomInOut.DownFieldOfView, Near = 0.05f, Far = RangeScene.FarClip });
        camera.AddComponent<AudioListener>();

        FirstPersonLook look = player.AddComponent(new FirstPersonLook { YawLimit = 60f, PitchUpLimit = 20f, PitchDownLimit = 25f });
        player.AddComponent<FPSInputController>();
        PlayerPosition positions = player.AddComponent(new PlayerPosition { positions = lanes.ToList(), index = 1 });

        var rifle = new SceneObject(runtime, "SniperRifle", player);
        rifle.Transform.LocalPosition = WaveModeRig.RifleHold;
        rifle.Transform.LocalScale = new Vector3(WaveModeRig.HoldScale);
        WaveModeRig.Hold(runtime, rifle, WaveModeGuns.Sniper.Value, boltAction: true);
        var muzzle = new SceneObject(runtime, "FirePos", rifle);
        // Measured in the rifle's space, so HoldScale applies to it as well: the muzzle's distance
        // from the rifle's origin is 0.9 times that scale.
        muzzle.Transform.LocalPosition = new Vector3(0f, 0.05f, 0.9f);
        SceneObject flash = MuzzleFlash(runtime, muzzle);

        // Clips keep running when the rifle is out of view, so a reload does not stall there.
        AnimationPlayer clips = rifle.AddComponent(new AnimationPlayer { AnimateWhenOffScreen = true });
        GunClips.AddTo(clips);
        // Lowers and tilts the model over the first half second, holds it until 1.5 and brings it
        // back by 2. Both tracks start and end at zero, so the model returns to its rest pose. The
        // keys move the model under the rifle, leaving the rifle's own hold position alone.
        clips.Add(AnimationClip.Build("FullReload", 2f, WrapMode.Once)
            .Position(GunClips.ModelPath, 0f, Vector3.Zero).Position(GunClips.ModelPath, 0.5f, new Vector3(0f, -0.3f, 0f)).Position(GunClips.ModelPath, 1.5f, new Vector3(0f, -0.3f, 0f)).Position(GunClips.ModelPath, 2f, Vector3.Zero)
            .Rotation(GunClips.ModelPath, 0f, Vector3.Zero).Rotation(GunClips.ModelPath, 0.5f, new Vector3(25f, 0f, -30f)).Rotation(GunClips.ModelPath, 1.5f, new Vector3(25f, 0f, -30f)).Rotation(GunClips.ModelPath, 2f, Vector3.Zero)
            .Create());
        rifle.AddComponent<AudioSource>();
        // The result is not checked: if BulletPath has not been registered, nothing here reports
        // it.
        runtime.Templates.TryLoad(BulletPath, out Template? round);
        SniperScript script = rifle.AddComponent(new SniperScript
        {
            FirePos = muzzle, muzzleFlash = flash, bullet = round,
            sShoot = runtime.AudioClips.Get(SoundNames.RifleShot), zoom = runtime.AudioClips.Get(SoundNames.BoltAction),
        });
        return new Rig(player, rifle, script, look, positions);
    }

    private static SceneObject MuzzleFlash(Runtime runtime, SceneObject muzzle)
    {
        var flash = new SceneObject(runtime, "MuzzleFlash", muzzle);
        // With no steady emission, the particles come only from the burst added below. They live
        // at most 0.08 seconds, the same as the system's duration.
        ParticleSystem particles = flash.AddComponent(new ParticleSystem
        {
            Looping = false, PlayOnAwake = false, Duration = 0.08f, EmissionRate = 0f, MaxParticles = 14,
            StartLifetime = new FloatRange(0.04f, 0.08f), StartSpeed = new FloatRange(1f, 4f), StartSize = new FloatRange(0.08f, 0.2f),
            StartColor = new Color(1f, 0.85f, 0.45f), ColorOverLife = ColorGradient.Linear(new Color(1f, 0.8f, 0.4f), new Color(1f, 0.4f, 0.1f, 0f)),
            Shape = ParticleShape.Cone, ConeAngle = 15f, ShapeRadius = 0.02f, Additive = true, SimulationSpace = SimulationSpace.Local,
        });
        // Emits 14 at time zero, which is also MaxParticles; a larger burst needs that limit
        // raised too.
        particles.Bursts.Add(new ParticleBurst(0f, 14));
        // Starts hidden and does not play on awake, so a shot has to both activate the object and
        // play the particles.
        flash.SetActive(false);
        return flash;
    }
}
