/*
 * Places a small layout of soldiers, explosives, pickups and threats on the loaded survival scene
 * and asks a fresh BotTargets which one it would go for. Each case runs the one theory: the world
 * loads and settles, the scene's explosives are switched off, Place turns each layout string into
 * an object, health is set, and one more frame runs before the pick. The pick is judged by object
 * identity against the placed list, so the order of the layout matters.
 */
using System.Globalization;
using System.Numerics;
using Ridgeline.Autoplay;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Autoplay;

/// <summary>
/// What the bot goes for first on the real survival field, with the scene's own explosives put
/// away and a few things placed in front of the post: "kind:x,z" on the plateau, metres out.
/// </summary>
public sealed class BotSurvivalTargetTests
{
    /// <summary>
    /// The last number is an index into the layout, not a rank. In the first case 1 means the
    /// soldier at 30,-14, about 33 m out, against the one at 60 m straight ahead. In the drum case
    /// 2 is the drum, about 2.2 m from the soldier at 50,20.
    /// </summary>
    public static TheoryData<string, string[], float, int> Cases => new()
    {
        { "the nearest soldier, not the one in the middle of the view", new[] { "soldier:60,0", "soldier:30,-14" }, 1f, 1 },
        { "a rocket in flight before a nearer soldier", new[] { "soldier:28,0", "rocket:70,8" }, 1f, 1 },
        { "a health pack when hurt", new[] { "soldier:28,0", "pack:40,10" }, 0.5f, 1 },
        { "no health pack while health holds", new[] { "soldier:28,0", "pack:40,10" }, 0.8f, 0 },
        { "an explosive with a soldier beside it before a nearer soldier", new[] { "soldier:28,0", "soldier:50,20", "drum:51,22" }, 1f, 2 },
        { "no explosive with nobody near it", new[] { "soldier:28,0", "drum:51,22" }, 1f, 0 },
        { "soldiers before a drone", new[] { "drone:50,0", "soldier:60,10" }, 1f, 1 },
        { "the drone once the soldiers are down", new[] { "drone:50,0" }, 1f, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Picks_first(string why, string[] layout, float health, int expected)
    {
        var world = new BotWorld("S3_InfinityMode");
        world.Host.Step(2);
        // This has to come before the layout is placed, or the test's own drum would be switched
        // off too.
        foreach (SceneObject explosive in world.Runtime.FindAllWithTag("Drum")) explosive.SetActive(false);
        // ToList places everything here, once; a lazy query would spawn the objects again at each
        // enumeration.
        List<SceneObject> placed = layout.Select(item => Place(world.Runtime, item)).ToList();
        PlayerHealth.Set(health);
        world.Host.Step(1);

        BotTarget? picked = new BotTargets(world.Runtime).Pick(Camera.Main(world.Runtime)!.Transform, launcherReady: true, survival: true);

        Assert.True(picked?.Owner == placed[expected], $"{why}: picked {picked?.Kind} {picked?.Owner.Name} at {picked?.Owner.Transform.Position}");
    }

    private static SceneObject Place(Runtime runtime, string item)
    {
        // "soldier:30,-14" splits into "soldier", "30" and "-14", which become x = 30 and z = -14.
        string[] parts = item.Split(':', ',');
        var at = new Vector3(float.Parse(parts[1], CultureInfo.InvariantCulture), Soldier.AimHeight, float.Parse(parts[2], CultureInfo.InvariantCulture));
        switch (parts[0])
        {
            case "soldier":
                SceneObject soldier = runtime.Instantiate("Prefab/Enemy/SurvivalSoldier", at, Quaternion.Identity);
                // The soldier is also entered in the shared enemy list, which spawning by hand is
                // not relied on to do.
                GameStatus.InfinityEnemies.Add(soldier);
                return soldier;
            case "pack": return runtime.Instantiate(TemplatePaths.HealthPack, at + new Vector3(0f, 0.6f, 0f), Quaternion.Identity);
            case "rocket": return runtime.Instantiate(TemplatePaths.Rocket, at + new Vector3(0f, 4f, 0f), Rotations.Euler(0f, -90f, 0f));
            case "drone": return runtime.Instantiate("Prefab/Enemy/Drone", at + new Vector3(0f, 12f, 0f), Rotations.Euler(0f, 90f, 0f));
            default:
                var drum = new SceneObject(runtime, "Drum") { Tag = Tags.Drum };
                drum.Transform.Position = at;
                drum.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.1f, Center = new Vector3(0f, 0.55f, 0f) });
                drum.AddComponent<Explodable>();
                return drum;
        }
    }
}
