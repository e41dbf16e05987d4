using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Ridgeline.Engine.Raylib;
using RL = Raylib_cs.Raylib;

// The renderer's floor: the work a wave-6 frame asks of the GPU, drawn by raylib alone with its
// default shader and nothing of the game's. The game's frame time over this one is what our own
// renderer costs beyond what the machine needs for the same counts. The counts come on the
// command line (the floor-ratio benchmark takes them from the game's --bench figures).
var options = FloorOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine("usage: Ridgeline.Floor [--width W] [--height H] [--frames N] [--triangles T] [--draws D] [--shadow-triangles T] [--shadow-draws D] [--shadow-size S] [--overlay-draws D]");
    return 2;
}
RL.SetTraceLogLevel(TraceLogLevel.Warning);
RL.InitWindow(options.Width, options.Height, "Ridgeline floor");
if (!RL.IsWindowReady())
{
    Console.Error.WriteLine("no window (run under xvfb-run)");
    return 1;
}
var scene = new FloorScene(options);
var frames = new List<double>(options.Frames);
var cpu = new List<double>(options.Frames);
for (int i = 0; i < options.Frames && !RL.WindowShouldClose(); i++)
{
    long start = Stopwatch.GetTimestamp();
    double cpuStart = ProcessCpuClock.Milliseconds();
    scene.Draw();
    frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    cpu.Add(ProcessCpuClock.Milliseconds() - cpuStart);
    // Paced like the game's window, which waits out the rest of each 60th of a second.
    double remaining = 1.0 / 60 - Stopwatch.GetElapsedTime(start).TotalSeconds;
    if (remaining > 0) RL.WaitTime(remaining);
}
if (options.Screenshot != null) RL.TakeScreenshot(options.Screenshot);
scene.Unload();
RL.CloseWindow();
FloorOptions.PrintFrames(Console.Out, frames, cpu);
return 0;
