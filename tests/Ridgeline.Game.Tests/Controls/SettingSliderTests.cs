/*
 * Checks that the three sliders of the settings screen keep the static GameStatus record, the
 * stored settings, the texts and the audio volumes in step. A MenuWorld is built per test; its
 * optional callback fills the settings before the menu comes up, which is how a returning player
 * is set up. Changes then enter by a tap on the track or by assigning the slider's Value, and the
 * tests read the result back from the places it should have reached.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Controls;

public sealed class SettingSliderTests
{
    [Fact]
    public void A_first_start_keeps_the_record_defaults_and_stores_nothing()
    {
        var menu = new MenuWorld();
        Assert.Equal((0.8f, 1.5f, 0.5f), (GameStatus.Volume, GameStatus.Sensitivity, GameStatus.ScopeSensitivity));
        // One key present is enough to fail: restoring at start must not write the defaults back.
        Assert.False(menu.Settings.HasKey("Volume") || menu.Settings.HasKey("Sensitivity") || menu.Settings.HasKey("ScopeSensitivity"));
    }

    [Fact]
    public void Stored_values_are_restored_into_the_record_the_sliders_the_texts_and_the_sounds()
    {
        var menu = new MenuWorld(s =>
        {
            s.SetFloat("Volume", 0.5f);
            s.SetFloat("Sensitivity", 2.25f);
            s.SetFloat("ScopeSensitivity", 0.333f);
        });
        Assert.Equal((0.5f, 2.25f, 0.333f), (GameStatus.Volume, GameStatus.Sensitivity, GameStatus.ScopeSensitivity));
        GameStatus.SetCanvasScreen(ScreenList.SETTING);
        Assert.Equal(0.5f, menu.Component<Slider>("VolumeSlider").Value);
        Assert.Equal("50 %", Value(menu, "VolumeSlider"));
        Assert.Equal("2.25", Value(menu, "SensitivitySlider"));
        // The text is cut to two decimals while the record above still holds the full 0.333.
        Assert.Equal("0.33", Value(menu, "ScopeSensitivitySlider"));
        Assert.Equal(0.5f, menu.Component<AudioSource>(AudioList.MENU_MUSIC).Volume);
    }

    [Fact]
    public void Moving_a_slider_publishes_shows_stores_and_saves_at_once()
    {
        var menu = new MenuWorld();
        menu.Tap("setting");
        Rect track = RectTransform.Of(menu.Shown("VolumeSlider")).ScreenRect;
        // A tap a quarter of the way along the track gives about 0.25. The later checks compare
        // with GameStatus.Volume, because the value the tap really produced may differ slightly
        // from 0.25.
        menu.TapAt(new Vector2(track.X + track.Width * 0.25f, track.Center.Y));
        Assert.Equal(0.25f, GameStatus.Volume, 2);
        Assert.Equal(GameStatus.Volume, menu.Settings.GetFloat("Volume"));
        // The change must already be saved here, with no further frame or screen change to trigger
        // it.
        Assert.False(menu.Settings.HasUnsavedChanges);
        Assert.Equal(GameStatus.Volume, menu.Component<AudioSource>(AudioList.BUTTON_CLICK).Volume);
        Assert.Equal((int)(GameStatus.Volume * 100) + " %", Value(menu, "VolumeSlider"));

        menu.Component<Slider>("SensitivitySlider").Value = 2.5f;
        Assert.Equal("2.50", Value(menu, "SensitivitySlider"));
        Assert.Equal(2.5f, menu.Settings.GetFloat("Sensitivity"));
    }

    /// <summary>
    /// The percentage is cut, not rounded: 0.999 gives 99.9 and shows 99, so 100 % appears only at
    /// full volume. The stored value stays uncut.
    /// </summary>
    [Theory]
    [InlineData(0.999f, "99 %")]
    [InlineData(1f, "100 %")]
    [InlineData(0f, "0 %")]
    public void Volume_shows_as_a_truncated_whole_percentage(float volume, string shown)
    {
        var menu = new MenuWorld();
        menu.Component<Slider>("VolumeSlider").Value = volume;
        Assert.Equal(shown, Value(menu, "VolumeSlider"));
        Assert.Equal(volume, menu.Settings.GetFloat("Volume"));
    }

    /// <summary>
    /// The lookup includes inactive objects because some tests read the text without opening the
    /// settings screen.
    /// </summary>
    private static string Value(MenuWorld menu, string slider) =>
        menu.Runtime.FindIncludingInactive(slider)!.FindChild("Value")!.GetComponent<Text>()!.Value;
}
