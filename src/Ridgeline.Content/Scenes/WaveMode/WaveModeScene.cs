using System.Numerics;
using Ridgeline.Content.Templates;
using Ridgeline.Engine;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// "S2_WaveMode": the valley battlefield with the player's rig on the ridge, the five enemy groups
/// (all switched off until a wave calls for them), the wave lists, the tank and the drone, and the
/// HUD canvas.
/// </summary>
public static class WaveModeScene
{
    public const string Name = "S2_WaveMode";

    public static SceneDefinition Create() => new(Name, runtime => Build(runtime));

    /// <summary>Builds the scene into <paramref name="runtime"/> and returns what the wave behaviours are wired to.</summary>
    public static WaveModeLayout Build(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        (WaveModeRig.Rig rig, WaveModeEnemies.Groups groups, WaveModeHud.Hud hud) =
            Battlefield.Build(runtime, new Vector3(38f, 250f, 0f), Color.FromHex("#FFE8C4"), 1.1f);

        List<SceneObject> g1 = groups.Soldiers[0], g2 = groups.Soldiers[1], g3 = groups.Soldiers[2], g5 = groups.Soldiers[3], g6 = groups.Soldiers[4];
        var layout = new WaveModeLayout
        {
            Player = rig.Player, Camera = rig.Camera, SniperGun = rig.Sniper, MachineGun = rig.MachineGun, RocketLauncher = rig.Launcher,
            FiringPositions = rig.FiringPositions, SwapPositions = rig.SwapPositions,
            WavePoint1 = groups.Points[0], WavePoint2 = groups.Points[1], WavePoint3 = groups.Points[2],
            WavePoint5 = groups.Points[3], WavePoint6 = groups.Points[4],
            // Wave 4 fields two men from each of the first three groups; wave 5 the whole fifth group
            // with two of the first; wave 6 the whole sixth group. Whoever is not listed stands down.
            EnemyArrayWave4 = new[] { g1[0], g1[1], g2[0], g2[2], g3[0], g3[3] },
            Wave4DisabledObjects = Except(g1.Concat(g2).Concat(g3), g1[0], g1[1], g2[0], g2[2], g3[0], g3[3]),
            EnemyArrayWave5 = g5.Append(g1[0]).Append(g1[2]).ToArray(),
            Wave5DisabledObjects = Except(g1.Concat(g2), g1[0], g1[2]),
            EnemyArrayWave6 = g6.ToArray(),
            Wave6DisabledObjects = g1.Concat(g2).Concat(g3).ToArray(),
            Tank = groups.Tank, TankPos = groups.TankPos, Drone = groups.Drone,
            ActionCamera = rig.ActionCamera, Canvas = hud.Canvas, WaveCompletePanel = hud.WaveCompletePanel,
        };
        WaveModeWiring.Attach(runtime, layout);
        WaveModeCombat.Wire(runtime, layout);
        WaveModeWeapons.Wire(runtime, layout);
        return layout;
    }

    private static SceneObject[] Except(IEnumerable<SceneObject> all, params SceneObject[] kept) => all.Where(o => !kept.Contains(o)).ToArray();

    /// <summary>Registers the templates this scene and the game copy at run time.</summary>
    public static void RegisterTemplates(Engine.Templates templates)
    {
        SoldierTemplate.Register(templates);
        VehicleTemplates.Register(templates);
        EffectTemplates.Register(templates);
        WaveModeWiring.RegisterTemplates(templates);
        WaveModeWeapons.RegisterTemplates(templates);
        DeadBodyTemplate.Register(templates);
        EnemyBulletTemplate.Register(templates);
    }

}
