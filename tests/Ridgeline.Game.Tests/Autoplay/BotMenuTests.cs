using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Autoplay;

/// <summary>The bot's way from the title through the menu into a wave, with and without adverts in the way.</summary>
public sealed class BotMenuTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void From_the_title_the_bot_reaches_the_fight_of_the_next_wave(bool noAds)
    {
        var world = new BotWorld("S0_Title", s => s.SetInt(DataList.UNLOCKED_LEVEL_INDEX, 2), noAds);
        if (!noAds) world.Host.Step(5);

        bool fighting = world.PlayUntil(() => world.Runtime.Scenes.ActiveSceneName == "S2_WaveMode" && GameStatus.GetCanvasPanel(ScreenList.HUD) is { ActiveInHierarchy: true }, 60f);

        Assert.True(fighting, $"stuck in {world.Runtime.Scenes.ActiveSceneName} on {string.Join(", ", GameStatusReport.ShownPanels())}");
        Assert.Equal(3, world.Settings.GetInt(DataList.WAVE_POINTS));
        Assert.Equal(0, world.Runtime.Log.ErrorCount);
    }
}
