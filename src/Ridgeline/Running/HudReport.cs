using Ridgeline.Engine;

namespace Ridgeline.Running;

/// <summary>
/// The report's "hud" section: the screen's size and every control shown on it with its rectangle
/// (top-left pixels), and by name the controls that reach off the screen and the pairs that overlap.
/// </summary>
internal static class HudReport
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.ReportSections["hud"] = () => Build(runtime);
    }

    private static Dictionary<string, object?> Build(Runtime runtime)
    {
        int width = runtime.Input.ScreenWidth, height = runtime.Input.ScreenHeight;
        List<ShownControl> controls = ShownControls.Collect(runtime);
        return new Dictionary<string, object?>
        {
            ["screen"] = new[] { width, height },
            ["controls"] = controls.Select(c => new Dictionary<string, object?> { ["name"] = c.Name, ["rect"] = Pixels(c.Rect) }).ToList(),
            ["outside"] = ShownControls.Outside(controls, width, height).Select(c => c.Name).ToList(),
            ["overlaps"] = ShownControls.Overlaps(controls).Select(p => new[] { p.First.Name, p.Second.Name }).ToList(),
        };
    }

    private static float[] Pixels(Rect r) => new[] { Round(r.X), Round(r.Y), Round(r.Width), Round(r.Height) };

    private static float Round(float value) => MathF.Round(value, 1);
}
