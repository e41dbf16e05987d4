/*
 * Checks the wave set-up rules in the small RigWorld scene, where the numbers can be prepared and
 * read one by one. A wave begins in one of two ways: at scene start from the stored "WavePoints",
 * or in place through the controller's GameplayStartWave methods, of which the one for wave 5
 * reloads the scene. Settings passed to RigWorld are there before the scene starts; later changes
 * stand for what happened during play. The two ways treat the score differently, so the tests keep
 * them apart.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Wave;

public sealed class WaveSetUpTests
{
    /// <summary>
    /// These are also the positions in the bool arrays below: the fourth entry is group 5, the
    /// fifth group 6.
    /// </summary>
    private static readonly int[] GroupNumbers = { 1, 2, 3, 5, 6 };

    // Groups shown after the scene starts with each wave (groups start hidden in the stand-in scene).
    [Theory]
    [InlineData(1, 0, 0, "1")]
    [InlineData(2, 15, 1, "2")]
    [InlineData(3, 40, 2, "3")]
    [InlineData(4, 65, 0, "1,2,3")]
    [InlineData(5, 95, 0, "1,2,5")]
    [InlineData(6, 115, 0, "1,2,3,6")]
    public void Scene_start_sets_up_the_stored_wave(int wave, int baseScore, int position, string groupsOn)
    {
        // The leftovers from an earlier battle are given values other than zero, so the zeros
        // expected below prove that they were cleared.
        var w = new RigWorld(s =>
        {
            s.SetInt("WavePoints", wave);
            s.SetInt("CurrentPoints", 70);
            s.SetInt("KillCounter", 3);
            s.SetInt("EnemiesKilled", 4);
        });
        int[] on = groupsOn.Split(',').Select(int.Parse).ToArray();
        // Checks the groups that must stay hidden along with those that must show.
        foreach (int n in GroupNumbers) Assert.Equal(on.Contains(n), w.Group(n).ActiveSelf);
        Assert.Equal((wave, baseScore, 0, 0, 0), (w.Settings.GetInt("WavePoints"), w.Settings.GetInt("CurrentScore"), w.Settings.GetInt("CurrentPoints"), w.Settings.GetInt("KillCounter"), w.Settings.GetInt("EnemiesKilled")));
        Assert.Equal(baseScore.ToString(), w.Hud.FindChild("CurrencyTextHolder/CurrencyText")!.GetComponent<Text>()!.Value);
        Assert.Equal(RigWorld.FiringPlaces[position], w.Rig.Transform.Position);
        // Counted from zero, so wave 2 stands at index 1 and wave 3 at index 2.
        Assert.Equal(position, w.Positions.index);
        // The set-up must save what it writes; values that were merely set would be lost if the
        // game closed here.
        Assert.False(w.Settings.HasUnsavedChanges);
        Assert.True(w.Hud.ActiveSelf);
        Assert.False(w.Panel("SelectWavePanel").ActiveSelf);
        Assert.False(w.Named("ActionCamera").ActiveSelf);
        Assert.Equal(wave >= 5, w.Swap.Enabled);
        Assert.Equal((2.0f, Constant.SNIPER, ScreenList.GAMEPLAY), (Variable.WaveModeFireRate, GameStatus.CurrentGun, GameStatus.CurrentScreen));
        Assert.True(GameStatus.Started);
    }

    /// <summary>
    /// Wave 3 is the counter-example: its sniper stays hidden and the roadblock stays up. From wave
    /// 4 the sniper's start, reset and alive calls must each come to exactly one, so a set-up that
    /// runs twice fails.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    public void Waves_from_four_switch_their_objects_off_and_bring_their_enemies_back(int wave, bool listed)
    {
        var w = new RigWorld(s => s.SetInt("WavePoints", wave));
        SceneObject sniper = w.Named("Marine_Troop_sniper");
        Assert.Equal(listed, sniper.ActiveSelf);
        Assert.Equal(!listed, w.Named("Roadblock").ActiveSelf);
        StandInHitBody body = sniper.GetComponent<StandInHitBody>()!;
        Assert.Equal(listed ? (1, 1, 1) : (0, 0, 0), (sniper.GetComponent<StandInMover>()!.Starts, body.Resets, body.AliveCalls));
    }

    /// <summary>
    /// Looks at 0.9 and 1.1 seconds, so the notice can be neither early nor more than a little
    /// late.
    /// </summary>
    [Theory]
    [InlineData(5, "WeaponInfo")]
    [InlineData(6, "DroneInfo")]
    public void Waves_five_and_six_show_their_notice_one_second_in(int wave, string notice)
    {
        var w = new RigWorld(s => s.SetInt("WavePoints", wave));
        SceneObject info = w.Hud.FindChild(notice)!;
        w.Seconds(0.9f);
        Assert.False(info.ActiveSelf);
        w.Seconds(0.2f);
        Assert.True(info.ActiveSelf);
    }

    /// <summary>
    /// Group 3 is switched on beforehand and group 6 left hidden. Both keep their state, so at
    /// scene start wave 5 neither hides the one nor shows the other.
    /// </summary>
    [Fact]
    public void Wave_five_at_scene_start_leaves_groups_three_and_six_as_the_scene_holds_them()
    {
        var w = new RigWorld(s => s.SetInt("WavePoints", 5), extra: rw => rw.Runtime.FindIncludingInactive("wavePoint3")!.SetActive(true));
        Assert.True(w.Group(3).ActiveSelf);
        Assert.False(w.Group(6).ActiveSelf);
    }

    /// <summary>
    /// Group 2 is switched on beforehand and must end up hidden: the fallback to wave 1 clears the
    /// other groups, and stores 1 in place of the bad number.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_stored_wave_outside_one_to_six_starts_wave_one(int wave)
    {
        var w = new RigWorld(s => s.SetInt("WavePoints", wave), extra: rw => rw.Runtime.FindIncludingInactive("wavePoint2")!.SetActive(true));
        Assert.Equal(new[] { true, false, false, false, false }, GroupNumbers.Select(n => w.Group(n).ActiveSelf));
        Assert.Equal("0", w.Hud.FindChild("CurrencyTextHolder/CurrencyText")!.GetComponent<Text>()!.Value);
        Assert.Equal(1, w.Settings.GetInt("WavePoints"));
    }

    [Fact]
    public void Scene_start_refills_ammunition_and_brings_the_player_back_to_full_health()
    {
        // Static, so it can be run down before the scene exists; the start has to bring it back to
        // 100.
        Variable.MachineGunAmmo = 3;
        var w = new RigWorld(s => s.SetInt("WavePoints", 1));
        Assert.Equal((15, 100), (Variable.BazookaAmmo, Variable.MachineGunAmmo));
        Assert.Equal(1f, w.HealthBar.FillAmount);
        Assert.True(PlayerStatus.IsPlayerAlive);
    }

    /// <summary>
    /// The limit itself still earns the bonus: 0.85 + 0.15 = 1.0. At 0.9 nothing is added, so the
    /// bar cannot pass 1 this way.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.9f)]
    [InlineData(0.85f, 1.0f)]
    [InlineData(0.5f, 0.65f)]
    [InlineData(0f, 0.15f)]
    public void The_health_bonus_is_given_only_at_or_below_085(float before, float after)
    {
        var w = new RigWorld(s => s.SetInt("WavePoints", 1));
        w.HealthBar.FillAmount = before;
        w.Controller.ResetPlayer();
        Assert.Equal(after, w.HealthBar.FillAmount, 4);
    }

    /// <summary>
    /// The 15 points of "CurrentScore" go into "Coin" once, 100 + 15 = 115, where banking twice
    /// would give 130. "Score" takes the 30 of "CurrentPoints", which stays at 30 here, although a
    /// scene start sets it to zero. "CurrentScore" then holds wave 2's base, which is also 15.
    /// </summary>
    [Fact]
    public void Starting_wave_two_in_place_banks_once_and_sets_the_wave_base()
    {
        var w = new RigWorld(s => s.SetInt("WavePoints", 1));
        w.Settings.SetInt("Coin", 100);
        w.Settings.SetInt("CurrentScore", 15);
        w.Settings.SetInt("CurrentPoints", 30);
        w.Panel("WaveCompletePanel").SetActive(true);
        w.Controller.GameplayStartWave2();
        Assert.Equal((115, 30, 15, 30, 2, 2), (w.Settings.GetInt("Coin"), w.Settings.GetInt("Score"), w.Settings.GetInt("CurrentScore"), w.Settings.GetInt("CurrentPoints"), w.Settings.GetInt("WavePoints"), w.Settings.GetInt("levelNumber")));
        Assert.Equal(new[] { false, true, false, false, false }, GroupNumbers.Select(n => w.Group(n).ActiveSelf));
        Assert.False(w.Panel("WaveCompletePanel").ActiveSelf);
        Assert.False(w.Panel("SelectWavePanel").ActiveSelf);
        Assert.Equal(RigWorld.FiringPlaces[1], w.Rig.Transform.Position);
    }

    /// <summary>
    /// Puts the soldier in the state a fight leaves behind: moved, both colliders off and the Test
    /// behaviour on. The restart must undo all of it, and start his mover once more.
    /// </summary>
    [Fact]
    public void Starting_a_wave_in_place_brings_its_soldiers_back_where_they_stood_and_calms_them()
    {
        var w = new RigWorld(s => s.SetInt("WavePoints", 3));
        SceneObject soldier = w.Group(3).Transform.GetChild(1).SceneObject;
        Vector3 home = soldier.Transform.Position;
        soldier.Transform.Position += new Vector3(10, 0, 10);
        soldier.GetComponent<BoxCollider>()!.Enabled = false;
        soldier.GetComponentInChildren<SphereCollider>()!.Enabled = false;
        soldier.GetComponent<Test>()!.Enabled = true;
        // Scene start has already counted on this mover, so the check below is for one more than
        // now.
        int starts = soldier.GetComponent<StandInMover>()!.Starts;
        w.Controller.GameplayStartWave3();
        Assert.Equal(home, soldier.Transform.Position);
        Assert.True(soldier.GetComponent<BoxCollider>()!.Enabled && soldier.GetComponentInChildren<SphereCollider>()!.Enabled);
        Assert.False(soldier.GetComponent<Test>()!.Enabled);
        Assert.Equal(starts + 1, soldier.GetComponent<StandInMover>()!.Starts);
    }

    /// <summary>
    /// The body collider comes back whatever the name is; the head sphere depends on it. The same
    /// object is renamed for each case, so nothing but the name differs.
    /// </summary>
    [Theory]
    [InlineData("Marine_Troop_gun", true)]
    [InlineData("Crate", false)]
    public void A_soldier_reset_turns_the_head_back_on_only_for_soldier_names(string name, bool headOn)
    {
        var w = new RigWorld(s => s.SetInt("WavePoints", 1));
        SceneObject soldier = w.Group(1).Transform.GetChild(1).SceneObject;
        soldier.Name = name;
        soldier.GetComponent<BoxCollider>()!.Enabled = false;
        soldier.GetComponentInChildren<SphereCollider>()!.Enabled = false;
        soldier.GetComponent<WaveReset>()!.Reset();
        Assert.True(soldier.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(headOn, soldier.GetComponentInChildren<SphereCollider>()!.Enabled);
    }

    /// <summary>
    /// Starts from wave 5, where the swap is on and groups 1, 2 and 5 are shown, so that going back
    /// to wave 1 has something to switch off.
    /// </summary>
    [Fact]
    public void Starting_wave_one_in_place_refills_the_rifle_and_switches_the_swap_off()
    {
        var w = new RigWorld(s => s.SetInt("WavePoints", 5));
        Gun rifle = w.Gun(0);
        rifle.AmmoIn = 0;
        rifle.Clip = 2;
        w.Controller.GameplayStartWave1();
        Assert.Equal((5, 1000), (rifle.AmmoIn, rifle.Clip));
        Assert.False(w.Swap.Enabled);
        Assert.Equal(new[] { true, false, false, false, false }, GroupNumbers.Select(n => w.Group(n).ActiveSelf));
    }

    /// <summary>
    /// "WavePoints" is stored at once, while the new scene needs frames to arrive. "Coin" was
    /// empty, so banking once gives 95 and twice would give 190. "CurrentPoints" ends at 0 because
    /// the reloaded scene's start clears it, after its 40 went to "Score".
    /// </summary>
    [Fact]
    public void Starting_wave_five_in_place_reloads_the_scene_into_wave_five_having_banked_once()
    {
        var w = new RigWorld(s => s.SetInt("WavePoints", 4));
        w.Settings.SetInt("CurrentScore", 95);
        w.Settings.SetInt("CurrentPoints", 40);
        // Kept to prove the reload: w.Controller must give a different object afterwards.
        WaveController before = w.Controller;
        w.Controller.GameplayStartWave5();
        Assert.Equal(5, w.Settings.GetInt("WavePoints"));
        w.Step(2);
        Assert.NotSame(before, w.Controller);
        Assert.Equal((95, 40, 95, 0, 5), (w.Settings.GetInt("Coin"), w.Settings.GetInt("Score"), w.Settings.GetInt("CurrentScore"), w.Settings.GetInt("CurrentPoints"), w.Settings.GetInt("levelNumber")));
        Assert.Equal(new[] { true, true, false, true, false }, GroupNumbers.Select(n => w.Group(n).ActiveSelf));
        Assert.True(w.Swap.Enabled);
        // The notice's one-second wait runs from the start of the reloaded scene.
        w.Seconds(1.1f);
        Assert.True(w.Hud.FindChild("WeaponInfo")!.ActiveSelf);
    }
}
