using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Services;

public sealed class LoadingBannerTests
{
    // Survival is bought in the test so its card loads; the banner must name the mode coming in, whatever its turn says.
    [Theory]
    [InlineData("map3", "CLASSIC")]
    [InlineData("map4", "RANGE")]
    [InlineData("map2", "SURVIVAL MODE")]
    public void The_banner_under_the_loading_screen_names_the_mode_that_loads(string map, string mode)
    {
        var menu = new MenuWorld(s => s.SetInt(DataList.INFINITY_MODE_UNLOCKED, 1));
        menu.Tap("play");
        menu.Tap(map);
        Assert.True(menu.Host.RunUntil(() => GameStatus.GetCanvasPanel(ScreenList.LOADING) is { ActiveInHierarchy: true }, 60 * 5));
        var read = new HashSet<string>();
        while (GameStatus.GetCanvasPanel(ScreenList.LOADING) is { ActiveInHierarchy: true } && menu.Ads.Overlay!.BannerShown)
        {
            read.Add(menu.Ads.Overlay.BannerText);
            menu.Host.Step();
        }
        Assert.NotEmpty(read);
        Assert.All(read, text => Assert.StartsWith(mode + "  ", text));
    }
}
