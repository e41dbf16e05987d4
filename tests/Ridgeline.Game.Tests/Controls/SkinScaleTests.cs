/*
 * Checks how SkinScale resizes a GuiSkin's custom styles for a screen size, against a 1280 by 720
 * reference at which they keep their given sizes. SkinScale takes the skin once, and Apply then
 * writes the scaled sizes into that same skin, so the tests read their results from the skin they
 * passed in.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Controls;

public sealed class SkinScaleTests
{
    /// <summary>
    /// Style 1 has a shadow offset of 2 and a corner radius of 12, a ratio of one sixth that the
    /// scaling test expects to survive.
    /// </summary>
    private static GuiSkin Skin()
    {
        GuiSkin skin = GuiSkin.WithCustomStyles(2);
        skin.CustomStyles[0].FontSize = 30;
        skin.CustomStyles[1].FontSize = 16;
        skin.CustomStyles[1].Padding = new GuiPadding(8f, 4f, 2f, 0f);
        skin.CustomStyles[1].CornerRadius = 12f;
        skin.CustomStyles[1].ShadowOffset = 2f;
        return skin;
    }

    /// <summary>
    /// The factor is the smaller of width / 1280 and height / 720. For 800 by 600 these are 0.625
    /// and 0.833, so 30 becomes 18.75 and rounds to 19, while the corner stays unrounded at 7.5. At
    /// 960 by 540 the font is 22.5 and must round up to 23.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 30, 16, 8f, 12f)]
    [InlineData(960, 540, 23, 12, 6f, 9f)]
    [InlineData(1920, 1080, 45, 24, 12f, 18f)]
    [InlineData(640, 360, 15, 8, 4f, 6f)]
    // A 4:3 screen is narrower than the reference: its width decides.
    [InlineData(800, 600, 19, 10, 5f, 7.5f)]
    // A 21:9 one is wider: its height decides.
    [InlineData(2560, 1080, 45, 24, 12f, 18f)]
    public void Sizes_follow_the_screen_as_the_canvases_do(int width, int height, int large, int small, float padLeft, float corner)
    {
        GuiSkin skin = Skin();
        new SkinScale(skin).Apply(width, height);
        GuiStyle scaled = skin.CustomStyles[1];
        Assert.Equal((large, small, padLeft), (skin.CustomStyles[0].FontSize, scaled.FontSize, scaled.Padding.Left));
        // Corners and shadows keep their shape against the plates and texts they belong to.
        Assert.Equal((corner, corner / 6f), (scaled.CornerRadius, scaled.ShadowOffset));
    }

    [Fact]
    public void Each_resize_scales_from_the_sizes_first_given_not_from_the_last_result()
    {
        GuiSkin skin = Skin();
        var scale = new SkinScale(skin);
        scale.Apply(1920, 1080);
        scale.Apply(960, 540);
        scale.Apply(1920, 1080);
        // The factor is 1 here, so the first sizes must return exactly. Compounded factors of 1.5,
        // 0.75 and 1.5 would leave the large font near 51.
        scale.Apply(1280, 720);
        Assert.Equal((30, 16), (skin.CustomStyles[0].FontSize, skin.CustomStyles[1].FontSize));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void No_screen_yet_leaves_the_skin_as_it_is(int height)
    {
        GuiSkin skin = Skin();
        new SkinScale(skin).Apply(1280, height);
        // The same bad number now stands in for the width, so both dimensions are tried at zero
        // and below.
        new SkinScale(skin).Apply(height, 720);
        Assert.Equal(30, skin.CustomStyles[0].FontSize);
    }

    [Fact]
    public void A_tiny_screen_keeps_every_size_positive()
    {
        GuiSkin skin = Skin();
        // The factor is 1 / 1280, which would round a font of 30 down to 0; a floor of 1 has to
        // hold it up.
        new SkinScale(skin).Apply(1, 1);
        Assert.All(skin.CustomStyles, s => Assert.True(s.FontSize >= 1));
    }
}
