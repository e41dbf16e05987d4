/*
 * Checks which sprite a menu control shows after a tap. The pressed look, whose name ends in _f,
 * gives way to the resting one when the player leaves the screen and comes back, but stays while
 * the screen does not change.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Controls;

public sealed class RestingLookTests
{
    [Theory]
    [InlineData("setting", "Graphics/setting")]
    [InlineData("play", "Graphics/bttn")]
    [InlineData("exit", "Graphics/bttn")]
    public void A_pressed_menu_button_is_at_rest_again_when_the_player_comes_back(string control, string resting)
    {
        var menu = new MenuWorld();
        menu.Tap(control);
        // The exit screen is left by its no control, the other two by back.
        menu.Tap(control == "exit" ? "no" : "back");
        Assert.Equal(new[] { ScreenList.MAIN_MENU }, menu.ShownPanels());
        Assert.Equal(resting, menu.Component<Image>(control).Sprite);
    }

    [Fact]
    public void A_button_that_stays_on_screen_keeps_its_pressed_look()
    {
        var menu = new MenuWorld();
        menu.Runtime.Application.UrlOpener = _ => true;
        menu.Tap("rate us");
        Assert.Equal("Graphics/bttn_f", menu.Component<Image>("rate us").Sprite);
    }

    [Fact]
    public void Bought_survival_keeps_its_unlocked_card_after_a_visit_to_the_waves()
    {
        var menu = new MenuWorld(s => s.SetInt("Coin", 600));
        menu.Tap("play");
        menu.Tap("map2");
        menu.Tap("purchase");
        // Visiting the waves makes the map screen reset its pressed looks on return: map1 rests
        // again, while map2 must keep the unlocked card.
        menu.Tap("map1");
        menu.Tap("back");
        Assert.Equal(new[] { ScreenList.SELECT_MAP }, menu.ShownPanels());
        Assert.Equal(ButtonSprites.Map2Unlocked, menu.Component<Image>("map2").Sprite);
        Assert.Equal("Graphics/map1", menu.Component<Image>("map1").Sprite);
    }
}
