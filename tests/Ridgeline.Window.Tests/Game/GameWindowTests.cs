/*
 * Runs Program.Run in process with real command-line arguments, then judges the result from its
 * exit code, its error text and the screenshot it wrote. Screenshot and preferences go into a
 * temporary folder that Dispose deletes.
 */
using Ridgeline.Window.Tests.Support;

namespace Ridgeline.Window.Tests.Game;

/// <summary>The real game in a real window: the executable's own command line, a screenshot, a look at it.</summary>
[Collection(WindowCollection.Name)]
public sealed class GameWindowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each scene, so the runs share neither preferences nor
    /// images.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("ridgeline-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("S0_Title")]
    [InlineData("S1_MainMenu")]
    public void A_scene_runs_sixty_frames_in_the_window_and_its_screenshot_is_not_flat(string scene)
    {
        WindowRun.RequireDisplay();
        string shot = Path.Combine(_folder, scene + ".png");
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Program.Run(new[] { "--scene", scene, "--frames", "60", "--screenshot", shot, "--prefs", Path.Combine(_folder, "p.json"), "--mute" }, output, error);

        Assert.True(code == 0, $"exit {code}: {error}");
        Screenshot image = Screenshot.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // A blank or single-colour frame has far fewer than 65 distinct colours, so this catches a
        // scene that ran but drew nothing.
        Assert.True(image.DistinctColours() > 64, $"{scene} shows only {image.DistinctColours()} colours.");
        Assert.DoesNotContain("warning:", error.ToString());
    }
}
