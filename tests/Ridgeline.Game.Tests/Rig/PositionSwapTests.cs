/*
 * Checks the rig's moves between its firing position and two covers, and what depends on them:
 * rocket damage and the HUD keys. A swap advances the index at once and sets the static hiding
 * flag, while the rig itself travels over the following steps. Index 0 is the firing position; any
 * other index counts as cover.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Rig;

public sealed class PositionSwapTests
{
    private static RigWorld WaveFive() => new(s => s.SetInt("WavePoints", 5));

    [Fact]
    public void Three_swaps_come_back_to_the_firing_position_out_of_cover()
    {
        var w = WaveFive();
        var hiding = new List<(int, bool)>();
        for (int i = 0; i < 3; i++)
        {
            GameplayControls.PositionSwap();
            hiding.Add((w.Swap.index, Player.Hiding));
        }
        // The index runs 1, 2 and wraps to 0, and only the return to 0 clears the hiding flag.
        Assert.Equal(new[] { (1, true), (2, true), (0, false) }, hiding);
    }

    [Fact]
    public void With_one_position_a_swap_stays_at_it()
    {
        var w = WaveFive();
        // Only position 0 is left, so the next index wraps straight back to it and the player must
        // not count as hidden.
        w.Swap.Positions.RemoveRange(1, 2);
        w.Swap.ToggleSwap();
        Assert.Equal((0, false), (w.Swap.index, Player.Hiding));
    }

    [Fact]
    public void The_rig_reaches_cover_six_metres_away_in_half_a_second_and_stays_on_it()
    {
        var w = WaveFive();
        Vector3 cover = w.Named("Cover1").Transform.Position;
        w.Input.Press(Key.K);
        w.Step(15);
        // The rig covers 6 metres in 30 steps, which is 12 metres a second at 60 steps a second.
        // After 15 steps exactly half the way, 3 metres, remains.
        Assert.Equal(3f, Vector3.Distance(cover, w.Rig.Transform.Position), 2);
        w.Step(15);
        Assert.True(Vector3.Distance(cover, w.Rig.Transform.Position) < 1e-4f);
        w.Step(20);
        // This comparison is exact, unlike the one before it: the rig must settle on the cover's
        // position and neither overshoot nor drift in the extra steps.
        Assert.Equal(cover, w.Rig.Transform.Position);
    }

    /// <summary>
    /// A rocket takes 0.2 from the bar. 0.6 becomes 0.4, and 0.15 is held at 0 and kills the
    /// player; in cover the bar keeps its 0.6.
    /// </summary>
    [Theory]
    [InlineData(true, 0.6f, 0.6f, true)]
    [InlineData(false, 0.6f, 0.4f, true)]
    [InlineData(false, 0.15f, 0f, false)]
    public void A_rocket_hurts_only_out_of_cover_and_is_always_removed(bool hiding, float before, float after, bool alive)
    {
        var w = WaveFive();
        Player.Hiding = hiding;
        w.HealthBar.FillAmount = before;
        var rocket = new SceneObject(w.Runtime, "Rocket(Clone)") { Tag = "Rocket" };
        w.Swap.TakeRocket(rocket);
        w.Step();
        Assert.True(rocket.IsDestroyed);
        Assert.Equal(after, w.HealthBar.FillAmount, 4);
        Assert.Equal(alive, PlayerStatus.IsPlayerAlive);
    }

    [Fact]
    public void The_i_and_o_keys_hide_and_show_the_hud_graphics()
    {
        var w = WaveFive();
        w.Input.Press(Key.I);
        w.Step(2);
        // The keys switch the graphics components off, so the check is on Enabled and not on the
        // objects' active state.
        Assert.False(w.HealthBar.Enabled);
        Assert.False(w.Hud.FindChild("BulletTextHolder/Text")!.GetComponent<Text>()!.Enabled);
        w.Input.Press(Key.O);
        w.Step(2);
        Assert.True(w.HealthBar.Enabled);
    }
}
