/*
 * Checks that fighting stops while a screen between waves is up and starts again with the next
 * wave. One test wounds a soldier so that he keeps firing, then compares 30 s of open fight with
 * 30 s under each screen. The other wins wave 1 through the rifle's score step and taps NEXT, then
 * reads the stored progress, the visible panels and the soldier groups.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Wave;

/// <summary>
/// A won wave stays won: while a screen between waves is up the soldiers left standing hold their
/// fire and nothing hurts the player, and the wave-complete panel's NEXT starts the next wave.
/// </summary>
public sealed class CeasefireTests
{
    /// <summary>
    /// Shoots the first soldier in sight in the chest, which wounds him and switches his attack
    /// component on. The assert stops a caller from going on with a soldier who was never firing,
    /// where a ceasefire would prove nothing.
    /// </summary>
    private static WaveField WoundedSoldierFiring(out Test attack)
    {
        var field = new WaveField(1, s => s.SetInt(DataList.TIPS_SEEN, 3));
        SceneObject soldier = field.InSight()[0];
        field.ShootAt(WaveField.Chest(soldier));
        attack = soldier.GetComponent<Test>()!;
        Assert.True(attack.Enabled, "the wound sets the soldier firing");
        return field;
    }

    [Theory]
    [InlineData("")]
    [InlineData(ScreenList.WAVE_COMPLETE)]
    [InlineData(ScreenList.GAME_COMPLETED)]
    [InlineData(ScreenList.SELECT_WAVE)]
    public void A_wounded_soldier_fires_on_in_the_fight_and_holds_under_a_screen_between_waves(string screen)
    {
        WaveField field = WoundedSoldierFiring(out Test attack);
        field.Host.Step(10);
        // A name of zero length opens no screen. That case is the control: it shows the same
        // soldier does fire and hurt the player when nothing holds him.
        if (screen.Length > 0) GameStatus.GetCanvasPanel(screen)!.SetActive(true);
        // Read after the screen is up, so any later change means a shot was scheduled under it.
        float shotAt = attack.nextFire;

        field.Host.RunSeconds(30f);

        bool held = screen.Length > 0;
        // Exact equality is intended: a held soldier must not move his next shot time at all, and
        // an unheld one must have moved it.
        Assert.Equal(held, attack.nextFire == shotAt);
        Assert.Equal(held, PlayerHealth.Fill == 1f);
        Assert.True(PlayerStatus.IsPlayerAlive);
    }

    [Fact]
    public void Next_on_the_won_wave_starts_the_next_wave_at_its_own_firing_position_and_the_fight_resumes()
    {
        var field = new WaveField(1, s => s.SetInt(DataList.TIPS_SEEN, 3));
        StoredSettings s = field.Settings;
        // The third kill's score lands: the panel shows and the unlock step is due 0.2 s later.
        s.SetInt(DataList.CURRENT_SCORE, 10);
        s.SetInt(DataList.ENEMIES_KILLED, 3);
        field.Rifle.ScoreWait();
        Assert.True(field.Shown(ScreenList.WAVE_COMPLETE));
        System.Numerics.Vector3 before = field.Runtime.FindWithTag("Player")!.Transform.Position;

        // The tap goes through the input at the button's centre on screen, so its placement and
        // click handling are tested too.
        field.Host.Input.Tap(RectTransform.Of(ContentWorld.Named(field.Runtime, "Canvas/WaveCompletePanel/next")).ScreenRect.Center);
        // 60 frames are 1 s, well past the 0.2 s unlock step.
        field.Host.Step(60);

        Assert.Equal((2, 2, 1, 15), (s.GetInt(DataList.WAVE_POINTS), s.GetInt(DataList.LEVEL_NUMBER), s.GetInt(DataList.UNLOCKED_LEVEL_INDEX), s.GetInt(DataList.CURRENT_SCORE)));
        // The aiming dot is listed among the shown panels but is no screen, so it is left out.
        Assert.Equal(new[] { ScreenList.HUD }, GameStatusReport.ShownPanels().Where(p => p != "Dot").ToArray());
        Assert.True(field.Runtime.FindIncludingInactive("wavePoint2")!.ActiveSelf);
        Assert.False(field.Runtime.FindIncludingInactive("wavePoint1")!.ActiveSelf);
        Assert.NotEqual(before, field.Runtime.FindWithTag("Player")!.Transform.Position);
        Assert.False(Ceasefire.Holds);
    }
}
