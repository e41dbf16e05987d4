/*
 * Builds a hand-made scene with the objects and names that the weapons look up, in place of the
 * game's real content. The constructor resets static state, registers the templates, lets the test
 * change the settings, then loads the scene, which runs Build, and steps one frame. After that a
 * test places a Soldier or Target, fires with Shoot, and reads the outcome through Stored, Count,
 * Panel or HealthBar. Effects are bare named objects, so a test can count them by name.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Weapons;

/// <summary>
/// A small range for the ray-cast weapons: the HUD and result panels the weapons write, the rig
/// tagged "Player" with its view camera at the origin, the three weapons under it, and targets
/// placed in front of it by the test. Scene 2 is the wave mode, scene 3 the survival mode.
/// </summary>
public sealed class CombatWorld
{
    public const string FlamesName = "large flames";
    public const string ExplosionName = "Explosion";

    public CombatWorld(int scene = 2, Action<StoredSettings>? before = null)
    {
        // A scene's place in this list is its index, so the two empty scenes in front are what
        // make the wave mode number 2 and the survival mode number 3.
        Game = new GameWorld(new BuildList(
            new SceneDefinition("Scene0", _ => { }),
            new SceneDefinition("S1_MainMenu", _ => { }),
            new SceneDefinition("S2_WaveMode", Build),
            new SceneDefinition("S3_InfinityMode", Build)));
        // Both are static and would carry over from the test before: a magazine partly used, or a
        // flag already set.
        Sniper.bullets = Sniper.MagazineSize;
        EnemyGenerator.onceCalled = false;
        // Has to come before the load, because Build fetches the impact and tracer templates from
        // here for the weapons.
        Register(Runtime.Templates);
        // Runs before the scene exists, so the behaviours find these settings when they start.
        before?.Invoke(Game.Settings);
        Runtime.Scenes.LoadImmediately(scene);
        Step();
    }

    public GameWorld Game { get; }
    public Runtime Runtime => Game.Runtime;
    public StoredSettings Settings => Game.Settings;
    public SceneObject Rig => Runtime.FindWithTag("Player")!;
    public SceneObject Eye => Rig.FindChild("FPSCamera")!;
    public Sniper Rifle => Runtime.FindIncludingInactive("Rifle")!.GetComponent<Sniper>()!;
    public MGun MachineGun => Runtime.FindIncludingInactive("MachineGun")!.GetComponent<MGun>()!;
    public RLauncher Launcher => Runtime.FindIncludingInactive("Launcher")!.GetComponent<RLauncher>()!;
    public SceneObject Panel(string name) => GameStatus.GetCanvasPanel(name)!;
    public Image HealthBar => Panel("HudPanel").FindChild("HealthBar")!.GetComponent<Image>()!;
    public int Stored(string key) => Settings.GetInt(key);
    /// <summary>
    /// Looks at root objects that are not destroyed; an object placed under a parent is not
    /// counted.
    /// </summary>
    public int Count(string name) => Runtime.Roots.Count(o => o.Name == name && !o.IsDestroyed);

    public void Step(int frames = 1) => Game.Host.Step(frames);

    /// <summary>
    /// Sixty frames make a second, and a part of a frame is rounded up: 0.51 s is 30.6 frames and
    /// runs 31.
    /// </summary>
    public void Seconds(float seconds) => Game.Host.Step((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Turns the view toward <paramref name="point"/>.</summary>
    public void Aim(Vector3 point) => Eye.Transform.LookAt(point);

    /// <summary>A wave-mode soldier 20 m ahead (x sets it aside): a body box tagged <paramref name="tag"/>, a head sphere tagged "Head", a waypoint mover, the attack behaviour and the soldier's clips.</summary>
    public SceneObject Soldier(string name, float x = 0f, string tag = "Enemy", string head = "Bip01 Head")
    {
        var soldier = new SceneObject(Runtime, name) { Tag = tag };
        // Soldiers given the same x stand inside one another, so a test with several of them has
        // to set them apart.
        soldier.Transform.Position = new Vector3(x, 0f, 20f);
        // The box reaches from the ground to 1.4 m and the head sphere from 1.45 to 1.75 m. They
        // do not touch, so a level shot at 1.6 m passes over the body and meets the head alone.
        soldier.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 1.4f, 0.4f), Center = new Vector3(0f, 0.7f, 0f) });
        // Slow enough that he stays practically where he was put, while still counting as a mover
        // under way; the points from Body and Head therefore stay good.
        var mover = soldier.AddComponent(new WaypointMover { Speed = 0.001f });
        mover.Waypoints.Add(new SceneObject(Runtime, name + " waypoint").Transform);
        // Called after the waypoint is added, so the mover has somewhere to go.
        mover.StartMove();
        soldier.AddComponent(new Test { Enabled = false });
        var clips = soldier.AddComponent(new AnimationPlayer { PlayAutomatically = false });
        foreach (string clip in new[] { "Daying_on_belt", "MG_Die_on_belt", "Die", "Daying_on_back", "Fire_standing", "MG_OneHand_shooting_Squat", "Fire_squat" })
            clips.Add(AnimationClip.Build(clip, 1f, WrapMode.Once).Create());
        // A child with its own tag, so a ray that hits the head meets a different object from one
        // that hits the body.
        var bone = new SceneObject(Runtime, head, soldier) { Tag = "Head" };
        bone.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        bone.AddComponent(new SphereCollider { Radius = 0.15f });
        return soldier;
    }

    /// <summary>
    /// Matches the centre of the box made in Soldier, as Head matches the sphere; change the two
    /// together.
    /// </summary>
    public static Vector3 Body(SceneObject soldier) => soldier.Transform.Position + new Vector3(0f, 0.7f, 0f);

    public static Vector3 Head(SceneObject soldier) => soldier.Transform.Position + new Vector3(0f, 1.6f, 0f);

    /// <summary>A target box 20 m ahead, tagged <paramref name="tag"/>; its centre is where to aim.</summary>
    public SceneObject Target(string name, string tag, float x = 0f)
    {
        var target = new SceneObject(Runtime, name) { Tag = tag };
        // The unit box spans 0.5 to 1.5 m in height, centred on the object's own position, so that
        // position can be passed straight to Shoot.
        target.Transform.Position = new Vector3(x, 1f, 20f);
        target.AddComponent(new BoxCollider { Size = Vector3.One });
        return target;
    }

    /// <summary>Aims at <paramref name="point"/> and fires <paramref name="weapon"/> once, past its fire gate.</summary>
    public void Shoot(RayWeapon weapon, Vector3 point)
    {
        Aim(point);
        weapon.FireScript();
    }

    private static void Register(Engine.Templates templates)
    {
        templates.Register(TemplatePaths.LargeFlames, rt => new SceneObject(rt, FlamesName));
        templates.Register(TemplatePaths.Explosion, rt => new SceneObject(rt, ExplosionName));
        templates.Register(TemplatePaths.HealthPack, rt => new SceneObject(rt, "HealthPack"));
        templates.Register("Prefab/Impact", rt => new SceneObject(rt, "Impact"));
        templates.Register("Prefab/Tracer", rt =>
        {
            var tracer = new SceneObject(rt, "Tracer");
            tracer.AddComponent(new KitBullet { Strikes = false });
            return tracer;
        });
    }

    /// <summary>
    /// Serves both the wave and the survival scene. The names and the nesting matter, as behaviours
    /// and tests find these objects by them.
    /// </summary>
    private void Build(Runtime rt)
    {
        SceneObject canvas = new(rt, "Canvas");
        SceneObject hud = new(rt, "HudPanel", canvas);
        new SceneObject(rt, "HealthBar", hud).AddComponent(new Image { FillAmount = 1f });
        // Each text sits under its own holder, giving paths such as
        // "CurrencyTextHolder/CurrencyText".
        foreach ((string holder, string text) in new[] { ("CurrencyTextHolder", "CurrencyText"), ("ScoreTextHolder", "ScoreText"), ("BulletTextHolder", "Text") })
            new SceneObject(rt, text, new SceneObject(rt, holder, hud)).AddComponent<Text>();
        foreach (string name in new[] { "WeaponSwapButton", "ZoomButton", "pause", "WeaponInfo", "TankInfo", "DroneInfo" }) new SceneObject(rt, name, hud);
        new SceneObject(rt, "Dot", canvas);
        new SceneObject(rt, "Scope", canvas).SetActive(false);

        SceneObject select = new(rt, "SelectWavePanel", canvas);
        var unlocking = select.AddComponent<WaveUnlocking>();
        // The buttons join the list in wave order, each with a Button, an Animator and a "Locked"
        // child named after it, the same shape the menu's wave screen has.
        for (int n = 1; n <= 6; n++)
        {
            SceneObject button = new(rt, "Wave" + n, select);
            button.AddComponent<Button>();
            button.AddComponent<Animator>();
            new SceneObject(rt, "Wave" + n + "Locked", button);
            unlocking.buttons.Add(button);
        }
        select.SetActive(false);
        SceneObject completed = new(rt, "GameCompletedPanel", canvas);
        new SceneObject(rt, "Text", new SceneObject(rt, "TextHolder", completed)).AddComponent<Text>();
        completed.AddComponent<CoinScore1>();
        completed.SetActive(false);
        SceneObject waveComplete = new(rt, "WaveCompletePanel", canvas);
        waveComplete.SetActive(false);

        SceneObject rig = new(rt, "Sniper") { Tag = "Player" };
        rig.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
        // Sits 1.6 m up, level with a soldier's head, and carries the main camera tag by which the
        // view camera is found.
        SceneObject eye = new(rt, "FPSCamera", rig) { Tag = Camera.MainCameraTag };
        eye.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        var camera = eye.AddComponent(new Camera { FieldOfView = 60f });
        rt.Templates.TryLoad("Prefab/Impact", out Template? impact);
        rt.Templates.TryLoad("Prefab/Tracer", out Template? tracer);
        SceneObject rifle = Weapon(rt, "Rifle", eye);
        rifle.AddComponent(new Sniper { impact = impact, waveCompletePanel = waveComplete, mCamera = camera, bulletTemplate = tracer });
        // Both objects are made before either gets its weapon behaviour, because MGun and
        // RLauncher each hold a reference to the other's object.
        SceneObject gun = Weapon(rt, "MachineGun", eye);
        SceneObject launcher = Weapon(rt, "Launcher", eye);
        gun.AddComponent(new MGun { impact = impact, waveCompletePanel = waveComplete, rocketLauncher = launcher });
        launcher.AddComponent(new RLauncher { impact = impact, waveCompletePanel = waveComplete, machineGun = gun });

        SceneObject drops = new(rt, "HealthPositions");
        // Six places at x = 1 to 6, behind the rig while the targets stand in front, so they keep
        // out of the line of fire and can be told apart by x.
        for (int n = 1; n <= 6; n++) new SceneObject(rt, "Position" + n, drops).Transform.Position = new Vector3(n, 0f, -10f);
    }

    private static SceneObject Weapon(Runtime rt, string name, SceneObject eye)
    {
        SceneObject weapon = new(rt, name, eye);
        var clips = weapon.AddComponent(new AnimationPlayer { PlayAutomatically = false });
        // The clip calls HeadShot by name 0.01 s in, less than one frame of 1/60 s. The other two
        // weapons get the same clip, so renaming the method on Sniper changes the event for them
        // too.
        clips.Add(AnimationClip.Build("Fire", 0.3f, WrapMode.Once).Event(0.01f, nameof(Sniper.HeadShot)).Create());
        clips.Add(AnimationClip.Build("Reload", 1f, WrapMode.Once).Create());
        weapon.AddComponent<AudioSource>();
        return weapon;
    }
}
