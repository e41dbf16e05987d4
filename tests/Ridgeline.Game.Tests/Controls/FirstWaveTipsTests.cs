/*
 * Plays real input against WaveField and reads the current tip in two ways: the Shown index, where
 * -1 means no tip is up, and the text on the HUD plate. The tips are done by dragging, scrolling
 * and shooting, in that order. The number done is kept in the TIPS_SEEN setting, which decides
 * where a reloaded scene picks up.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Controls;

/// <summary>The first wave's three tips on the real wave scene: each in turn, each gone when done, stored so they never come back.</summary>
public sealed class FirstWaveTipsTests
{
    private static FirstWaveTips Tips(WaveField field) => field.Runtime.FindIncludingInactive(FirstWaveTips.ObjectName)!.GetComponent<FirstWaveTips>()!;

    private static string Line(WaveField field) => ContentWorld.Named(field.Runtime, "Canvas/HudPanel/Tips/TipPlate/Text").GetComponent<Text>()!.Value;

    /// <summary>
    /// Slides touch 0 from x 600 to x 696 in steps of 8, one per frame, so the game sees a
    /// continuous drag and not a single jump.
    /// </summary>
    private static void Drag(WaveField field)
    {
        for (int i = 0; i <= 12; i++)
        {
            field.Host.Input.TouchAt(0, new Vector2(600f + i * 8f, 420f));
            field.Host.Step();
        }
        field.Host.Input.Lift(0);
        field.Host.Step(3);
    }

    [Fact]
    public void The_tips_come_in_turn_each_goes_when_it_is_done_and_none_comes_back_in_a_later_wave()
    {
        var field = new WaveField(1);
        Assert.Equal((0, FirstWaveTips.Lines[0]), (Tips(field).Shown, Line(field)));
        // Waiting alone must not finish a tip: after five seconds the first is still up.
        field.Host.RunSeconds(5f);
        Assert.Equal(0, Tips(field).Shown);

        Drag(field);
        Assert.Equal((1, FirstWaveTips.Lines[1]), (Tips(field).Shown, Line(field)));

        field.Host.Input.Scroll(1f);
        field.Host.Step(10);
        Assert.Equal((2, FirstWaveTips.Lines[2]), (Tips(field).Shown, Line(field)));

        field.ShootAt(WaveField.Chest(field.InSight()[0]));
        field.Host.Step(3);
        Assert.Equal(-1, Tips(field).Shown);
        Assert.Equal(3, field.Settings.GetInt(DataList.TIPS_SEEN));

        field.Runtime.Scenes.LoadImmediately("S2_WaveMode");
        field.Host.Step(30);
        Assert.Equal(-1, Tips(field).Shown);
    }

    [Fact]
    public void A_tip_waits_under_a_screen_between_waves_and_one_not_done_shows_again_next_time()
    {
        var field = new WaveField(1, s => s.SetInt(DataList.TIPS_SEEN, 1));
        Assert.Equal(1, Tips(field).Shown);
        GameStatus.GetCanvasPanel(ScreenList.WAVE_COMPLETE)!.SetActive(true);
        field.Host.Step(2);
        Assert.Equal(-1, Tips(field).Shown);
        // This scroll would finish the tip if it were showing; under the result panel it must not
        // count, so the stored number stays 1.
        field.Host.Input.Scroll(1f);
        field.Host.Step(10);
        Assert.Equal(1, field.Settings.GetInt(DataList.TIPS_SEEN));

        field.Runtime.Scenes.LoadImmediately("S2_WaveMode");
        field.Host.Step(5);
        Assert.Equal((1, FirstWaveTips.Lines[1]), (Tips(field).Shown, Line(field)));
    }
}
