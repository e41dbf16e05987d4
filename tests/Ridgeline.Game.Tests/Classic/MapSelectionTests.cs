using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Classic;

[Collection(GameStateCollection.Name)]
public sealed class MapSelectionTests
{
    [Theory]
    [InlineData("map3", "S4_Classic")]
    [InlineData("map4", "S5_Range")]
    public void A_new_map_card_goes_through_the_loading_screen_to_its_scene(string control, string scene)
    {
        var menu = new MenuWorld();
        menu.Tap("play");
        menu.Tap(control);
        Assert.Equal(new[] { ScreenList.LOADING }, menu.ShownPanels());
        Assert.Equal(scene, GameStatus.CurrentScene);
    }
}
