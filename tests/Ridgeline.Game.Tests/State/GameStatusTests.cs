/*
 * Checks the game's shared status: banking a run's earnings, the started and finished flags,
 * pausing, save paths and component lookup. DataList and GameStatus are static but work on the
 * current world, so each test creates its own GameWorld first. What they change is then read back
 * from that world's settings, its clock or the static flags.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.State;

public sealed class GameStatusTests
{
    [Fact]
    public void Banking_adds_the_game_to_the_totals_saves_and_keeps_the_game_values()
    {
        var world = new GameWorld();
        StoredSettings s = world.Settings;
        s.SetInt("Coin", 100);
        s.SetInt("CurrentScore", 40);
        s.SetInt("Score", 300);
        s.SetInt("CurrentPoints", 80);
        // CurrentScore goes into Coin (100 + 40 = 140) and CurrentPoints into Score (300 + 80 =
        // 380).
        DataList.UpdateCoin();
        Assert.Equal((140, 380, 40, 80), (s.GetInt("Coin"), s.GetInt("Score"), s.GetInt("CurrentScore"), s.GetInt("CurrentPoints")));
        Assert.False(s.HasUnsavedChanges);
        // The run's values were kept, so a second call banks them again: 140 + 40 = 180 and 380 +
        // 80 = 460. Callers must therefore bank a run once.
        DataList.UpdateCoin();
        Assert.Equal(("180", "460"), (DataList.GetTotalCoins(), DataList.GetTotalScore()));
    }

    [Fact]
    public void Game_flags_move_between_menu_playing_and_finish_pending()
    {
        _ = new GameWorld();
        GameStatus.GamePlay();
        Assert.True(GameStatus.Started && !GameStatus.Finished);
        // Leaves a finish pending, to show that starting play clears it.
        GameStatus.Finished = true;
        GameStatus.GamePlay();
        Assert.False(GameStatus.Finished);
        GameStatus.ShowResult();
        Assert.True(!GameStatus.Started && GameStatus.Finished);
        GameStatus.Menu();
        Assert.False(GameStatus.Started || GameStatus.Finished);
    }

    [Fact]
    public void Pause_and_resume_stop_and_restart_game_time()
    {
        var world = new GameWorld();
        GameStatus.Pause();
        // Frames still run while paused, but game time stays at 0; after Resume, 60 frames add one
        // second.
        world.Host.Step(10);
        Assert.Equal(0f, world.Runtime.Time.GameTime);
        GameStatus.Resume();
        world.Host.Step(60);
        Assert.Equal(1f, world.Runtime.Time.GameTime, 3);
    }

    /// <summary>
    /// On iPhone the last two parts of the data path give way to "Documents". Android uses the
    /// parent of the persistent path, and Linux the parent of the data path.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.IPhone, "/var/apps/ABC/Game.app/Data", "", "/var/apps/ABC/Documents/save.dat")]
    [InlineData(RuntimePlatform.Android, "", "/storage/emulated/0/Android/data/game/files", "/storage/emulated/0/Android/data/game/save.dat")]
    [InlineData(RuntimePlatform.Linux, "/opt/ridgeline/Data", "", "/opt/ridgeline/save.dat")]
    public void Save_paths_follow_each_platform(RuntimePlatform platform, string dataPath, string persistentPath, string expected)
    {
        var world = new GameWorld();
        world.Runtime.Application.Platform = platform;
        world.Runtime.Application.DataPath = dataPath;
        world.Runtime.Application.PersistentDataPath = persistentPath;
        Assert.Equal(expected, GameStatus.GetSavePath("save.dat"));
    }

    [Fact]
    public void Get_finds_a_component_by_object_name_or_nothing()
    {
        var world = new GameWorld();
        world.Object("Main Camera").AddComponent<Camera>();
        Assert.NotNull(GameStatus.Get<Camera>("Main Camera"));
        // A missing component and a missing object both give null, not an exception.
        Assert.Null(GameStatus.Get<Light>("Main Camera"));
        Assert.Null(GameStatus.Get<Camera>("Nobody"));
    }
}
