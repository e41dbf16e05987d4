using System.Globalization;
using Raylib_cs;
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Engine.Raylib;
using Ridgeline.Window.Tests.Support;
using RL = Raylib_cs.Raylib;

namespace Ridgeline.Window.Tests.Ui;

/// <summary>
/// Every text the game shows fits across its rectangle in the font the window draws it with, so a
/// label never runs over its plate or a neighbour however the window is shaped. The rectangles
/// come from headless worlds at each size; only the font needs the window.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TextFitTests
{
    // Glyphs are placed on whole pixels; a pixel either side is rounding, not overflow.
    private const float Slack = 2f;

    private static readonly (int Width, int Height)[] Sizes = { (800, 600), (1280, 720), (2560, 1080) };

    [Fact]
    public void Every_shown_text_fits_across_its_rectangle_in_every_scene_from_4_3_to_21_9()
    {
        WindowRun.RequireDisplay();
        RL.SetConfigFlags(ConfigFlags.HiddenWindow);
        RL.InitWindow(320, 240, "text fit");
        var faults = new List<string>();
        try
        {
            using var fonts = new FontSet(new Log(LogLevel.Warning, new CaptureLogSink()));
            foreach (string scene in SceneNames.InBuildOrder)
                foreach ((int width, int height) in Sizes) CheckScene(fonts, scene, width, height, faults);
        }
        finally
        {
            RL.CloseWindow();
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static void CheckScene(FontSet fonts, string scene, int width, int height, List<string> faults)
    {
        var runtime = new Runtime(new RuntimeOptions { BuildList = GameContent.CreateBuildList(), Log = new Log(LogLevel.Warning, new CaptureLogSink()) });
        GameContent.Install(runtime);
        var host = new HeadlessHost(runtime, new ScriptedInput { ScreenWidth = width, ScreenHeight = height });
        runtime.Scenes.LoadImmediately(scene);
        host.Step(2);
        string where = string.Format(CultureInfo.InvariantCulture, "{0} at {1}x{2}", scene, width, height);
        CanvasViews.Walk(runtime, view =>
        {
            foreach (UiDrawItem item in runtime.Ui.CollectDrawItems())
                if (item.Graphic is Text { Value.Length: > 0 } text)
                    Fit(fonts, text.Value, text.FontSize * item.Scale, text.Bold, item.Rect.Width, $"{where}, {view}: {text.SceneObject.Name} \"{text.Value}\"", faults);
        });
        foreach (GuiCommand command in runtime.ImmediateGui.Commands)
            if (!string.IsNullOrEmpty(command.Text))
                Fit(fonts, command.Text, command.FontSize, command.Bold, command.ContentRect.Width, $"{where}, drawn: \"{command.Text}\"", faults);
    }

    private static void Fit(FontSet fonts, string text, float size, bool bold, float room, string what, List<string> faults)
    {
        float across = RL.MeasureTextEx(bold ? fonts.Bold : fonts.Regular, text, size, fonts.Spacing(size)).X;
        if (across > room + Slack) faults.Add(string.Format(CultureInfo.InvariantCulture, "{0} is {1:0} px across in {2:0}", what, across, room));
    }
}
