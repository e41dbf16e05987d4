/*
 * Runs four scenes headless, each at a different screen size, and reads the "hud" section of the
 * JSON report from standard output. Each case names one control that must be listed and lie wholly
 * on the screen. The report's own lists of controls outside the screen or overlapping must both be
 * empty, which extends the check to the rest of the layout.
 */
using System.Text.Json;
using Ridgeline.Content;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.CommandLine;

/// <summary>A headless run lays out for the screen --width and --height ask for, and its report's "hud" lists what is shown there.</summary>
public sealed class HudReportTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ridgeline-hud-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(SceneNames.WaveMode, 800, 600, "Canvas/HudPanel/FireButton")]
    [InlineData(SceneNames.InfinityMode, 1024, 768, "Canvas/HudPanel/ZoomButton")]
    [InlineData(SceneNames.Classic, 2560, 1080, "GUI/Button/Graphics/pause")]
    [InlineData(SceneNames.Range, 1280, 720, "Canvas/HudPanel/FireButton")]
    public void The_hud_section_lists_the_shown_controls_on_the_asked_screen_none_off_it_or_overlapping(string scene, int width, int height, string control)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Program.Run(new[]
        {
            "--headless", "--scene", scene, "--frames", "30", "--width", width.ToString(), "--height", height.ToString(),
            "--prefs", Path.Combine(_folder, "p.json"), "--report", "-",
        }, output, error);

        // Asserted with the error text as its message, so a failed run shows its own explanation
        // instead of a bare exit code.
        Assert.True(code == 0, error.ToString());
        using JsonDocument doc = JsonDocument.Parse(output.ToString());
        JsonElement hud = doc.RootElement.GetProperty("hud");
        Assert.Equal(new[] { width, height }, hud.GetProperty("screen").EnumerateArray().Select(e => e.GetInt32()));
        // Keyed by name, so two controls reported under the same name make ToDictionary throw and
        // fail the test.
        var controls = hud.GetProperty("controls").EnumerateArray()
            .ToDictionary(c => c.GetProperty("name").GetString()!, c => c.GetProperty("rect").EnumerateArray().Select(e => e.GetSingle()).ToArray());
        Assert.True(controls.TryGetValue(control, out float[]? rect), $"{control} is not among {string.Join(", ", controls.Keys)}");
        // The rect is left, top or bottom offset, width and height in pixels. On an 800 by 600
        // screen, [700, 500, 90, 80] passes because it ends at 790 and 580.
        Assert.True(rect![0] >= 0f && rect[1] >= 0f && rect[0] + rect[2] <= width && rect[1] + rect[3] <= height, $"{control} at [{string.Join(", ", rect)}]");
        Assert.Empty(hud.GetProperty("outside").EnumerateArray());
        Assert.Empty(hud.GetProperty("overlaps").EnumerateArray());
    }
}
