using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Content.Scenes;

/// <summary>The valley the wave scene and the classic run share, each at its own time of day: its sun, ground, props, the player's rig, the enemy groups and the HUD canvas.</summary>
internal static class Battlefield
{
    public static (WaveModeRig.Rig Rig, WaveModeEnemies.Groups Groups, WaveModeHud.Hud Hud) Build(Runtime runtime, SceneLooks.Look look)
    {
        SceneLooks.Build(runtime, look);
        WaveModeGround.Build(runtime);
        CloudBank.Build(runtime, Vector3.Zero, 1400f, 150f, 22, seed: 5);
        WaveModeProps.Build(runtime);
        WaveModeRig.Rig rig = WaveModeRig.Build(runtime);
        WaveModeEnemies.Groups groups = WaveModeEnemies.Build(runtime);
        WaveModeHud.Hud hud = WaveModeHud.Build(runtime);
        return (rig, groups, hud);
    }
}
