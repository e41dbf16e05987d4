using System.Globalization;
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Layout;

/// <summary>
/// Every view a scene can show keeps its controls on the screen and clear of each other, at window
/// sizes from 4:3 to 21:9. The views are walked from what the scenes hold rather than listed (see
/// <see cref="CanvasViews"/>), so controls added later are covered too; with them the classic
/// run's drawn pause and results.
/// </summary>
public sealed class ScreenLayoutTests
{
    private static readonly (int Width, int Height)[] Sizes = { (800, 600), (1024, 768), (1280, 720), (1920, 1080), (2560, 1080), (3440, 1440) };

    public static TheoryData<string, int, int> Views()
    {
        var data = new TheoryData<string, int, int>();
        foreach (string scene in SceneNames.InBuildOrder)
            foreach ((int width, int height) in Sizes) data.Add(scene, width, height);
        return data;
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void Every_view_keeps_its_controls_on_screen_and_apart(string scene, int width, int height)
    {
        var world = new ContentWorld();
        world.Host.Input.ScreenWidth = width;
        world.Host.Input.ScreenHeight = height;
        world.Open(scene);
        var faults = new List<string>();
        Runtime runtime = world.Runtime;

        // The start is seen with the immediate GUI; each canvas view alone, since the drawn GUI follows its own state.
        CanvasViews.Walk(runtime, view => Check(runtime, view, withImmediateGui: view == CanvasViews.Start, faults));
        if (runtime.FindWithTag(HierarchyList.PLAYER)?.GetComponent<GameGUI>() is { } gui) DrawnOverlays(world, gui, faults);

        Assert.True(faults.Count == 0, $"{scene} at {width}x{height}:\n" + string.Join("\n", faults));
    }

    // The drawn pause and results come from the classic run's own state, one refresh after it is set.
    private static void DrawnOverlays(ContentWorld world, GameGUI gui, List<string> faults)
    {
        try
        {
            gui.Pause();
            world.Host.Step();
            Check(world.Runtime, "the drawn pause", withImmediateGui: true, faults);
            GameGUI.isPause = false;
            GameGUI.isGameOver = true;
            world.Host.Step();
            Check(world.Runtime, "the drawn game over", withImmediateGui: true, faults);
            GameGUI.isGameOver = false;
            Hit_Body.showGameEnd = true;
            world.Host.Step();
            Check(world.Runtime, "the drawn result", withImmediateGui: true, faults);
        }
        finally
        {
            GameGUI.isPause = GameGUI.isGameOver = Hit_Body.showGameEnd = false;
        }
    }

    private static void Check(Runtime runtime, string view, bool withImmediateGui, List<string> faults)
    {
        List<ShownControl> controls = ShownControls.Collect(runtime, withImmediateGui);
        foreach (ShownControl control in ShownControls.Outside(controls, runtime.Input.ScreenWidth, runtime.Input.ScreenHeight))
            faults.Add($"{view}: {control.Name} {Show(control.Rect)} leaves the screen");
        foreach ((ShownControl a, ShownControl b) in ShownControls.Overlaps(controls))
            faults.Add($"{view}: {a.Name} {Show(a.Rect)} overlaps {b.Name} {Show(b.Rect)}");
    }

    private static string Show(Rect r) => string.Format(CultureInfo.InvariantCulture, "[{0:0},{1:0} {2:0}x{3:0}]", r.X, r.Y, r.Width, r.Height);
}
