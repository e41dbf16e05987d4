using System.Globalization;
using Ridgeline.Content.Sounds;
using Ridgeline.Content.Templates;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// Puts the game's behaviours on the wave scene's objects: the rig and the HUD's buttons
/// (<see cref="AttachRig"/>, shared with the survival scene), the wave controller with its groups
/// and lists, the soldiers' wave reset and the in-scene wave selection.
/// </summary>
internal static class WaveModeWiring
{
    /// <summary>The kit bullet the rifle and machine gun fire.</summary>
    public const string BulletPath = TemplatePaths.PlayerBullet;

    // The rifle's scope has three steps, about 2x, 4x and 8x; the launcher's sight has one. The
    // first step's field of view comes from the rifle variant, so its entry here only counts it.
    private static readonly float[] RifleZoom = { 30f, 15f, 7.5f }, LauncherZoom = { 30f };

    public static void RegisterTemplates(Engine.Templates templates) => templates.Register(BulletPath, rt =>
    {
        var bullet = new SceneObject(rt, "Bullet");
        bullet.AddComponent<KitBullet>();
        return bullet;
    });

    public static void Attach(Runtime runtime, WaveModeLayout layout)
    {
        AttachRig(runtime, layout.Rig(), layout.Canvas);

        foreach (SceneObject group in new[] { layout.WavePoint1, layout.WavePoint2, layout.WavePoint3 })
        foreach (Transform soldier in group.Transform.Children) soldier.SceneObject.AddComponent<WaveReset>();

        WaveController controller = new SceneObject(runtime, "WaveController").AddComponent(new WaveController
        {
            Player = layout.Player,
            wavePoint1 = layout.WavePoint1, wavePoint2 = layout.WavePoint2, wavePoint3 = layout.WavePoint3,
            wavePoint5 = layout.WavePoint5, wavePoint6 = layout.WavePoint6,
            enemyArrayWave4 = layout.EnemyArrayWave4.ToList(), enemyArrayWave5 = layout.EnemyArrayWave5.ToList(), enemyArrayWave6 = layout.EnemyArrayWave6.ToList(),
            wave4DisabledObjects = layout.Wave4DisabledObjects.ToList(), wave5DisabledObjects = layout.Wave5DisabledObjects.ToList(),
            wave6DisabledObjects = layout.Wave6DisabledObjects.ToList(),
            WaveCompletePanel = layout.WaveCompletePanel, WCPanel = layout.WaveCompletePanel,
            actionCamera = layout.ActionCamera,
            SniperGun = layout.SniperGun, rifle = layout.MachineGun, RLauncher = layout.RocketLauncher,
            tank = layout.Tank, drone = layout.Drone, tankPos = layout.TankPos,
        });

        SceneObject select = layout.Canvas.FindChild(ScreenList.SELECT_WAVE)!;
        for (int n = 1; n <= 6; n++)
        {
            int wave = n;
            On(select, "Wave" + n.ToString(CultureInfo.InvariantCulture)).AddClick(() => controller.GameplayStartWave(wave));
        }
    }

    /// <summary>
    /// The player's side of a gameplay scene: the rig's look, aim, weapons, firing positions,
    /// position swap (off until a scene switches it on), breath hold and desktop controls; the
    /// scope overlay's step marks; the guns with their
    /// cameras, zoom levels and sounds; the action camera; and the HUD's and the result panels'
    /// buttons bound to a new dispatcher, which is returned.
    /// </summary>
    public static DynamicButtonClick AttachRig(Runtime runtime, WaveModeRig.Rig rig, SceneObject canvas)
    {
        SceneObject player = rig.Player;
        player.AddComponent<FirstPersonLook>();
        GunHanddle handler = player.AddComponent<GunHanddle>();
        player.AddComponent(new PlayerPosition { positions = rig.FiringPositions.ToList() });
        player.AddComponent(new Player { Positions = rig.SwapPositions.ToList(), Enabled = false });
        player.AddComponent<FPSInputController>();
        player.AddComponent(new ActivateCamera { actionCamera = rig.ActionCamera });
        DesktopControls desktop = player.AddComponent<DesktopControls>();

        runtime.Templates.TryLoad(BulletPath, out Template? bullet);
        runtime.Templates.TryLoad(EffectTemplates.Shell, out Template? shell);
        // As many cases as the machine gun keeps in the air, ready before the first burst.
        if (shell != null) runtime.Prepare(shell, (int)MathF.Ceiling(HeldGun.CaseSeconds / WaveModeWeapons.MachineGunFireRate) + 1);
        PrepareShotEffects(runtime);
        runtime.Templates.TryLoad(EffectTemplates.PlayerRocket, out Template? rocket);
        handler.Guns.Add(Arm(runtime, rig.Sniper, rig.Camera, bullet, shell, RifleZoom, SoundNames.RifleShot, semiAuto: false));
        handler.Guns.Add(Arm(runtime, rig.MachineGun, rig.Camera, bullet, shell, Array.Empty<float>(), SoundNames.MachineGunShot, semiAuto: true));
        handler.Guns.Add(Arm(runtime, rig.Launcher, rig.Camera, rocket, null, LauncherZoom, SoundNames.RocketLaunch, semiAuto: false));

        rig.ActionCamera.AddComponent(new ActionCamera { HudPanel = canvas.FindChild(ScreenList.HUD) });

        DynamicButtonClick click = new SceneObject(runtime, "ButtonClick").AddComponent(new DynamicButtonClick
        {
            snp = rig.Sniper, mGun = rig.MachineGun, rLauncher = rig.Launcher,
        });
        BindButtons(canvas, click);
        click.SceneObject.AddComponent<MenuFocus>();
        SceneObject scope = canvas.FindChild("Scope")!;
        scope.GetComponent<ScopeReticle>()!.scope = handler;
        desktop.click = click;
        desktop.breath = player.AddComponent(new BreathHold
        {
            handler = handler,
            control = scope.FindChild("HoldBreathButton")?.GetComponent<Button>(),
            bar = scope.FindChild("BreathGauge/BreathBar")?.GetComponent<Image>(),
        });
        return click;
    }

    // A shot's tracer, and what it raises where it lands: ready before the first shot. Two mists,
    // for a kill's two hits fall within one mist's life. The launcher's rocket, its blast and a
    // struck tank's flames, two of each, as two rockets can be in the air; and the machine gun's
    // tracers, as many as a burst keeps in the air.
    private static readonly (string Path, int Spares)[] ShotEffects =
    [
        (WaveModeWeapons.TracerPath, 1), (EffectTemplates.Blood, 2), (ImpactEffects.DustPath, 1), (ImpactEffects.SparksPath, 1),
        (EffectTemplates.MachineGunTracer, 4),
        (EffectTemplates.PlayerRocket, 2), (EffectTemplates.Explosion, 2), (EffectTemplates.LargeFlames, 2),
    ];

    private static void PrepareShotEffects(Runtime runtime)
    {
        foreach ((string path, int spares) in ShotEffects)
            if (runtime.Templates.TryLoad(path, out Template? effect)) runtime.Prepare(effect, spares);
    }

    // The case is the held gun's to throw, with the shot or the bolt's work, whichever fires the gun.
    private static Gun Arm(Runtime runtime, SceneObject gunObject, SceneObject camera, Template? bullet, Template? shell, float[] zoom, string shot, bool semiAuto)
    {
        gunObject.AddComponent<AudioSource>();
        if (gunObject.GetComponent<HeldGun>() is { } held) held.shell = shell;
        AudioClip? bolt = runtime.AudioClips.Get(SoundNames.BoltAction), reload = runtime.AudioClips.Get(SoundNames.Reload);
        return gunObject.AddComponent(new Gun
        {
            NormalCamera = camera,
            Bullets = bullet,
            ZoomFOVLists = zoom.ToList(),
            CrosshairImg = "Graphics/crosshair",
            SemiAuto = semiAuto,
            SoundGunFire = runtime.AudioClips.Get(shot),
            SoundBoltStart = bolt, SoundBoltEnd = bolt, SoundReloadStart = reload, SoundReloadEnd = reload,
        });
    }

    // Gameplay controls call the dispatcher's own operations; the panels' buttons pass their
    // control string (each button's object is named after it) to its one Click.
    private static void BindButtons(SceneObject canvas, DynamicButtonClick click)
    {
        SceneObject hud = canvas.FindChild(ScreenList.HUD)!;
        On(hud, "FireButton").AddClick(click.Shoot);
        Button hold = On(hud, "HoldFireButton");
        hold.AddPointerDown(click.OnPointerDown);
        hold.AddPointerUp(click.OnPointerUp);
        On(hud, "ZoomButton").AddClick(click.Zoom);
        On(hud, "WeaponSwapButton").AddClick(click.WeaponSwitch);
        On(hud, "PositionSwapButton").AddClick(click.PositionSwap);
        On(hud, "pause").AddClick(click.Click, "pause");

        foreach (string panel in new[] { ScreenList.PAUSED, ScreenList.GAME_OVER, ScreenList.GAME_COMPLETED, ScreenList.WAVE_COMPLETE })
        foreach (Transform child in canvas.FindChild(panel)?.Transform.Children ?? Enumerable.Empty<Transform>())
            if (child.SceneObject.GetComponent<Button>() is { } button) button.AddClick(click.Click, child.SceneObject.Name);
    }

    private static Button On(SceneObject parent, string name) =>
        parent.FindChild(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"The wave HUD has no button \"{name}\".");
}
