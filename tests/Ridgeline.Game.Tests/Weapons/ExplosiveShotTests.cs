/*
 * Loads the survival scene, points the main camera at one drum and fires a single round through
 * the weapon's FireScript. Place puts each soldier down at an offset from the drum and adds him to
 * GameStatus.InfinityEnemies, so he belongs to the survival roster before the shot. The effects on
 * collider, soldiers and points are read straight after the shot, and the drum's destruction only
 * after further steps.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Weapons;

/// <summary>On the real survival field, a rifle or machine-gun round that strikes an explosive sets it off among the soldiers beside it.</summary>
public sealed class ExplosiveShotTests
{
    [Theory]
    [InlineData("Sniper 40A3")]
    [InlineData("M249")]
    public void A_round_on_an_explosive_blows_it_up_and_takes_the_soldiers_beside_it(string weapon)
    {
        var world = new BotWorld("S3_InfinityMode");
        world.Host.Step(2);
        Runtime rt = world.Runtime;
        // Taking the smallest X makes the choice of drum independent of the order in which the tag
        // lookup returns them.
        SceneObject drum = rt.FindAllWithTag(Tags.Drum).OrderBy(d => d.Transform.Position.X).First();
        Vector3 at = drum.Transform.Position;
        SceneObject[] soldiers = { Place(rt, at + new Vector3(2f, 0f, 3f)), Place(rt, at + new Vector3(3f, 0f, -2.5f)) };
        // The gun in hand, as the weapon swap leaves it.
        RayWeapon gun = rt.FindIncludingInactive(weapon)!.GetComponent<RayWeapon>()!;
        gun.SceneObject.SetActive(true);
        world.Host.Step(1);
        int points = world.Settings.GetInt(DataList.CURRENT_POINTS);

        Transform eye = Camera.Main(rt)!.Transform;
        eye.LookAt(at + new Vector3(0f, 0.55f, 0f));
        gun.FireScript();

        Assert.False(drum.GetComponent<CapsuleCollider>()!.Enabled, $"the round struck {(gun.hasHit ? gun.hit.HitObject.Path : "nothing")}");
        Assert.All(soldiers, s => Assert.False(s.GetComponent<Soldier>()!.isAlive));
        // Two soldiers were placed, so the total must rise by exactly two kills' worth.
        Assert.Equal(points + 2 * Game.Soldier.PointsPerKill, world.Settings.GetInt(DataList.CURRENT_POINTS));
        world.Host.Step(4 * 60 + 5);
        Assert.True(drum.IsDestroyed);
    }

    private static SceneObject Place(Runtime rt, Vector3 at)
    {
        SceneObject soldier = rt.Instantiate("Prefab/Enemy/SurvivalSoldier", at, Quaternion.Identity);
        GameStatus.InfinityEnemies.Add(soldier);
        return soldier;
    }
}
