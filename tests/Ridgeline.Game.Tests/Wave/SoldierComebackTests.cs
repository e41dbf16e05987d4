using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Wave;

/// <summary>
/// The first group after a second start of wave 1, by every way there is to it: each soldier is
/// back whole, walking in his walk, out of his last pose, and a head shot on him counts. A
/// soldier left standing still in his bare pose, with nothing a shot could strike, stalls a wave.
/// </summary>
public sealed class SoldierComebackTests
{
    private const string RightUpperArm = "Bip01/Bip01 Pelvis/Bip01 Spine/Bip01 R UpperArm";

    public static readonly TheoryData<string> SecondStarts = new() { "replay in place", "next wave, then back", "scene restart", "restart after a death" };

    [Theory]
    [MemberData(nameof(SecondStarts))]
    public void After_a_first_run_every_soldier_of_wave_one_comes_back_walking_and_can_be_shot(string how)
    {
        var field = new WaveField(1, s => s.SetInt(DataList.TIPS_SEEN, 3));
        FirstRun(field);
        SecondStart(field, how);
        field.Host.RunSeconds(1.5f);

        SceneObject group = field.Runtime.FindIncludingInactive("wavePoint1")!;
        Assert.True(group.ActiveInHierarchy);
        foreach (Transform child in group.Transform.Children)
        {
            SceneObject soldier = child.SceneObject;
            string who = $"{soldier.Name} after {how}";
            AnimationPlayer clips = soldier.GetComponent<AnimationPlayer>()!;
            Assert.True(soldier.ActiveInHierarchy, who);
            Assert.True(soldier.GetComponentsInChildren<Collider>(includeInactive: true).All(c => c.Enabled), who + ": a collider is off");
            Assert.True(soldier.GetComponent<WaypointMover>()!.IsMoving, who + " stands still");
            Assert.Equal(1f, clips.GetWeight("walk"));
            Assert.False(soldier.GetComponent<Test>()!.Enabled, who + " fires");
            Assert.False(soldier.GetComponent<WoundReaction>()!.Wounded, who + " still wears his wound");
            Assert.True(Quaternion.Dot(soldier.FindChild(RightUpperArm)!.Transform.LocalRotation, Quaternion.Identity) < 0.9999f, who + " stands in his bare pose");
        }
        int killed = field.Settings.GetInt(DataList.ENEMIES_KILLED);
        SceneObject target = field.InSight()[0];
        field.ShootAt(WaveField.Head(target));
        Assert.Equal(killed + 1, field.Settings.GetInt(DataList.ENEMIES_KILLED));
    }

    // Wave 1 won the way a newcomer wins it: one man wounded and left standing, the rest killed by
    // the head and by the body, and the won wave's screens up.
    private static void FirstRun(WaveField field)
    {
        List<SceneObject> seen = field.InSight();
        Assert.True(seen.Count >= 3, $"only {seen.Count} soldiers in sight");
        field.ShootAt(WaveField.Chest(seen[0]));
        field.ShootAt(WaveField.Head(seen[1]));
        field.ShootAt(WaveField.Head(seen[2]));
        field.Host.RunSeconds(2f);
        SceneObject? last = field.InSight().FirstOrDefault(s => s != seen[0]);
        if (last != null) field.ShootAt(WaveField.Head(last));
        field.Host.RunSeconds(2f);
    }

    private static void SecondStart(WaveField field, string how)
    {
        switch (how)
        {
            case "replay in place":
                WaveController.Instance!.GameplayStartWave(1);
                break;
            case "next wave, then back":
                field.Settings.SetInt(DataList.UNLOCKED_LEVEL_INDEX, 1);
                field.Runtime.FindIncludingInactive(ScreenList.WAVE_COMPLETE)!.GetComponent<NewButtons>()!.NextWave();
                field.Host.RunSeconds(3f);
                WaveController.Instance!.GameplayStartWave(1);
                break;
            case "scene restart":
                field.Runtime.Scenes.LoadScene(SceneList.WaveModeIndex);
                break;
            case "restart after a death":
                PlayerHealth.Set(0f);
                PlayerStatus.CheckDie();
                field.Host.RunSeconds(3f);
                DynamicButtonClick.Instance!.RestartAfterAd();
                break;
        }
        field.Host.Step(2);
    }
}
