/*
 * Checks what a leaderboard press does when the player is signed in or signed out, and how the
 * board is closed. Three tests build the script through Service, store a "Score" setting, call
 * AddScoreToLeaderboard and run one frame before they look at the SDK's store and the overlay. The
 * Escape test goes through the menu instead and reaches the script by its Instance.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Services;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Services;

public sealed class LeaderboardTests
{
    private static (GameWorld World, PlayGamesScript Service) Service(bool failSignIn)
    {
        var world = new GameWorld();
        PlayGamesScript service;
        // failSignIn is set before the component is attached, and two frames run before the
        // service is returned, so tests start past its first frames.
        using (world.Runtime.BeginConstruction())
            service = world.Object("PlayGamesScript").AddComponent(new PlayGamesScript { failSignIn = failSignIn });
        world.Host.Step(2);
        return (world, service);
    }

    [Fact]
    public void A_press_while_signed_out_only_tries_to_sign_in_again()
    {
        (GameWorld world, PlayGamesScript service) = Service(failSignIn: true);
        world.Settings.SetInt("Score", 300);
        // Setting up may already have tried to sign in, so the test compares with this count and
        // not with a fixed number.
        int attempts = service.Sdk.SignInAttempts;
        service.AddScoreToLeaderboard();
        world.Host.Step();
        Assert.Equal(attempts + 1, service.Sdk.SignInAttempts);
        Assert.False(service.Sdk.LeaderboardOpen);
        Assert.Empty(service.Sdk.Store.Top(service.leaderboardID, 10));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(380, true)]
    public void A_signed_in_press_reports_a_positive_score_and_always_opens_the_board(int score, bool reported)
    {
        (GameWorld world, PlayGamesScript service) = Service(failSignIn: false);
        Assert.Equal(0, world.Settings.GetInt(service.leaderboardID));
        world.Settings.SetInt("Score", score);
        service.AddScoreToLeaderboard();
        world.Host.Step();
        Assert.True(service.Sdk.LeaderboardOpen);
        // With a score of 0 the store holds no entry for the player, so Best gives null and no row
        // is highlighted (-1). With 380 the player is the sole entry, in row 0.
        Assert.Equal(reported ? score : null, service.Sdk.Store.Best(service.leaderboardID, service.Sdk.UserName));
        Assert.Equal(reported ? 0 : -1, service.Overlay!.HighlightedRow);
    }

    [Fact]
    public void The_board_lists_the_best_and_adds_the_player_at_the_foot_when_outside_them()
    {
        (GameWorld world, PlayGamesScript service) = Service(failSignIn: false);
        // Rivals score 1000 to 1011, so rival11 leads and the player's 5 comes 13th of 13.
        for (int i = 0; i < 12; i++) service.Sdk.Store.Submit(service.leaderboardID, "rival" + i, 1000 + i);
        world.Settings.SetInt("Score", 5);
        service.AddScoreToLeaderboard();
        world.Host.Step();
        IReadOnlyList<Text> rows = service.Overlay!.RowTexts;
        Assert.StartsWith(" 1.  rival11", rows[0].Value);
        // The highlight is a row position and not a rank: rank 13 sits in the last row.
        Assert.Equal(LeaderboardOverlay.Rows - 1, service.Overlay.HighlightedRow);
        Assert.StartsWith("13.  " + service.Sdk.UserName, rows[^1].Value);
    }

    [Fact]
    public void Escape_closes_the_board_and_goes_no_further()
    {
        var menu = new MenuWorld(s => s.SetInt("Score", 10));
        menu.Tap("leaderboard");
        Assert.True(PlayGamesScript.Instance!.Sdk.LeaderboardOpen);
        // From the main menu, Back leads to the exit panel, so the main menu still showing alone
        // proves the board used up the key.
        menu.Press(Key.Escape);
        Assert.False(PlayGamesScript.Instance.Sdk.LeaderboardOpen);
        Assert.Equal(new[] { ScreenList.MAIN_MENU }, menu.ShownPanels());
        menu.Tap("leaderboard");
        menu.Tap("LeaderboardClose");
        Assert.False(PlayGamesScript.Instance.Sdk.LeaderboardOpen);
    }
}
