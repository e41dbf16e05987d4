/*
 * Checks two rules the wave mode applies on a frame step, using a small hand-built rig in place of
 * the full scene. The first decides by wave number whether the HUD offers the weapon switch or the
 * zoom button. The second consumes the static finish flag and opens the completed screen only for
 * the matching end status. Each test puts the rig into a state, steps once and reads the objects
 * and settings.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Wave;

public sealed class WaveHudRuleTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_weapon_switch_stays_hidden_through_wave_four_even_after_a_notice_shows_it(int wave, bool shown)
    {
        var w = new RigWorld(s => s.SetInt("WavePoints", wave), extra: rig =>
        {
            // The rule looks at HUD children by name, so the test adds the ones it needs to the
            // rig.
            new SceneObject(rig.Runtime, "WeaponSwapButton", rig.Hud);
            new SceneObject(rig.Runtime, "pause", rig.Hud);
        });
        // Both buttons start the wrong way round for waves 1 to 4, so a single step has to put
        // them right. From wave 5 this is already the proper state and the step must leave it
        // alone.
        w.Hud.FindChild("WeaponSwapButton")!.SetActive(true);
        w.Hud.FindChild("ZoomButton")!.SetActive(false);
        w.Step();
        Assert.Equal(shown, w.Hud.FindChild("WeaponSwapButton")!.ActiveSelf);
        Assert.Equal(!shown, w.Hud.FindChild("ZoomButton")!.ActiveSelf);
        // The pause button is the bystander: the rule must not hide it on any wave.
        Assert.True(w.Hud.FindChild("pause")!.ActiveSelf);
    }

    [Fact]
    public void The_controllers_finish_check_shows_the_game_completed_screen_and_clears_the_flag()
    {
        var w = new RigWorld();
        // Builds the TextHolder/Text path that the closing message is written to.
        new SceneObject(w.Runtime, "Text", new SceneObject(w.Runtime, "TextHolder", w.Panel("GameCompletedPanel"))).AddComponent<Text>();
        // The status is set before the flag, and both before the step, because one step reads the
        // two together and clears the flag.
        GameStatus.GameOverStatus = WaveFinish.Completed;
        GameStatus.Finished = true;
        w.Step();
        Assert.False(GameStatus.Finished);
        Assert.True(w.Panel("GameCompletedPanel").ActiveSelf);
        Assert.False(w.Panel("HudPanel").ActiveSelf);
        Assert.Equal(1, w.Settings.GetInt("InfinityModeUnlocked"));
        Assert.Equal(Constant.FirstMessage, w.Panel("GameCompletedPanel").FindChild("TextHolder/Text")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Another_end_status_only_clears_the_flag()
    {
        var w = new RigWorld();
        // With any status but Completed tested here, the flag is still consumed, while the panel
        // stays hidden and the unlock setting reads 0.
        GameStatus.GameOverStatus = "Failed";
        GameStatus.Finished = true;
        w.Step();
        Assert.False(GameStatus.Finished);
        Assert.False(w.Panel("GameCompletedPanel").ActiveSelf);
        Assert.Equal(0, w.Settings.GetInt("InfinityModeUnlocked"));
    }
}
