using System.Numerics;
using Ridgeline.Content.Sounds;
using Ridgeline.Content.Templates;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The player's side of combat in the wave scene: the three ray-cast weapons on the gun objects
/// (with the rifle's "Fire" clip launching the bullet-time tracer), the wave-complete panel's
/// set-ups and buttons, the notices that fade and chain, the death notice leading to the game-over
/// screen, and the run's coins and points on the result screens.
/// </summary>
internal static class WaveModeWeapons
{
    /// <summary>The round the rifle's "Fire" clip launches: a tracer that strikes nothing.</summary>
    public const string TracerPath = TemplatePaths.SniperTracer;

    public const float RifleFireRate = 1.2f, MachineGunFireRate = 0.1f, LauncherFireRate = 1.5f;

    public static void RegisterTemplates(Engine.Templates templates) =>
        templates.Register(TracerPath, rt => EffectTemplates.Tracer(rt, "SniperTracer", 400f, KitBullet.TracerSeconds, 0.025f), pooled: true);

    public static void Wire(Runtime runtime, WaveModeLayout layout)
    {
        SceneObject canvas = layout.Canvas;
        ArmRig(runtime, layout.Rig(), canvas, layout.WaveCompletePanel, layout.WavePoint5);
        RevealResultButtons(canvas);
        var failed = new SceneObject(runtime, "WFPanel", canvas);
        UiKit.Label(runtime, "Text", failed, new Vector2(0f, 140f), new Vector2(900f, 90f), "MISSION FAILED", 56, UiKit.Amber, bold: true);
        failed.SetActive(false);
        canvas.FindChild("DiedText")!.AddComponent(new FailedPanel { WFPanel = failed, gameOverPanel = canvas.FindChild(ScreenList.GAME_OVER) });
        SceneObject complete = layout.WaveCompletePanel;
        complete.AddComponent(new WaveCompletePanel
        {
            actionCamera = layout.ActionCamera, WaveComplete = complete,
            wavePoint1 = layout.WavePoint1, wavePoint2 = layout.WavePoint2, wavePoint3 = layout.WavePoint3,
            wavePoint5 = layout.WavePoint5, wavePoint6 = layout.WavePoint6,
            wave4DisabledObjects = layout.Wave4DisabledObjects.ToList(), wave5DisabledObjects = layout.Wave5DisabledObjects.ToList(),
            wave6DisabledObjects = layout.Wave6DisabledObjects.ToList(),
            enemyArrayWave4 = layout.EnemyArrayWave4.ToList(), enemyArrayWave5 = layout.EnemyArrayWave5.ToList(), enemyArrayWave6 = layout.EnemyArrayWave6.ToList(),
        });
        NewButtons buttons = complete.AddComponent(new NewButtons { waveCompletePanel = complete });
        complete.FindChild("next")?.GetComponent<Button>()?.AddClick(buttons.NextWave);
    }

    /// <summary>
    /// The weapons on a rig's guns, the HUD notices that fade, and the coins and points on the
    /// result screens: what the wave and survival scenes share. <paramref name="waveCompletePanel"/>
    /// and <paramref name="wavePoint5"/> belong to the wave scene; the survival scene has neither,
    /// and no coins for its results to show (<paramref name="coinsOnResults"/>).
    /// </summary>
    public static void ArmRig(Runtime runtime, WaveModeRig.Rig rig, SceneObject canvas, SceneObject? waveCompletePanel, SceneObject? wavePoint5, bool coinsOnResults = true)
    {
        SceneObject hud = canvas.FindChild(ScreenList.HUD)!;
        Camera view = rig.Camera.GetComponent<Camera>()!;
        runtime.Templates.TryLoad(EffectTemplates.Blood, out Template? blood);
        runtime.Templates.TryLoad(EffectTemplates.Explosion, out Template? blast);
        runtime.Templates.TryLoad(TracerPath, out Template? tracer);
        runtime.Templates.TryLoad(EffectTemplates.MachineGunTracer, out Template? gunTracer);
        runtime.Templates.TryLoad(EffectTemplates.PlayerRocket, out Template? rocket);
        Text rounds = MagazineCounter(runtime, hud);

        Arm(rig.Sniper);
        AnimationPlayer rifleClips = rig.Sniper.GetComponent<AnimationPlayer>()!;
        // The tracer's clip event must run also when the gun is out of view (headless runs have no view at all).
        rifleClips.AnimateWhenOffScreen = true;
        rifleClips.Add(AnimationClip.Build("Fire", 0.25f, WrapMode.Once).Event(0.01f, nameof(Sniper.HeadShot)).Create());
        rig.Sniper.AddComponent(new Sniper
        {
            fireRate = RifleFireRate, impact = blood, fireClip = runtime.AudioClips.Get(SoundNames.RifleShot), remainingBullets = rounds,
            waveCompletePanel = waveCompletePanel, mCamera = view, bulletTemplate = tracer,
        });
        Arm(rig.MachineGun).AddComponent(new MGun
        {
            fireRate = MachineGunFireRate, impact = blood, fireClip = runtime.AudioClips.Get(SoundNames.MachineGunShot), remainingBullets = rounds,
            waveCompletePanel = waveCompletePanel, rocketLauncher = rig.Launcher, tracer = gunTracer,
        });
        Arm(rig.Launcher).AddComponent(new RLauncher
        {
            fireRate = LauncherFireRate, impact = blast, fireClip = runtime.AudioClips.Get(SoundNames.RocketLaunch), remainingBullets = rounds,
            waveCompletePanel = waveCompletePanel, machineGun = rig.MachineGun, rocket = rocket,
        });

        foreach (string notice in new[] { Toast.WeaponInfo, Toast.TankInfo, "DroneInfo" })
            hud.FindChild(notice)?.AddComponent(new Toast { WavePoint5 = wavePoint5 });

        SceneObject over = canvas.FindChild(ScreenList.GAME_OVER)!, completed = canvas.FindChild(ScreenList.GAME_COMPLETED)!;
        foreach (SceneObject result in new[] { over, completed })
        {
            if (coinsOnResults) Counter(runtime, result, "CoinImage", "CoinText", new Vector2(-120f, 150f), "Graphics/coin");
            Counter(runtime, result, "ScoreImage", "ScoreText", new Vector2(120f, 150f), "Graphics/star");
            result.AddComponent<CoinScore1>();
        }
    }

    /// <summary>
    /// The result panels' buttons, shown a frame after their panel. Not in the survival field,
    /// whose game-over buttons wait for its death notice's own step.
    /// </summary>
    public static void RevealResultButtons(SceneObject canvas) => canvas.AddComponent<ShowAfterSeconds>();

    /// <summary>
    /// The rounds left in the weapon's magazine, on a plate of its own above the ammunition
    /// counter and named as such: a bare number floating over the counter read as a stray figure.
    /// </summary>
    private static Text MagazineCounter(Runtime runtime, SceneObject hud)
    {
        // Right-aligned with the counter and clear of the hold-to-fire button on its left.
        SceneObject plate = UiKit.Node(runtime, "MagazineHolder", hud, new Vector2(505f, -257f), new Vector2(130f, 34f));
        UiKit.Box(plate, UiStyle.Plate, 10f);
        UiKit.Label(runtime, "Caption", plate, new Vector2(-26f, 0f), new Vector2(66f, 30f), "MAG", 18, UiKit.Sand, bold: true);
        return UiKit.Label(runtime, "RemainingBullets", plate, new Vector2(34f, 0f), new Vector2(50f, 30f), "", 22, UiKit.Amber, bold: true);
    }

    private static SceneObject Arm(SceneObject gun)
    {
        if (gun.GetComponent<AudioSource>() == null) gun.AddComponent<AudioSource>();
        return gun;
    }

    private static void Counter(Runtime runtime, SceneObject panel, string holder, string text, Vector2 at, string icon)
    {
        SceneObject box = UiKit.Node(runtime, holder, panel, at, new Vector2(200f, 48f));
        UiKit.Box(box, UiStyle.Plate, UiStyle.PlateCorner);
        UiKit.Node(runtime, "Icon", box, new Vector2(-74f, 0f), new Vector2(36f, 36f)).AddComponent(new Image { Sprite = icon, PreserveAspect = true, RaycastTarget = false });
        UiKit.Label(runtime, text, box, new Vector2(18f, 0f), new Vector2(140f, 44f), "0", 28, UiKit.Sand, bold: true);
    }
}
