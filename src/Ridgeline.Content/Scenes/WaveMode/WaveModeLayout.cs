using Ridgeline.Engine;

namespace Ridgeline.Content.Scenes;

/// <summary>The objects of "S2_WaveMode" that the wave behaviours are wired to, gathered as the scene is built.</summary>
public sealed class WaveModeLayout
{
    public required SceneObject Player { get; init; }
    public required SceneObject Camera { get; init; }
    public required SceneObject SniperGun { get; init; }
    public required SceneObject MachineGun { get; init; }
    public required SceneObject RocketLauncher { get; init; }
    public required IReadOnlyList<SceneObject> FiringPositions { get; init; }
    /// <summary>The rig's swap positions: the first firing position, then the cover behind rock and sandbags.</summary>
    public required IReadOnlyList<SceneObject> SwapPositions { get; init; }
    public required SceneObject WavePoint1 { get; init; }
    public required SceneObject WavePoint2 { get; init; }
    public required SceneObject WavePoint3 { get; init; }
    public required SceneObject WavePoint5 { get; init; }
    public required SceneObject WavePoint6 { get; init; }
    public required IReadOnlyList<SceneObject> EnemyArrayWave4 { get; init; }
    public required IReadOnlyList<SceneObject> EnemyArrayWave5 { get; init; }
    public required IReadOnlyList<SceneObject> EnemyArrayWave6 { get; init; }
    public required IReadOnlyList<SceneObject> Wave4DisabledObjects { get; init; }
    public required IReadOnlyList<SceneObject> Wave5DisabledObjects { get; init; }
    public required IReadOnlyList<SceneObject> Wave6DisabledObjects { get; init; }
    public required SceneObject Tank { get; init; }
    public required SceneObject TankPos { get; init; }
    public required SceneObject Drone { get; init; }
    public required SceneObject ActionCamera { get; init; }
    public required SceneObject Canvas { get; init; }
    public required SceneObject WaveCompletePanel { get; init; }

    /// <summary>
    /// A battlefield's layout: the rig, the groups' markers, the tank and drone and the HUD as the
    /// builders made them, with the lists of waves 4 to 6 that the scene chooses.
    /// </summary>
    internal static WaveModeLayout Of(WaveModeRig.Rig rig, WaveModeEnemies.Groups groups, WaveModeHud.Hud hud,
        SceneObject[] wave4, SceneObject[] wave4Off, SceneObject[] wave5, SceneObject[] wave5Off, SceneObject[] wave6, SceneObject[] wave6Off) => new()
    {
        Player = rig.Player, Camera = rig.Camera, SniperGun = rig.Sniper, MachineGun = rig.MachineGun, RocketLauncher = rig.Launcher,
        FiringPositions = rig.FiringPositions, SwapPositions = rig.SwapPositions,
        WavePoint1 = groups.Points[0], WavePoint2 = groups.Points[1], WavePoint3 = groups.Points[2],
        WavePoint5 = groups.Points[3], WavePoint6 = groups.Points[4],
        EnemyArrayWave4 = wave4, Wave4DisabledObjects = wave4Off,
        EnemyArrayWave5 = wave5, Wave5DisabledObjects = wave5Off,
        EnemyArrayWave6 = wave6, Wave6DisabledObjects = wave6Off,
        Tank = groups.Tank, TankPos = groups.TankPos, Drone = groups.Drone,
        ActionCamera = rig.ActionCamera, Canvas = hud.Canvas, WaveCompletePanel = hud.WaveCompletePanel,
    };

    /// <summary>The rig's parts, as the builders shared with the survival scene take them.</summary>
    internal WaveModeRig.Rig Rig() => new(Player, Camera, SniperGun, MachineGun, RocketLauncher, FiringPositions.ToArray(), SwapPositions.ToArray(), ActionCamera);
}
