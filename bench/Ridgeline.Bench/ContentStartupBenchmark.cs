using System.Diagnostics;
using Ridgeline.Content;
using Ridgeline.Content.Meshes;
using Ridgeline.Content.Sounds;
using Ridgeline.Content.Sprites;
using Ridgeline.Content.Templates;
using Ridgeline.Engine;

namespace Ridgeline.Bench;

/// <summary>
/// What the game's content costs at start-up: synthesizing every sound, drawing every sprite,
/// building every prop, a soldier and the title scene, each from scratch. The sound set should
/// stay under about 150 ms.
/// </summary>
public sealed class ContentStartupBenchmark : IBenchmark
{
    public string Name => "content-startup";

    public void Run(TextWriter output)
    {
        Report(output, "sounds (all)", () => { foreach (string n in Sounds.Names) Sounds.Synthesize(n); });
        foreach (string n in Sounds.Names) Report(output, "  sound " + n, () => Sounds.Synthesize(n), runs: 5);
        Report(output, "sprites (all)", () => { foreach ((string path, _, _) in Sprites.All) Sprites.Make(path); });
        Report(output, "props (all)", () => { foreach (string n in Props.Names) Props.Build(n); });
        Report(output, "soldier", () => SoldierTemplate.Build(new Runtime(), SoldierKind.Rifle), runs: 20);
        Report(output, "title scene load", () =>
        {
            var runtime = new Runtime(new RuntimeOptions { BuildList = GameContent.CreateBuildList() });
            GameContent.Install(runtime);
            runtime.Scenes.LoadImmediately(SceneNames.Title);
        });
    }

    private static void Report(TextWriter output, string what, Action action, int runs = 7)
    {
        double[] times = Measure.Times(1, runs, action);
        output.WriteLine($"{what,-28} median {Measure.Median(times),8:0.00} ms   max {times[^1],8:0.00} ms");
    }
}
