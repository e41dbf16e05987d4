using Ridgeline.Autoplay;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.EndToEnd;

/// <summary>A wave of the real scene lost to enemy fire: nobody shoots back, the alerted soldiers wear the player down.</summary>
public sealed class WaveLostTests
{
    // Game seconds: a bite is at most 0.04 and each soldier fires every 3 s.
    private const float DeathLimit = 120f, NoticeToGameOver = 3f;

    [Fact]
    public void Alerted_soldiers_kill_the_player_and_the_death_notice_leads_to_the_game_over_screen()
    {
        var world = new BotWorld("S2_WaveMode", s =>
        {
            s.SetInt(DataList.WAVE_POINTS, 1);
            s.SetInt(DataList.LEVEL_NUMBER, 1);
        });
        Runtime rt = world.Runtime;
        world.Host.Step();
        SceneObject rig = rt.FindWithTag("Player")!;
        Assert.Equal("Sniper", rig.Name);
        // Part way down already, so the test needs a handful of bites rather than forty.
        PlayerHealth.Set(0.2f);
        int alerted = 0;
        foreach (string tag in BotTargets.SoldierTags)
        foreach (SceneObject soldier in rt.FindAllWithTag(tag))
        {
            SoldierControl.SetAttack(soldier, true);
            alerted++;
        }
        Assert.True(alerted > 0);

        float lowest = PlayerHealth.Fill;
        bool fired = false;
        for (int i = 0; i < (int)(DeathLimit / HeadlessHost.FrameStep) && PlayerStatus.IsPlayerAlive; i++)
        {
            world.Host.Step();
            fired |= rt.Find("Bullet(Clone)") != null;
            Assert.True(PlayerHealth.Fill <= lowest, "the health only falls while the soldiers fire");
            lowest = PlayerHealth.Fill;
        }

        Assert.True(fired);
        Assert.False(PlayerStatus.IsPlayerAlive, $"health {PlayerHealth.Fill} after {rt.Time.GameTime:0.0} s");
        Assert.Equal(0f, PlayerHealth.Fill);
        Assert.True(rt.Events.Happened(PlayerStatus.PlayerDeadEvent));
        SceneObject notice = GameStatus.GetCanvasPanel("DiedText")!;
        Assert.True(notice.ActiveSelf);
        Assert.False(GameStatus.GetCanvasPanel(ScreenList.HUD)!.ActiveSelf);

        for (int i = 0; i < (int)(NoticeToGameOver / HeadlessHost.FrameStep); i++) world.Host.Step();

        SceneObject over = GameStatus.GetCanvasPanel(ScreenList.GAME_OVER)!;
        Assert.True(over.ActiveInHierarchy);
        Assert.NotNull(over.FindChild("restart")?.GetComponent<Button>());
        Assert.NotNull(over.FindChild("menu")?.GetComponent<Button>());
        // The notice's words go off with the game-over screen, or they would show through it.
        Assert.False(notice.GetComponent<Text>()!.Enabled);
        Assert.Single(rt.Events.All, e => e.Name == PlayerStatus.PlayerDeadEvent);
        Assert.Equal(0, rt.Log.ErrorCount);
    }
}
