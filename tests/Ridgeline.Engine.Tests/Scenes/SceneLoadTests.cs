/*
 * Exercises scene changes over a two-entry build list, Menu at index 0 and Battle at index 1. Most
 * tests get their world from MenuAndBattle, which loads Menu at once and hands out the log that
 * the scene builders append to. A test then asks for a scene by index, by name or through a
 * SceneLoadOperation, and drives frames with world.Step, because a requested change takes effect
 * only while the world steps. The outcome is read from the active scene, Find, the event list and
 * the logged errors.
 */
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Scenes;

/// <summary>Loading scenes of the build list, at once, after the frame, and asynchronously.</summary>
public sealed class SceneLoadTests
{
    private static TestWorld MenuAndBattle(out List<string> built)
    {
        // A lambda cannot capture an out parameter, so the builders capture this local, and the
        // caller receives the same list.
        var log = new List<string>();
        built = log;
        var world = new TestWorld(new BuildList(
            new SceneDefinition("Menu", rt => { log.Add("Menu"); new SceneObject(rt, "MenuCanvas"); }),
            new SceneDefinition("Battle", rt => { log.Add("Battle"); new SceneObject(rt, "Ridge"); })));
        // Menu is built and active before this returns, with no step needed, so each test starts
        // in scene 0 with "Menu" already logged.
        world.Runtime.Scenes.LoadImmediately(0);
        return world;
    }

    /// <summary>
    /// The name decides which overload runs: with null the index 1 is used, with "Battle" the index
    /// -1 is ignored.
    /// </summary>
    [Theory]
    [InlineData(1, null)]
    [InlineData(-1, "Battle")]
    public void A_synchronous_load_takes_effect_after_the_frame(int index, string? name)
    {
        TestWorld world = MenuAndBattle(out List<string> built);
        bool menuSeenDuringFrame = false;
        // The request is made from inside an update, and the world is inspected straight after it
        // in the same callback. Menu must still be there and active, which shows that the running
        // frame is never cut short by a load.
        world.Probe("Loader").WhenUpdated = _ =>
        {
            if (name == null) world.Runtime.Scenes.LoadScene(index);
            else world.Runtime.Scenes.LoadScene(name);
            menuSeenDuringFrame = world.Runtime.Find("MenuCanvas") != null && world.Runtime.Scenes.ActiveSceneIndex == 0;
        };

        world.Step();

        Assert.True(menuSeenDuringFrame);
        Assert.Equal(1, world.Runtime.Scenes.ActiveSceneIndex);
        Assert.Equal("Battle", world.Runtime.Scenes.ActiveSceneName);
        Assert.Null(world.Runtime.Find("MenuCanvas"));
        // Loader was created while Menu was active and is not marked to be kept, so it goes with
        // that scene.
        Assert.Null(world.Runtime.Find("Loader"));
        Assert.NotNull(world.Runtime.Find("Ridge"));
        // Two entries mean that each builder ran exactly once.
        Assert.Equal(new[] { "Menu", "Battle" }, built);
        // The immediate load of Menu raises its event too, so the list starts with it.
        Assert.Equal(new[] { "scene:Menu", "scene:Battle" }, world.Runtime.Events.All.Select(e => e.Name));
    }

    [Fact]
    public void The_build_list_resolves_names_and_indexes_and_refuses_duplicates()
    {
        TestWorld world = MenuAndBattle(out _);
        BuildList list = world.Runtime.Scenes.BuildList;
        Assert.Equal(1, list.IndexOf("Battle"));
        // Lookup is case-sensitive, and a name that is not found gives -1 instead of an exception.
        Assert.Equal(-1, list.IndexOf("battle"));
        Assert.Equal("Menu", list[0].Name);
        Assert.Throws<ArgumentException>(() => list.Add(new SceneDefinition("Menu", _ => { })));
    }

    /// <summary>
    /// The rows cover an unknown name, an index past the end of the two-entry list, and a negative
    /// index.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", -1)]
    [InlineData(null, 7)]
    [InlineData(null, -1)]
    public void An_unknown_scene_logs_one_error_and_the_current_scene_keeps_running(string? name, int index)
    {
        TestWorld world = MenuAndBattle(out _);
        Probe keeper = world.Probe("Keeper");
        if (name != null) world.Runtime.Scenes.LoadScene(name);
        else world.Runtime.Scenes.LoadScene(index);
        // Three steps rather than one, so that an error repeated each frame would fail the
        // single-error check below.
        world.Step(3);

        string error = Assert.Single(world.Errors);
        Assert.Contains(name ?? index.ToString(), error);
        Assert.Equal(0, world.Runtime.Scenes.ActiveSceneIndex);
        // One update per step: the failed request neither removed the object nor cost it a frame.
        Assert.Equal(3, keeper.Updates);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_with_their_children()
    {
        TestWorld world = MenuAndBattle(out _);
        Probe keeper = world.Probe("Music");
        keeper.SceneObject.KeepAcrossLoads = true;
        // Track does not set the flag itself, so it can survive only through its parent.
        world.Object("Track", keeper.SceneObject);
        world.Step();

        world.Runtime.Scenes.LoadScene("Battle");
        world.Step(2);

        Assert.False(keeper.IsDestroyed);
        Assert.Same(keeper.SceneObject, world.Runtime.Find("Music"));
        Assert.NotNull(keeper.SceneObject.FindChild("Track"));
        // One update in Menu and two around the change to Battle make 3, so a kept object misses
        // no frame during the load.
        Assert.Equal(3, keeper.Updates);
        Assert.DoesNotContain("Disable", world.Journal.Of("Music"));
    }

    [Fact]
    public void An_asynchronous_load_climbs_to_point_nine_and_waits_for_activation()
    {
        TestWorld world = MenuAndBattle(out _);
        SceneLoadOperation load = world.Runtime.Scenes.LoadSceneAsync("Battle");
        int completed = 0;
        load.Completed += _ => completed++;
        var progress = new List<float>();
        // Sixty steps are enough for progress to reach its plateau, and activation has not been
        // allowed yet.
        for (int i = 0; i < 60; i++)
        {
            world.Step();
            progress.Add(load.Progress);
        }

        // Comparing the list with its own sorted copy proves that progress never falls, while
        // still allowing equal neighbours on the plateau.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.True(progress[0] > 0f && progress[0] < 0.9f);
        Assert.Equal(0.9f, progress[^1]);
        Assert.False(load.IsDone);
        Assert.Equal("Menu", world.Runtime.Scenes.ActiveSceneName);

        // Until this is set the operation holds at 0.9 with Menu active; the next step then builds
        // Battle, completes the operation and raises Completed once.
        load.AllowSceneActivation = true;
        world.Step();

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal(1, completed);
        Assert.Equal("Battle", world.Runtime.Scenes.ActiveSceneName);
        Assert.True(world.Runtime.Events.Happened("scene:Battle"));
    }

    [Fact]
    public void An_asynchronous_load_starts_the_scene_s_making_ahead_on_another_thread_before_it_is_built()
    {
        int gameThread = Environment.CurrentManagedThreadId;
        // The callback stores its thread id before calling Set, so once Wait has returned the id
        // can be read here.
        using var prepared = new ManualResetEventSlim();
        int preparedOn = 0;
        var world = new TestWorld(new BuildList(
            new SceneDefinition("Menu", rt => new SceneObject(rt, "MenuCanvas")),
            new SceneDefinition("Battle", rt => new SceneObject(rt, "Ridge"), () =>
            {
                preparedOn = Environment.CurrentManagedThreadId;
                prepared.Set();
            })));
        world.Runtime.Scenes.LoadImmediately(0);
        Assert.False(prepared.IsSet);

        world.Runtime.Scenes.LoadSceneAsync("Battle");

        // No step has run, so the preparation must have been started by LoadSceneAsync itself. The
        // ten seconds only bound a hang.
        Assert.True(prepared.Wait(TimeSpan.FromSeconds(10)));
        Assert.NotEqual(gameThread, preparedOn);
        Assert.Equal("Menu", world.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void An_asynchronous_load_of_an_unknown_scene_fails_without_touching_the_current_one()
    {
        TestWorld world = MenuAndBattle(out _);
        SceneLoadOperation load = world.Runtime.Scenes.LoadSceneAsync("Nowhere");
        // Activation is allowed up front, so that only the unknown name can keep the operation
        // from finishing. A failed operation reports Failed and leaves IsDone false.
        load.AllowSceneActivation = true;
        world.Step(60);
        Assert.True(load.Failed);
        Assert.False(load.IsDone);
        Assert.Single(world.Errors);
        Assert.Equal("Menu", world.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_kept_routine_can_wait_for_an_asynchronous_load()
    {
        TestWorld world = MenuAndBattle(out _);
        Plain loader = world.With<Plain>("Loader");
        // The routine runs on an object of the scene being replaced; unless that object is kept,
        // it goes with Menu and the code after the wait is not reached.
        loader.SceneObject.KeepAcrossLoads = true;
        bool resumedInBattle = false;
        // Find runs when the routine resumes, so the flag turns true only if Battle's objects
        // exist by then.
        loader.StartRoutine(LoadThen(world.Runtime, () => resumedInBattle = world.Runtime.Find("Ridge") != null));
        world.Step(60);
        Assert.True(resumedInBattle);
    }

    private static System.Collections.IEnumerator LoadThen(Runtime runtime, Action after)
    {
        SceneLoadOperation load = runtime.Scenes.LoadSceneAsync("Battle");
        // This must come before the yield: otherwise the load would stop at 0.9 and the routine
        // would wait for it without end.
        load.AllowSceneActivation = true;
        yield return load;
        after();
    }
}
