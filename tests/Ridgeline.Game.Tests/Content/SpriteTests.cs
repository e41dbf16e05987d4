/*
 * Checks the game's drawn sprites by their pixels: registered under the right path, the right
 * size, really a picture, and distinct from one another. Sizes and the unknown-path test look in a
 * runtime's texture library after GameContent.Install, while the comparisons call S.Make directly,
 * which needs no runtime. PixelStats reduces a texture to coverage, colours and brightness so that
 * the tests can set limits without fixing the exact artwork.
 */
using Ridgeline.Content;
using Ridgeline.Engine;
using S = Ridgeline.Content.Sprites.Sprites;
using P = Ridgeline.Content.Sprites.SpritePaths;

namespace Ridgeline.Game.Tests.Content;

public sealed class SpriteTests
{
    /// <summary>
    /// Width and height in pixels for each path. They are written out by hand, so a changed size in
    /// the drawing code fails here until the row is changed on purpose.
    /// </summary>
    public static readonly TheoryData<string, int, int> Sizes = new()
    {
        { P.AchievementFocused, 128, 128 }, { P.ButtonFocused, 256, 80 }, { P.Coins, 128, 128 },
        { P.FacebookFocused, 128, 128 }, { P.LeaderboardFocused, 128, 128 }, { P.Map1Focused, 168, 240 },
        { P.Map2Locked, 168, 240 }, { P.Map2LockedFocused, 168, 240 }, { P.Map2Unlocked, 168, 240 },
        { P.Map2UnlockedFocused, 168, 240 }, { P.Pause, 128, 128 }, { P.SettingFocused, 128, 128 },
        { P.TwitterFocused, 128, 128 }, { P.Weapon1Focused, 256, 128 }, { P.Weapon2Focused, 256, 128 },
        { P.Weapon2UnlockedFocused, 256, 128 },
        { P.Coin, 64, 64 }, { P.Star, 64, 64 }, { P.HealthFill, 256, 32 },
        { P.Button, 256, 80 }, { P.Padlock, 64, 64 }, { P.Scope, 512, 512 }, { P.Crosshair, 32, 32 },
        { P.Fire, 128, 128 }, { P.Zoom, 128, 128 }, { P.WeaponSwap, 128, 128 }, { P.PositionSwap, 128, 128 },
        { P.Back, 128, 128 }, { P.Play, 128, 128 }, { P.Map1, 168, 240 }, { P.Map3, 168, 240 },
        { P.Map3Focused, 168, 240 }, { P.Map4, 168, 240 }, { P.Map4Focused, 168, 240 },
        { P.Rifle, 256, 96 }, { P.MachineGun, 256, 96 }, { P.RocketLauncher, 256, 96 },
        { P.Tank, 256, 128 }, { P.Drone, 128, 128 }, { P.Lock, 64, 64 }, { P.Score, 64, 64 }, { P.Wave, 256, 144 },
        { P.Rate, 128, 128 }, { P.More, 128, 128 }, { P.Exit, 128, 128 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_sprite_the_game_uses_is_registered_and_drawn_at_its_size(string path, int width, int height)
    {
        var runtime = new Runtime();
        GameContent.Install(runtime);
        TextureData? texture = runtime.Textures.Get(path);
        Assert.NotNull(texture);
        Assert.Equal((width, height), (texture.Width, texture.Height));
        // Coverage alone would pass a solid rectangle and a colour count alone a few stray pixels,
        // so both are checked.
        PixelStats stats = PixelStats.Of(texture);
        // Something is drawn, and it is a picture rather than a flat block of one colour.
        Assert.InRange(stats.Covered, 0.03, 1.0);
        Assert.True(stats.DistinctColours >= 4, $"{path} has only {stats.DistinctColours} colours.");
    }

    [Fact]
    public void No_two_sprites_are_the_same_picture()
    {
        // Maps the hash of a picture to the path that first had it, so that the failure message
        // can name both twins.
        var seen = new Dictionary<string, string>();
        foreach ((string path, _, _) in S.All)
        {
            // Only the pixel bytes are hashed, not the path or the size, so a sprite copied under
            // a second name is caught.
            string hash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(S.Make(path)!.Rgba));
            Assert.False(seen.TryGetValue(hash, out string? other), $"{path} is the same picture as {other}.");
            seen[hash] = path;
        }
    }

    [Fact]
    public void Pressed_looks_differ_from_resting_ones_and_locks_show()
    {
        // Both sprites are made afresh and must exist. The thresholds ask for a difference a
        // player can notice, not merely one changed pixel.
        double Difference(string a, string b) => PixelStats.MeanDifference(S.Make(a)!, S.Make(b)!);
        Assert.True(Difference(P.Setting, P.SettingFocused) > 0.02);
        Assert.True(Difference(P.Button, P.ButtonFocused) > 0.05);
        // A locked map is the same picture, darkened, with the padlock over it.
        Assert.True(PixelStats.Of(S.Make(P.Map2Locked)!).MeanLuma < PixelStats.Of(S.Make(P.Map2Unlocked)!).MeanLuma);
    }

    [Fact]
    public void The_scope_is_clear_in_the_middle_and_black_at_the_corners()
    {
        // The picture is 512 pixels wide, so its middle falls between columns 255 and 256; the
        // reticle check at the end accepts either one.
        TextureData scope = S.Make(P.Scope)!;
        Assert.Equal(255, scope.GetPixel(2, 2).A8);
        // Sixty pixels off on both axes is about 85 from the centre: still inside the clear view,
        // but away from the reticle lines, which run straight through the middle.
        Assert.Equal(0, scope.GetPixel(256 + 60, 256 + 60).A8);
        // The fine reticle crosses the middle of the view.
        Assert.True(scope.GetPixel(256, 256 + 40).A8 > 0 || scope.GetPixel(255, 256 + 40).A8 > 0);
    }

    [Fact]
    public void An_unknown_path_has_no_sprite()
    {
        var runtime = new Runtime();
        GameContent.Install(runtime);
        // Both routes answer an unknown path with null and do not throw, so callers have to check.
        Assert.Null(runtime.Textures.Get("Graphics/no_such_icon"));
        Assert.Null(S.Make("Graphics/no_such_icon"));
    }
}
