/*
 * Starts the main menu through MenuWorld and checks what the Delete and Escape keys do there, with
 * and without the developer flag. A test builds its menu, presses keys or taps controls, then
 * reads the stored settings or the panels shown.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Controls;

public sealed class DeveloperKeyTests
{
    [Fact]
    public void Delete_on_the_menu_leaves_progress_alone_in_a_player_run()
    {
        var menu = new MenuWorld(s => s.SetInt("Coin", 1234));
        menu.Press(Key.Delete);
        Assert.Equal(1234, menu.Settings.GetInt("Coin"));
        Assert.Null(menu.Runtime.Find("MenuController")!.GetComponent<Developer>());
    }

    [Fact]
    public void Under_developer_the_menu_grants_500_coins_and_delete_erases_everything()
    {
        var menu = new MenuWorld(s => s.SetInt("Coin", 1234), developer: true);
        // The balance was seeded with 1234, so reading 500 and not 1734 shows that the grant
        // replaces the coins instead of adding to them.
        Assert.Equal(500, menu.Settings.GetInt("Coin"));
        menu.Press(Key.Delete);
        Assert.Empty(menu.Settings.Keys);
        Assert.False(menu.Settings.HasUnsavedChanges);
    }

    [Fact]
    public void Escape_walks_back_through_the_menu_screens()
    {
        var menu = new MenuWorld();
        menu.Tap("play");
        menu.Tap("map1");
        menu.Press(Key.Escape);
        Assert.Equal(new[] { ScreenList.SELECT_MAP }, menu.ShownPanels());
        menu.Press(Key.Escape);
        menu.Press(Key.Escape);
        Assert.Equal(new[] { ScreenList.EXIT }, menu.ShownPanels());
        menu.Press(Key.Escape);
        Assert.Equal(new[] { ScreenList.MAIN_MENU }, menu.ShownPanels());
    }
}
