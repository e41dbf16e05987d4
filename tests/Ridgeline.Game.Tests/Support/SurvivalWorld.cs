using System.Globalization;
using System.Numerics;
using Ridgeline.Content.Scenes;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Support;

/// <summary>
/// A small survival field as scene 3: the HUD with its health bar, counters and the tank and drone
/// notices, the death notice, the rig "Sniper" (tagged "Player") on a 6 m post at the origin, the
/// six spawn points 100 m east, the six drop points, the three tank paths, flat ground at the
/// soldiers' level, and the game's templates. The shared survival flags start as a fresh run has them.
/// </summary>
public sealed class SurvivalWorld : FieldWorld
{
    /// <summary>The plateau the survival soldiers run on.</summary>
    public const float Level = Ridgeline.Game.Soldier.AimHeight;

    public static readonly Vector3 Post = new(0f, Level + 6f, 0f);

    public SurvivalWorld(Action<Runtime>? extra = null)
        : base(new BuildList(
            new SceneDefinition("Scene0", _ => { }),
            new SceneDefinition("S1_MainMenu", _ => { }),
            new SceneDefinition("S2_WaveMode", _ => { }),
            new SceneDefinition("S3_InfinityMode", rt => { Build(rt); extra?.Invoke(rt); })))
    {
        SurvivalScene.RegisterTemplates(Runtime.Templates);
        EnemyGenerator.onceCalled = false;
        GameStatus.InfinityMode = true;
        Load(3);
    }

    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds * 60f));

    /// <summary>A copy of the real survival soldier's template standing at (x, plateau, z), after its first frame.</summary>
    public SceneObject Soldier(float x = 20f, float z = 0f)
    {
        SceneObject soldier = Runtime.Instantiate("Prefab/Enemy/SurvivalSoldier", new Vector3(x, Level, z), Quaternion.Identity);
        Step();
        return soldier;
    }

    private static void Build(Runtime rt)
    {
        SceneObject hud = BuildHud(rt);
        foreach (string notice in new[] { "TankInfo", "DroneInfo" }) new SceneObject(rt, notice, hud).SetActive(false);
        new SceneObject(rt, "DiedText", hud.Parent).SetActive(false);
        BuildRigAndGround(rt, Post, Level);

        Points(rt, "MarinePositions", n => new Vector3(100f, Level, -50f + 20f * n));
        Points(rt, "HealthPositions", n => new Vector3(30f, Level + 0.6f, -35f + 10f * n));
        for (int n = 1; n <= 3; n++)
        {
            string name = "TankPath" + n.ToString(CultureInfo.InvariantCulture);
            float z = (n - 2) * 50f;
            new SceneObject(rt, name + "Start").Transform.Position = new Vector3(130f, Level, z);
            new SceneObject(rt, name + "End").Transform.Position = new Vector3(110f, Level, z);
        }
    }

    private static void Points(Runtime rt, string name, Func<int, Vector3> at)
    {
        SceneObject group = new(rt, name);
        for (int n = 1; n <= 6; n++) new SceneObject(rt, "Position" + n.ToString(CultureInfo.InvariantCulture), group).Transform.Position = at(n);
    }
}
