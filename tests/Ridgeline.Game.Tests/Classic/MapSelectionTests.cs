/*
 * Taps through the menu to check where the newer map cards lead and how the cards look. The first
 * test follows play and a card to the loading panel and the chosen scene. The second compares each
 * card's resting sprite with its pressed one, using FrameBlue to tell the two frame colours apart
 * by a single pixel.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;
using S = Ridgeline.Content.Sprites.Sprites;

namespace Ridgeline.Game.Tests.Classic;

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

    [Theory]
    [InlineData("map1")]
    [InlineData("map2")]
    [InlineData("map3")]
    [InlineData("map4")]
    public void Every_card_rests_in_the_sand_frame_and_only_its_pressed_look_wears_the_amber_one(string control)
    {
        var menu = new MenuWorld();
        menu.Tap("play");
        string resting = menu.Component<Image>(control).Sprite!;
        string pressed = ButtonSprites.Pressed(control, infinityModeUnlocked: false, weapon2Unlocked: false);
        Assert.NotEqual(resting, pressed);
        // The frame runs round the edge; sand has blue in it, amber has next to none.
        Assert.True(FrameBlue(resting) > 0.5f, $"{control} rests in a highlighted frame ({resting})");
        Assert.True(FrameBlue(pressed) < 0.2f, $"{control} pressed shows no highlight ({pressed})");
    }

    private static float FrameBlue(string sprite)
    {
        TextureData texture = S.Make(sprite) ?? throw new Xunit.Sdk.XunitException($"no sprite {sprite}");
        // Samples the middle column one row in from the edge, where the frame runs, so the card's
        // picture does not affect the reading.
        return texture.GetPixel(texture.Width / 2, 1).B;
    }
}
