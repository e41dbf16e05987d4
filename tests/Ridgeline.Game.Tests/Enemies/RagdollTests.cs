/*
 * Follows a soldier built with ragdoll bodies from the fatal blow to the body on the ground. The
 * blow comes through a shot, ApplyDamage or Dead, and Status.LastDeadBody then gives the body that
 * took the soldier's place. Spine positions show that it starts in his pose, and the height of its
 * head over time shows that it falls. Soldier and body are hidden rather than destroyed, so both
 * can serve again.
 */
using System.Numerics;
using Ridgeline.Content.Templates;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Enemies;

public sealed class RagdollTests
{
    private readonly EnemyWorld _w = new();

    [Fact]
    public void The_second_body_blow_leaves_a_body_that_falls_from_the_pose_and_the_kill_still_counts()
    {
        SceneObject soldier = _w.Soldier(SoldierKind.Rifle, ragdoll: true);
        // A soldier starts with 200 hit points and a plain body shot takes 100, so the first
        // leaves him at 100 with no body and the second brings him to 0.
        _w.Shoot(EnemyWorld.Chest(soldier));
        Assert.Null(soldier.GetComponent<Status>()!.LastDeadBody);
        Assert.Equal(100, soldier.GetComponent<Status>()!.hp);
        _w.Shoot(EnemyWorld.Chest(soldier));
        Assert.Equal(0, soldier.GetComponent<Status>()!.hp);

        SceneObject body = soldier.GetComponent<Status>()!.LastDeadBody!;
        Transform spine = soldier.FindChild(SoldierBones.Spine)!.Transform, bodySpine = body.FindChild(SoldierBones.Spine)!.Transform;
        Assert.True(Vector3.Distance(spine.Position, bodySpine.Position) < 0.3f, "the body takes the soldier's pose");
        // The soldier object is still there when the body appears, so his meshes must be off or
        // two figures would show in one place.
        Assert.All(soldier.GetComponentsInChildren<MeshRenderer>(), r => Assert.False(r.Enabled));
        Assert.Same(body, _w.ActionCamera.GetComponent<ActionCamera>()!.target);

        float headStart = body.FindChild(SoldierBones.Spine + "/" + SoldierKind.Rifle.HeadBone)!.Transform.Position.Y;
        _w.Seconds(1.5f);
        float headNow = body.FindChild(SoldierBones.Spine + "/" + SoldierKind.Rifle.HeadBone)!.Transform.Position.Y;
        Assert.True(headNow < headStart - 0.5f, $"the body falls over: head from {headStart} to {headNow}");
        Assert.Equal((1, 5), (_w.Settings.GetInt(DataList.ENEMIES_KILLED), _w.Settings.GetInt(DataList.CURRENT_SCORE)));
        // Hidden but not destroyed: BringBack needs the object to be still there.
        Assert.False(soldier.ActiveSelf);
        Assert.False(soldier.IsDestroyed);

        // With the 1.5 seconds above, the body has lain 5.5 seconds by now.
        _w.Seconds(4f);
        Assert.False(body.ActiveSelf);
    }

    [Fact]
    public void A_body_that_has_lain_its_time_serves_the_next_kill_of_its_kind_from_that_soldiers_pose()
    {
        SceneObject first = _w.Soldier(SoldierKind.Rifle, ragdoll: true);
        first.GetComponent<Status>()!.Dead(0);
        SceneObject body = first.GetComponent<Status>()!.LastDeadBody!;
        _w.Seconds(Status.DeadBodySeconds + 0.5f);
        Assert.False(body.ActiveSelf);

        // This soldier stands elsewhere, so a reused body that kept its old pose would miss the
        // 0.3 metre check on the spine.
        SceneObject second = _w.Soldier(SoldierKind.Rifle, 25f, ragdoll: true, x: 8f);
        second.GetComponent<Status>()!.Dead(0);
        Assert.Same(body, second.GetComponent<Status>()!.LastDeadBody);
        Transform spine = second.FindChild(SoldierBones.Spine)!.Transform, bodySpine = body.FindChild(SoldierBones.Spine)!.Transform;
        Assert.True(Vector3.Distance(spine.Position, bodySpine.Position) < 0.3f, "the body takes the second soldier's pose");
        float headStart = body.FindChild(SoldierBones.Spine + "/" + SoldierKind.Rifle.HeadBone)!.Transform.Position.Y;
        // The reused body has already fallen once; a second drop of half a metre shows that its
        // bones were stood up again and set free to move.
        _w.Seconds(1.5f);
        float headNow = body.FindChild(SoldierBones.Spine + "/" + SoldierKind.Rifle.HeadBone)!.Transform.Position.Y;
        Assert.True(headNow < headStart - 0.5f, $"the body falls over again: head from {headStart} to {headNow}");
    }

    /// <summary>
    /// The last row gives no push at all, so that body has to topple from the walking pose by its
    /// own weight.
    /// </summary>
    [Theory]
    [InlineData(0, 100f)]
    [InlineData(1, 100f)]
    [InlineData(2, 10f)]
    [InlineData(2, 0f)]
    public void A_soldier_killed_while_walking_does_not_stay_on_his_feet(int variant, float blow)
    {
        SceneObject soldier = _w.Soldier(SoldierKind.Rifle, ragdoll: true);
        soldier.GetComponent<AnimationPlayer>()!.Play("walk");
        _w.Seconds(0.5f);
        Status status = soldier.GetComponent<Status>()!;
        // The damage is far above 200, so one call kills. The minus sign drives the body
        // backwards, against the way the soldier faces.
        status.ApplyDamage(1000, soldier.Transform.Forward * -blow, variant);
        Transform head = status.LastDeadBody!.FindChild(SoldierBones.Spine + "/" + SoldierKind.Rifle.HeadBone)!.Transform;
        _w.Seconds(2.5f);
        Assert.True(head.Position.Y < 0.8f, $"dead body {variant} still stands: head {head.Position.Y:0.00} m up");
    }

    [Fact]
    public void A_soldier_brought_back_stands_whole_again()
    {
        SceneObject soldier = _w.Soldier(SoldierKind.Gun, ragdoll: true);
        _w.Shoot(EnemyWorld.Chest(soldier), "BazookaRocket");
        _w.Shoot(EnemyWorld.Chest(soldier), "BazookaRocket");
        // Long enough for the kill to have run its course and hidden the soldier, so BringBack has
        // to undo the finished death: hit points, the Fell flag and the meshes.
        _w.Seconds(1.2f);
        SoldierControl.BringBack(soldier, attackOff: true);
        Status status = soldier.GetComponent<Status>()!;
        Assert.Equal((200, false), (status.hp, status.Fell));
        Assert.All(soldier.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(r.Enabled));
    }

    /// <summary>
    /// Falls count from 0, so the second is 1. Weapon 2 changes that one to 0 and leaves 0 and 2 as
    /// asked; with weapon 0 or 1 in hand a request for 1 stands.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0)]
    [InlineData(2, 0, 0)]
    [InlineData(2, 2, 2)]
    [InlineData(1, 1, 1)]
    [InlineData(0, 1, 1)]
    public void The_launcher_in_hand_turns_the_second_fall_into_the_first(int weapon, int asked, int used)
    {
        SceneObject soldier = _w.Soldier(SoldierKind.Rifle, ragdoll: true);
        _w.Settings.SetInt(DataList.CURRENT_WEAPON, weapon);
        Status status = soldier.GetComponent<Status>()!;
        status.ApplyDamage(500, Vector3.Zero, asked);
        Assert.Equal($"{SoldierKind.Rifle.ObjectName} dead {used}(Clone)", status.LastDeadBody!.Name);
    }

    [Fact]
    public void A_blow_below_zero_hit_points_or_to_a_missing_body_changes_nothing()
    {
        SceneObject soldier = _w.Soldier(SoldierKind.Rifle, ragdoll: true);
        Status status = soldier.GetComponent<Status>()!;
        // With entry 2 gone, the blow still takes 200 down to -9800 but drops no body and leaves
        // the collider on. The next blow finds the hit points below zero and is ignored, so
        // neither they nor the stored UnitZ push change.
        status.deadbody.RemoveAt(2);
        status.ApplyDamage(10000, Vector3.UnitZ, 2);
        Assert.Null(status.LastDeadBody);
        Assert.True(soldier.GetComponent<BoxCollider>()!.Enabled);
        status.ApplyDamage(10, Vector3.UnitX, 0);
        Assert.Equal((-9800, Vector3.UnitZ), (status.hp, status.velositydamage));
    }

    [Fact]
    public void A_head_receiver_drops_the_head_shot_body_and_scores_nothing()
    {
        SceneObject soldier = _w.Soldier(SoldierKind.Sniper, ragdoll: true);
        SceneObject head = _w.Runtime.FindIncludingInactive(SoldierKind.Sniper.HeadBone)!;
        // The receiver sits on the head bone and reaches the soldier through RootObject. A hit on
        // it picks body 2 and hides the soldier, yet adds neither a kill nor points, unlike the
        // body shots above.
        head.AddComponent(new Hit_Head { RootObject = soldier });
        _w.Step();
        _w.Shoot(EnemyWorld.Head(soldier, SoldierKind.Sniper));
        Status status = soldier.GetComponent<Status>()!;
        Assert.Equal($"{SoldierKind.Sniper.ObjectName} dead 2(Clone)", status.LastDeadBody!.Name);
        _w.Seconds(2f);
        Assert.Equal((0, 0), (_w.Settings.GetInt(DataList.ENEMIES_KILLED), _w.Settings.GetInt(DataList.CURRENT_SCORE)));
        Assert.False(soldier.ActiveSelf);
    }
}
