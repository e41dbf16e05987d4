using System.Numerics;
using Ridgeline.Content.Templates;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// "S2_WaveMode": the valley battlefield with the player's rig on the ridge, the five enemy groups
/// (all switched off until a wave calls for them), the wave lists, the tank and the drone, and the
/// HUD canvas.
/// </summary>
public static class WaveModeScene
{
    public const string Name = SceneList.WaveMode;

    public static SceneDefinition Create() => new(Name, runtime =>
    {
        Build(runtime);
    }, Prepare);

    // The ground's tiles, the props' places and the soldiers' clips take most of a first build;
    // each is made on a core of its own.
    private static void Prepare() => Parallel.Invoke(WaveModeGround.Prepare, WaveModeProps.Prepare, SoldierClips.Prepare);

    /// <summary>Builds the scene into <paramref name="runtime"/> and returns what the wave behaviours are wired to.</summary>
    public static WaveModeLayout Build(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        (WaveModeRig.Rig rig, WaveModeEnemies.Groups groups, WaveModeHud.Hud hud) = Battlefield.Build(runtime, SceneLooks.Wave);

        List<SceneObject> g1 = groups.Soldiers[0], g2 = groups.Soldiers[1], g3 = groups.Soldiers[2], g5 = groups.Soldiers[3], g6 = groups.Soldiers[4];
        // Wave 4 fields two men from each of the first three groups; wave 5 the whole fifth group
        // with two of the first; wave 6 the whole sixth group. Whoever is not listed stands down.
        WaveModeLayout layout = WaveModeLayout.Of(rig, groups, hud,
            wave4: new[] { g1[0], g1[1], g2[0], g2[2], g3[0], g3[3] },
            wave4Off: Except(g1.Concat(g2).Concat(g3), g1[0], g1[1], g2[0], g2[2], g3[0], g3[3]),
            wave5: g5.Append(g1[0]).Append(g1[2]).ToArray(),
            wave5Off: Except(g1.Concat(g2), g1[0], g1[2]),
            wave6: g6.ToArray(),
            wave6Off: g1.Concat(g2).Concat(g3).ToArray());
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
