using System.Numerics;
using Ridgeline.Content.Templates;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// "S3_InfinityMode": the plateau with the player's post, the wave scene's rig and HUD, the wave
/// controller in survival mode, the enemy generator, and the death notice leading to the
/// game-over panel.
/// </summary>
public static class SurvivalScene
{
    public const string Name = SceneList.InfinityMode;

    // Soldiers: the field sends them without end, but a player out of cover meets at most five or
    // six standing at once before he falls (the tiring bot, seeds 1-6), so eight with the fallen
    // lying their last seconds; a player who keeps to cover can see more built. Rounds: one for
    // each of them (a round lives 2.5 s, a soldier fires every 3 s) and two for the dug-in
    // rifleman's. A mist of blood lives 1.6 s: one for each round that can reach the player within
    // that, and two for a kill's two hits. Packs: one drops every twelve kills and lies ten seconds.
    private const int SoldiersInField = 8, RoundsInFlight = SoldiersInField + 2, BloodMists = RoundsInFlight + 2, PacksLying = 2;

    // Tanks: one sent every 38 s of a tank phase, a few in the field when they are slow to fall.
    // Each fires every 5 s a rocket that flies up to 8 s, with a drone's besides, and flames burn
    // 5 s on a wreck.
    private const int TanksInField = 4, DronesInField = 1, RocketsInFlight = 2 * TanksInField + DronesInField, Wrecks = 2;

    // Blasts, each seen the length of its smoke: two for every enemy launcher in the field (one
    // fires every 5 s), two for each of the player's rockets in that time (its own and a vehicle's
    // it downs), and one for each explosive on the field, which may all go up at once.
    private static int Blasts(int explosives) =>
        2 * (TanksInField + DronesInField) + 2 * (int)MathF.Ceiling(ImpactTemplates.BlastSeconds / WaveModeWeapons.LauncherFireRate) + explosives;

    public static SceneDefinition Create() => new(Name, runtime =>
    {
        Build(runtime);
    }, Prepare);

    private static void Prepare() => Parallel.Invoke(SurvivalGround.Prepare, SoldierClips.Prepare);

    /// <summary>Registers the templates only this scene copies at run time.</summary>
    public static void RegisterTemplates(Engine.Templates templates)
    {
        SurvivalSoldierTemplate.Register(templates);
        SurvivalTankTemplate.Register(templates);
    }

    /// <summary>Builds the scene into <paramref name="runtime"/>; returns the generator.</summary>
    public static EnemyGenerator Build(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        SceneLooks.Build(runtime, SceneLooks.Survival);
        CloudBank.Build(runtime, Vector3.Zero, 1300f, 130f, 20, seed: 8);

        SurvivalGround.Build(runtime);
        SurvivalField.Field field = SurvivalField.Build(runtime);
        WaveModeRig.Rig rig = WaveModeRig.Build(runtime, new WaveModeRig.Site(field.Firing, field.Cover));
        WaveModeHud.Hud hud = WaveModeHud.Build(runtime);
        DynamicButtonClick click = WaveModeWiring.AttachRig(runtime, rig, hud.Canvas);
        WaveModeWeapons.ArmRig(runtime, rig, hud.Canvas, waveCompletePanel: null, wavePoint5: null, coinsOnResults: false);
        click.SceneObject.AddComponent<HideInfBanners>();
        // The post has cover on its deck from the start.
        if (rig.Player.GetComponent<Player>() is { } swap) swap.Enabled = true;

        new SceneObject(runtime, "WaveController").AddComponent(new WaveController
        {
            Player = rig.Player, InfinityMode = true, actionCamera = rig.ActionCamera,
            SniperGun = rig.Sniper, rifle = rig.MachineGun, RLauncher = rig.Launcher,
        });

        SceneObject canvas = hud.Canvas, over = canvas.FindChild(ScreenList.GAME_OVER)!;
        SurvivalResults.Build(runtime, over);
        canvas.FindChild("DiedText")!.AddComponent(new FailedPanel1
        {
            restart = over.FindChild("restart"), menu = over.FindChild("menu"), gameOverPanel = over,
        });

        PrepareDrops(runtime, field.Explosives);
        if (runtime.Templates.TryLoad(SurvivalSoldierTemplate.Path, out Template? soldier)) runtime.Prepare(soldier, SoldiersInField);
        runtime.Templates.TryLoad(VehicleTemplates.Drone, out Template? drone);
        if (drone != null) runtime.Prepare(drone, DronesInField);
        return new SceneObject(runtime, "EnemyGenerator").AddComponent(new EnemyGenerator { enemies = new[] { soldier, null, drone } });
    }

    /// <summary>
    /// Fills the pools of what the field's fight makes before its first shot: the soldiers' rounds,
    /// the blood they draw, the health packs, the tanks, their rockets, blasts and wrecks' flames (the soldiers' and the
    /// drone's own in <see cref="Build"/>).
    /// </summary>
    private static void PrepareDrops(Runtime runtime, int explosives)
    {
        (string Path, int Spares)[] drops =
        [
            (EnemyBulletTemplate.Path, RoundsInFlight), (EffectTemplates.Blood, BloodMists), (EffectTemplates.HealthPack, PacksLying), (SurvivalTankTemplate.Path, TanksInField),
            (EffectTemplates.Rocket, RocketsInFlight), (EffectTemplates.Explosion, Blasts(explosives)), (EffectTemplates.LargeFlames, Wrecks),
        ];
        foreach ((string path, int spares) in drops)
            if (runtime.Templates.TryLoad(path, out Template? template)) runtime.Prepare(template, spares);
    }
}
