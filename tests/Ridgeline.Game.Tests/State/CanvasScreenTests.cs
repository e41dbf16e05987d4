/*
 * Checks how GameStatus shows, finds and steps back between the panels under the "Canvas" object.
 * The first two tests build a canvas in a fresh GameWorld, whose panels all start shown, and then
 * hide some through GameStatus or SetActive. The Back test needs no world, because BackTarget is
 * asked only about screen names.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.State;

public sealed class CanvasScreenTests
{
    private static readonly string[] MenuPanels =
    {
        ScreenList.MAIN_MENU, ScreenList.EXIT, ScreenList.SETTING, ScreenList.SELECT_MAP, ScreenList.PURCHASE_MAP,
        ScreenList.SELECT_WEAPON, ScreenList.LOADING, ScreenList.SELECT_WAVE, "Scope",
    };

    [Fact]
    public void Setting_a_screen_shows_that_panel_alone_and_remembers_it()
    {
        var world = new GameWorld();
        SceneObject canvas = world.Canvas(MenuPanels);
        SceneObject? shown = GameStatus.SetCanvasScreen(ScreenList.SETTING);
        Assert.Equal(ScreenList.SETTING, shown?.Name);
        Assert.Equal(ScreenList.SETTING, GameStatus.CurrentScreen);
        // Checks each panel's own flag, so a second panel left on or the wanted one left off both
        // fail.
        foreach (Transform child in canvas.Transform.Children)
            Assert.Equal(child.SceneObject.Name == ScreenList.SETTING, child.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Lookups_find_hidden_children_of_a_shown_parent_but_nothing_under_a_hidden_one()
    {
        var world = new GameWorld();
        SceneObject canvas = world.Canvas("HudPanel", "Scope");
        // Hiding the panel itself does not stop GetChild from finding it; hiding the canvas below
        // does, and GetChildren then gives an empty sequence, not null.
        GameStatus.GetCanvasPanel("Scope")!.SetActive(false);
        Assert.NotNull(GameStatus.GetChild("Canvas", "Scope"));
        Assert.Null(GameStatus.GetCanvasPanel("NoSuchPanel"));
        Assert.Equal(new[] { "HudPanel", "Scope" }, GameStatus.GetChildren("Canvas").Select(o => o.Name));
        canvas.SetActive(false);
        Assert.Null(GameStatus.GetChild("Canvas", "Scope"));
        Assert.Empty(GameStatus.GetChildren("Canvas"));
    }

    /// <summary>
    /// The main menu and the exit panel lead to each other, so repeated Back presses alternate
    /// between them. The purchase, weapon and wave screens return to map selection, and null means
    /// that Back has no target screen.
    /// </summary>
    [Theory]
    [InlineData(ScreenList.EXIT, ScreenList.MAIN_MENU)]
    [InlineData(ScreenList.MAIN_MENU, ScreenList.EXIT)]
    [InlineData(ScreenList.SETTING, ScreenList.MAIN_MENU)]
    [InlineData(ScreenList.SELECT_MAP, ScreenList.MAIN_MENU)]
    [InlineData(ScreenList.PURCHASE_MAP, ScreenList.SELECT_MAP)]
    [InlineData(ScreenList.SELECT_WEAPON, ScreenList.SELECT_MAP)]
    [InlineData(ScreenList.SELECT_WAVE, ScreenList.SELECT_MAP)]
    [InlineData(ScreenList.GAMEPLAY, null)]
    [InlineData(ScreenList.HUD, null)]
    [InlineData(ScreenList.PAUSED, null)]
    [InlineData(ScreenList.LOADING, null)]
    public void Back_leads_from_each_screen_to_its_parent_screen(string from, string? to) =>
        Assert.Equal(to, GameStatus.BackTarget(from));
}
