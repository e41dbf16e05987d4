namespace Ridgeline.Engine;

/// <summary>
/// Runs a world without a window: fixed 1/60 s frames as fast as the machine allows, input from
/// a <see cref="ScriptedInput"/>. Every run stops early when the game asks to quit.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>The length of every headless frame.</summary>
    public const float FrameStep = 1f / 60f;

    /// <summary>A host that steps <paramref name="runtime"/> at fixed 60 Hz frames, with <paramref name="input"/> (a new one when null) as its input.</summary>
    public HeadlessHost(Runtime runtime, ScriptedInput? input = null)
    {
        Runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        Input = input ?? new ScriptedInput();
        runtime.Input.Source = Input;
    }

    /// <summary>The world this host steps.</summary>
    public Runtime Runtime { get; }

    /// <summary>The input the next frames will see.</summary>
    public ScriptedInput Input { get; }

    /// <summary>Runs <paramref name="frames"/> frames (fewer if the game quits).</summary>
    public void Step(int frames = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (int i = 0; i < frames && !Runtime.Application.QuitRequested; i++) Runtime.Frame(FrameStep);
    }

    /// <summary>Runs until <paramref name="seconds"/> more of game time have passed, or <paramref name="maxFrames"/> frames.</summary>
    public bool RunSeconds(float seconds, int maxFrames = 1_000_000)
    {
        float target = Runtime.Time.GameTime + seconds;
        // A small tolerance keeps float rounding from adding a frame.
        return RunUntil(() => Runtime.Time.GameTime >= target - 1e-4f, maxFrames);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (checked after each frame); false when it never did.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (int i = 0; i < maxFrames; i++)
        {
            if (Runtime.Application.QuitRequested) return condition();
            Runtime.Frame(FrameStep);
            if (condition()) return true;
        }
        return false;
    }
}
