using System.Numerics;
using Ridgeline.Content.Templates;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The player's rig on the ridge: "Sniper" (tagged "Player") with its capsule, the view camera
/// "FPSCamera", the three guns held low in the view, in from its right ("Sniper 40A3" in hand, the
/// machine gun and the launcher with its "Mesh06" put away), the three firing positions along the
/// crest and the two cover positions behind a boulder and a sandbag wall.
/// </summary>
internal static class WaveModeRig
{
    public const float EyeHeight = 1.6f;

    // The ridge stands about 44 m over the valley floor, so a level view would put the patrols
    // 60 to 150 m out low in the screen, the nearest under the gun; each position looks down into them.
    private const float SectorPitch = 24f;

    /// <summary>
    /// Where the three firing positions stand (x, z): at the crest's eastern lip rather than its
    /// top, so the shoulder below hides only the first 50 m of the slope and the nearest patrols,
    /// 60 to 75 m out, stand some 12 px tall in the unscoped view.
    /// </summary>
    public static readonly Vector2[] Crest = { new(8f, 0f), new(7f, -55f), new(7f, 55f) };

    /// <summary>
    /// Where a gun in hand rests, from the rig's feet, and how large: low, in from the right and
    /// small, entering the view across its lower edge, so the lower corners, where the nearest
    /// soldiers stand, stay open.
    /// </summary>
    public static readonly Vector3 RifleHold = new(0.2f, EyeHeight - 0.3f, 0.5f), LauncherHold = new(0.22f, EyeHeight - 0.3f, 0.4f);

    /// <inheritdoc cref="RifleHold"/>
    public const float HoldScale = 0.7f;

    public sealed record Rig(SceneObject Player, SceneObject Camera, SceneObject Sniper, SceneObject MachineGun, SceneObject Launcher,
        SceneObject[] FiringPositions, SceneObject[] SwapPositions, SceneObject ActionCamera);

    /// <summary>Where a rig stands: its firing positions (the first is where it starts) and its cover positions.</summary>
    public sealed record Site(SceneObject[] Firing, SceneObject[] Cover);

    public static Rig Build(Runtime runtime) => Build(runtime, Ridge(runtime));

    // Each position looks over its own sector: the village, the south fields, the north fields.
    private static Site Ridge(Runtime runtime)
    {
        SceneObject[] firing =
        {
            Position(runtime, "FiringPosition1", WaveModeGround.On(Crest[0].X, Crest[0].Y), SectorPitch, 90f),
            Position(runtime, "FiringPosition2", WaveModeGround.On(Crest[1].X, Crest[1].Y), SectorPitch, 125f),
            Position(runtime, "FiringPosition3", WaveModeGround.On(Crest[2].X, Crest[2].Y), SectorPitch, 55f),
        };
        SceneObject[] cover =
        {
            Position(runtime, "CoverPosition1", WaveModeGround.On(1f, -5f), SectorPitch, 90f),
            Position(runtime, "CoverPosition2", WaveModeGround.On(1f, 5f), SectorPitch, 90f),
        };
        var props = new SceneObject(runtime, "Cover");
        foreach (SceneObject position in firing)
            FiringPost.Place(runtime, props, position.Transform.Position, Rotations.ToEuler(position.Transform.Rotation).Y);
        WaveModeProps.PlaceBoulder(runtime, props, WaveModeGround.On(3.5f, -5f, -0.3f), 1.4f);
        WaveModeProps.PlaceSandbags(runtime, props, WaveModeGround.On(3f, 5f, -0.1f), 90f);
        return new Site(firing, cover);
    }

    /// <summary>The rig at the first firing position of <paramref name="site"/>; its swap positions are that one and the cover positions.</summary>
    public static Rig Build(Runtime runtime, Site site)
    {
        ArgumentNullException.ThrowIfNull(site);
        SceneObject[] firing = site.Firing;
        SceneObject[] swap = site.Cover.Prepend(firing[0]).ToArray();

        var player = new SceneObject(runtime, "Sniper") { Tag = Tags.Player };
        player.Transform.Position = firing[0].Transform.Position;
        player.Transform.Rotation = firing[0].Transform.Rotation;
        player.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });

        var camera = new SceneObject(runtime, "FPSCamera", player) { Tag = Camera.MainCameraTag };
        camera.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        camera.AddComponent(new Camera { FieldOfView = 60f, Near = 0.05f, Far = 2000f });
        camera.AddComponent<AudioListener>();

        SceneObject sniper = Gun(runtime, player, "Sniper 40A3", WaveModeGuns.Sniper.Value, RifleHold, boltAction: true);
        SceneObject machineGun = Gun(runtime, player, "M249", WaveModeGuns.MachineGun.Value, RifleHold, boltAction: false);
        SceneObject launcher = Gun(runtime, player, "RPG7", WaveModeGuns.Launcher.Value, LauncherHold, boltAction: false);
        var warhead = new SceneObject(runtime, "Mesh06", launcher);
        warhead.Transform.LocalPosition = new Vector3(0f, 0f, 0.6f);
        warhead.AddComponent(new MeshRenderer { Mesh = WaveModeGuns.Warhead.Value, Material = WaveModeLook.GunMetal, CastShadows = false });
        machineGun.SetActive(false);
        launcher.SetActive(false);

        var action = new SceneObject(runtime, "ActionCamera");
        action.AddComponent(new Camera { FieldOfView = 50f, Near = 0.05f, Far = 2000f, Depth = 1f });
        action.SetActive(false);
        return new Rig(player, camera, sniper, machineGun, launcher, firing, swap, action);
    }

    /// <summary>A named place for the rig, looking <paramref name="pitch"/> degrees down toward <paramref name="yaw"/>.</summary>
    public static SceneObject Position(Runtime runtime, string name, Vector3 at, float pitch, float yaw)
    {
        var position = new SceneObject(runtime, name);
        position.Transform.Position = at;
        position.Transform.Rotation = Rotations.Euler(pitch, yaw, 0f);
        return position;
    }

    private static SceneObject Gun(Runtime runtime, SceneObject player, string name, WaveModeGuns.HeldModel model, Vector3 at, bool boltAction)
    {
        var gun = new SceneObject(runtime, name, player);
        gun.Transform.LocalPosition = at;
        gun.Transform.LocalScale = new Vector3(HoldScale);
        Hold(runtime, gun, model, boltAction);
        AnimationPlayer clips = gun.AddComponent<AnimationPlayer>();
        GunClips.AddTo(clips);
        return gun;
    }

    /// <summary>
    /// Puts <paramref name="model"/> in <paramref name="gun"/>'s hands: "Model" (which the gun's
    /// clips move: raise, reload) holds "Recoil" (which the shot kicks) with the body, the bolt, the
    /// sight glass, the muzzle with its flash and smoke, and the ejection port. The gun's own
    /// behaviour moves the gun object (sway), the clips the model, the shot the recoil node: each
    /// has its own node, so none of them fights another.
    /// </summary>
    public static HeldGun Hold(Runtime runtime, SceneObject gun, WaveModeGuns.HeldModel model, bool boltAction)
    {
        var body = new SceneObject(runtime, GunClips.ModelPath, gun);
        var recoil = new SceneObject(runtime, "Recoil", body);
        recoil.AddComponent(new MeshRenderer { Mesh = model.Body, Material = WaveModeLook.GunMetal, CastShadows = false });
        SceneObject? bolt = model.Bolt == null ? null : Part(runtime, "Bolt", recoil, model.BoltPivot, model.Bolt, WaveModeLook.GunMetal);
        if (model.Glass != null) Part(runtime, "Glass", recoil, Vector3.Zero, model.Glass, WaveModeGuns.Glass);
        var muzzle = new SceneObject(runtime, "Muzzle", recoil);
        muzzle.Transform.LocalPosition = model.Muzzle;
        SceneObject? port = null;
        if (model.Port is Vector3 at)
        {
            port = new SceneObject(runtime, "Port", recoil);
            port.Transform.LocalPosition = at;
        }
        return gun.AddComponent(new HeldGun
        {
            recoil = recoil.Transform, bolt = bolt?.Transform, muzzle = muzzle.Transform, port = port?.Transform, boltAction = boltAction,
            flash = MuzzleEffects.Flash(runtime, muzzle), smoke = MuzzleEffects.Smoke(runtime, muzzle),
            kickBack = boltAction ? 0.08f : 0.035f, kickPitch = boltAction ? 8f : 3f,
        });
    }

    private static SceneObject Part(Runtime runtime, string name, SceneObject parent, Vector3 at, Mesh mesh, Material material)
    {
        var part = new SceneObject(runtime, name, parent);
        part.Transform.LocalPosition = at;
        part.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, CastShadows = false });
        return part;
    }
}
