/*
 * Runs game scenes frame by frame and checks outcomes that only appear when steps follow each
 * other in a certain order. Each test builds its own world first, because the panels, the wave
 * controller and the player's state are then reached through static members. It brings about one
 * situation, steps the host, and reads scene objects or stored settings.
 */
using System.Numerics;
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Regression;

public sealed class SceneFaultTests
{
    [Fact]
    public void A_wave_started_in_place_with_the_scope_up_starts_with_it_down()
    {
        var w = new WaveSceneWorld();
        GunHanddle handler = w.Runtime.FindWithTag("Player")!.GetComponent<GunHanddle>()!;
        handler.Zoom();
        SceneObject scope = GameStatus.GetCanvasPanel("Scope")!;
        // Waits until the scope is shown and the view has begun to narrow, so the wave start
        // really interrupts a zoom.
        Assert.True(w.Host.RunUntil(() => scope.ActiveSelf && w.Eye.GetComponent<Camera>()!.FieldOfView < 59f, 120));

        WaveController.Instance!.GameplayStartWave(2);
        w.Host.Step(90);
        Assert.False(handler.Raised);
        Assert.False(scope.ActiveSelf);
    }

    [Fact]
    public void The_classic_runs_extra_soldier_is_a_soldier_kind_whose_death_counts_and_scores()
    {
        var world = new ContentWorld();
        world.Open(SceneNames.Classic);
        GameGUI gui = world.Runtime.FindWithTag("Player")!.GetComponent<GameGUI>()!;
        world.Runtime.Settings.SetInt(DataList.CURRENT_SCORE, 110);
        world.Runtime.Settings.SetInt(DataList.WAVE_POINTS, 5);
        world.Host.Step(2);
        SceneObject man = gui.SoldierMan!;
        Assert.True(man.ActiveInHierarchy);
        // Read before the shot, so the check below holds whatever the count was.
        int killed = world.Runtime.Settings.GetInt(DataList.ENEMIES_KILLED);

        KillShots.HeadShot(world, man);
        Assert.Equal(killed + 1, world.Runtime.Settings.GetInt(DataList.ENEMIES_KILLED));
        world.Host.Step(75);
        // The kill adds 5 to the 110 stored above: 115.
        Assert.Equal(115, world.Runtime.Settings.GetInt(DataList.CURRENT_SCORE));
    }

    [Fact]
    public void The_survival_game_over_buttons_wait_their_fifth_of_a_second_after_the_panel()
    {
        var world = new ContentWorld();
        world.Open(SceneNames.InfinityMode);
        PlayerHealth.Set(0f);
        PlayerStatus.CheckDie();
        SceneObject over = GameStatus.GetCanvasPanel(ScreenList.GAME_OVER)!;
        Assert.True(world.Host.RunUntil(() => over.ActiveSelf, 60 * 4));
        SceneObject restart = over.FindChild("restart")!, menu = over.FindChild("menu")!;
        // At 60 frames a second, 6 frames are 0.1 s, before the 0.2 s wait ends; the 12 after them
        // make 0.3 s, past it.
        world.Host.Step(6);
        Assert.False(restart.ActiveSelf || menu.ActiveSelf, "the buttons came before their time");
        world.Host.Step(12);
        Assert.True(restart.ActiveSelf && menu.ActiveSelf);
    }
}
