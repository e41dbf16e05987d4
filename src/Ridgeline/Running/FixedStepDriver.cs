using Ridgeline.Engine;
using Ridgeline.Engine.Raylib;

namespace Ridgeline.Running;

/// <summary>
/// The window under --fixed-step: each drawn frame advances the world by one 60 Hz step, however
/// long it took to draw, as a headless run does, so a run in the window repeats frame for frame
/// and its screenshot with it.
/// </summary>
internal sealed class FixedStepDriver : IWindowDriver
{
    public void Open(Log log) { }

    public void Advance(Runtime runtime, float realStep) => runtime.Frame(HeadlessHost.FrameStep);

    public void Draw(int width, int height) { }

    public bool Done => false;

    public void Close() { }
}
