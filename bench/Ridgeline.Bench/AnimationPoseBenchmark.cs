using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Bench;

/// <summary>
/// Pose evaluation of 500 figures of 15 bones each, one world frame at a time: first every figure
/// on one looping clip, then every figure held in a cross-fade between two clips.
/// </summary>
public sealed class AnimationPoseBenchmark : IBenchmark
{
    private const int Figures = 500;
    private const int Bones = 15;

    public string Name => "animation-poses";

    public void Run(TextWriter output)
    {
        Report(output, "one clip", crossFade: false);
        Report(output, "cross-fade", crossFade: true);
    }

    private static void Report(TextWriter output, string label, bool crossFade)
    {
        var runtime = new Runtime(new RuntimeOptions { Headless = true });
        AnimationClip walk = Clip("Walk", 10f);
        AnimationClip run = Clip("Run", 25f);
        for (int i = 0; i < Figures; i++)
        {
            AnimationPlayer player = Figure(runtime, i);
            player.Add(walk);
            player.Add(run);
            player.Play("Walk");
            // A fade this long keeps both clips blending for the whole run.
            if (crossFade) player.CrossFade("Run", 10_000f);
        }
        runtime.Frame(1f / 60f);

        double[] times = Measure.Times(60, 600, () => runtime.Frame(1f / 60f));
        double bytes = Measure.BytesPerCall(600, () => runtime.Frame(1f / 60f));
        output.WriteLine($"{label}: {Figures} figures x {Bones} bones: median {Measure.Median(times):0.000} ms/frame, p99 {Measure.Percentile(times, 0.99):0.000} ms, {bytes:0} bytes/frame");
    }

    /// <summary>A root with a spine of four bones and a chain of five down each of two limbs (15 in all).</summary>
    private static AnimationPlayer Figure(Runtime runtime, int index)
    {
        var root = new SceneObject(runtime, "Soldier" + index);
        SceneObject spine = root;
        for (int i = 0; i < 4; i++) spine = new SceneObject(runtime, "Spine" + i, spine);
        for (int limb = 0; limb < 2; limb++)
        {
            SceneObject bone = spine;
            for (int i = 0; i < 5; i++) bone = new SceneObject(runtime, $"Limb{limb}_{i}", bone);
        }
        return root.AddComponent<AnimationPlayer>();
    }

    private static AnimationClip Clip(string name, float swingDegrees)
    {
        var paths = new List<string> { "" };
        string spine = "";
        for (int i = 0; i < 4; i++)
        {
            spine = spine.Length == 0 ? "Spine" + i : spine + "/Spine" + i;
            paths.Add(spine);
        }
        for (int limb = 0; limb < 2; limb++)
        {
            string bone = spine;
            for (int i = 0; i < 5; i++)
            {
                bone += $"/Limb{limb}_{i}";
                paths.Add(bone);
            }
        }
        AnimationClipBuilder builder = AnimationClip.Build(name, 1f);
        for (int k = 0; k <= 4; k++)
        {
            float t = k / 4f;
            float swing = MathF.Sin(t * MathF.Tau) * swingDegrees;
            builder.Position("", t, new Vector3(0, 0.05f * MathF.Abs(swing) / swingDegrees, 0));
            foreach (string path in paths) builder.Rotation(path, t, new Vector3(swing, 0, 0));
        }
        return builder.Create();
    }
}
