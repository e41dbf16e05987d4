/*
 * Follows a kill through its delayed consequences: the counter rises at once, the score about a
 * second later, and the wave-complete panel if the score then equals the wave's target. The unlock
 * step and wave list come after that. Tests set WavePoints and the score first, kill one soldier,
 * then advance time past the stage they examine. Complete packs that sequence for the tests that
 * need the whole chain, and the weapon it is given matters, because a launcher win records no
 * unlock.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Weapons;

/// <summary>A kill's score one second later, the completion of each wave at exactly its score, the unlock step and the end of the wave mode.</summary>
public sealed class WaveEndTests
{
    [Fact]
    public void A_kill_scores_five_coins_and_ten_points_one_second_later()
    {
        var w = new CombatWorld();
        SceneObject soldier = w.Soldier("Marine_Troop_rifle");
        w.Shoot(w.Launcher, CombatWorld.Body(soldier));
        Assert.Equal(1, w.Stored("EnemiesKilled"));
        // The two waits bracket the delay: nothing is scored at 0.9 s, and both amounts are there
        // at 1.1 s.
        w.Seconds(0.9f);
        Assert.Equal(0, w.Stored("CurrentScore"));
        w.Seconds(0.2f);
        Assert.Equal(5, w.Stored("CurrentScore"));
        Assert.Equal(10, w.Stored("CurrentPoints"));
        Assert.Equal("5", w.Panel("HudPanel").FindChild("CurrencyTextHolder/CurrencyText")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_kill_is_still_scored_when_its_weapon_is_put_away_within_the_second()
    {
        var w = new CombatWorld();
        SceneObject soldier = w.Soldier("Marine_Troop_rifle");
        w.Shoot(w.Launcher, CombatWorld.Body(soldier));
        // The weapon goes inactive while the score is still pending, so the delayed scoring must
        // not depend on its object staying active.
        w.Launcher.SceneObject.SetActive(false);
        w.Seconds(1.1f);
        Assert.Equal(5, w.Stored("CurrentScore"));
    }

    /// <summary>
    /// The kill adds 5 to the middle number, so the completing rows end at 15, 40, 65, 95, 115 and
    /// 150 for waves 1 to 6. Starting wave 2 at 36 gives 41, which steps over 40 and completes
    /// nothing.
    /// </summary>
    public static TheoryData<int, int, bool> Scores => new()
    {
        { 1, 10, true }, { 2, 35, true }, { 3, 60, true }, { 4, 90, true }, { 5, 110, true }, { 6, 145, true },
        // One kill short, and a score that jumps past the target: neither completes.
        { 1, 5, false }, { 2, 36, false }, { 6, 150, false },
        // The score of another wave does not complete this one.
        { 2, 10, false },
    };

    [Theory]
    [MemberData(nameof(Scores))]
    public void A_wave_completes_only_when_a_kill_brings_the_score_to_exactly_its_target(int wave, int scoreBefore, bool completes)
    {
        var w = new CombatWorld(before: s => s.SetInt("WavePoints", wave));
        w.Settings.SetInt("CurrentScore", scoreBefore);
        SceneObject soldier = w.Soldier("Marine_Troop_gun");
        w.Shoot(w.Launcher, CombatWorld.Body(soldier));
        // Just past the one-second scoring delay, and short of the further 0.2 s after which the
        // wave list follows.
        w.Seconds(1.05f);
        Assert.Equal(completes, w.Panel("WaveCompletePanel").ActiveSelf);
        Assert.Equal(completes, w.Runtime.Events.Happened("wave-complete"));
    }

    /// <summary>
    /// In each row the result is the larger of the wave and the index before: wave 2 lifts 1 to 2
    /// but leaves 4 alone. Wave 6 starts at 6 here because a first finish from 5 takes the
    /// game-completed path instead.
    /// </summary>
    public static TheoryData<int, int, int> Unlocks => new()
    {
        // wave, "UnlockedLevelIndex" before, after
        { 1, 0, 1 }, { 1, 4, 4 }, { 2, 1, 2 }, { 2, 4, 4 }, { 3, 2, 3 }, { 4, 3, 4 }, { 5, 4, 5 }, { 5, 5, 5 }, { 6, 6, 6 },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void The_unlock_step_raises_the_index_to_the_wave_finished_and_never_lowers_it(int wave, int before, int after)
    {
        var w = new CombatWorld(before: s =>
        {
            s.SetInt("WavePoints", wave);
            s.SetInt("UnlockedLevelIndex", before);
        });
        Complete(w, wave, w.Rifle);
        Assert.Equal(after, w.Stored("UnlockedLevelIndex"));
        Assert.True(w.Panel("SelectWavePanel").ActiveSelf);
        Assert.False(w.Runtime.Events.Happened("game-completed"));
    }

    [Fact]
    public void The_wave_list_opens_the_waves_finished_and_pulses_the_next()
    {
        var w = new CombatWorld(before: s => s.SetInt("WavePoints", 1));
        Complete(w, 1, w.Rifle);
        w.Step();
        var buttons = w.Panel("SelectWavePanel").GetComponent<WaveUnlocking>()!.buttons;
        // Finishing wave 1 stores index 1, so buttons 0 and 1 can be pressed, and only button 1,
        // the next wave, has its animator running.
        Assert.Equal(new[] { true, true, false, false, false, false }, buttons.Select(b => b.GetComponent<Button>()!.Interactable));
        Assert.Equal(new[] { false, true, false, false, false, false }, buttons.Select(b => b.GetComponent<Animator>()!.Enabled));
    }

    [Fact]
    public void A_wave_won_by_a_rocket_shows_the_list_and_records_no_unlock()
    {
        var w = new CombatWorld(before: s => s.SetInt("WavePoints", 1));
        Complete(w, 1, w.Launcher);
        Assert.True(w.Panel("WaveCompletePanel").ActiveSelf);
        Assert.True(w.Panel("SelectWavePanel").ActiveSelf);
        // The panels appear as for a gun, but the index keeps its starting value of 0.
        Assert.Equal(0, w.Stored("UnlockedLevelIndex"));
    }

    /// <summary>
    /// The flag's value before the win picks the message: 0 announces the survival mode, 1 only the
    /// end of the waves. Either way it is 1 afterwards.
    /// </summary>
    [Theory]
    [InlineData(0, "CONGRATULATION! SURVIVAL MODE HAS BEEN UNLOCKED.")]
    [InlineData(1, "CONGRATULATION! YOU HAVE FINISHED THE WAVE MODE.")]
    public void Finishing_wave_six_the_first_time_ends_the_wave_mode_once(int survivalBefore, string message)
    {
        var w = new CombatWorld(before: s =>
        {
            s.SetInt("WavePoints", 6);
            s.SetInt("UnlockedLevelIndex", 5);
            s.SetInt("InfinityModeUnlocked", survivalBefore);
        });
        Complete(w, 6, w.MachineGun);
        w.Step();
        SceneObject panel = w.Panel("GameCompletedPanel");
        Assert.True(panel.ActiveSelf);
        Assert.False(w.Panel("WaveCompletePanel").ActiveSelf);
        Assert.Equal(message, panel.FindChild("TextHolder/Text")!.GetComponent<Text>()!.Value);
        Assert.Equal(1, w.Stored("InfinityModeUnlocked"));
        Assert.Equal(6, w.Stored("UnlockedLevelIndex"));
        Assert.False(GameStatus.Finished);
        Assert.Single(w.Runtime.Events.All, e => e.Name == "game-completed");

        // A replay of wave 6 only shows the wave list again.
        w.Panel("GameCompletedPanel").SetActive(false);
        // Complete sets the score back to 5 below the target, so the wave can be won again in the
        // same world. The index is now 6, which makes this a replay; the panel was hidden by hand
        // so that a second opening would show.
        Complete(w, 6, w.MachineGun);
        w.Step();
        Assert.False(w.Panel("GameCompletedPanel").ActiveSelf);
        Assert.Single(w.Runtime.Events.All, e => e.Name == "game-completed");
    }

    /// <summary>One kill that brings the score to the wave's target, then the second and the 0.2 s that follow.</summary>
    private static void Complete(CombatWorld w, int wave, RayWeapon weapon)
    {
        // A kill pays 5, so the score must start exactly that far below: for wave 1, 15 - 5 = 10,
        // and the kill lands on 15. Any other start would miss the exact match.
        w.Settings.SetInt("CurrentScore", WaveGoals.CompletionScore(wave) - 5);
        SceneObject soldier = w.Soldier("Marine_Troop_rifle");
        // The rifle kills with a head shot, the launcher with any hit, the machine gun with its second hit on a kind.
        w.Shoot(weapon, weapon is Sniper ? CombatWorld.Head(soldier) : CombatWorld.Body(soldier));
        if (weapon is MGun) w.Shoot(weapon, CombatWorld.Body(soldier));
        // Covers the one-second score delay and the 0.2 s after it, with 0.1 s to spare.
        w.Seconds(1.3f);
    }
}
