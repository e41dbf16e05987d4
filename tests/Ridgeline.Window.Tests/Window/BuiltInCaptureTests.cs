/*
 * Runs a real window from an empty temporary folder, takes a raylib screenshot in the middle of
 * the run, and checks that the folder is still empty and still the current directory.
 */
using Ridgeline.Engine;
using Ridgeline.Engine.Raylib;
using Ridgeline.Window.Tests.Support;
using RL = Raylib_cs.Raylib;

namespace Ridgeline.Window.Tests.Window;

/// <summary>
/// The working directory belongs to the whole process, so it is changed only for the length of the
/// test.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BuiltInCaptureTests
{
    // raylib's F12 capture and TakeScreenshot write to the same place; the test calls the latter
    // because no key can be pressed from inside the process.
    [Fact]
    public void Raylibs_own_capture_never_writes_into_the_folder_the_game_started_from()
    {
        WindowRun.RequireDisplay();
        string started = Directory.GetCurrentDirectory();
        string folder = Directory.CreateTempSubdirectory("ridgeline-cwd-").FullName;
        Directory.SetCurrentDirectory(folder);
        try
        {
            Runtime runtime = WindowRun.NewWorld(new CaptureLogSink());
            var host = new WindowHost(new WindowOptions
            {
                Audio = false,
                BeforeFrame = () => { if (runtime.Time.FrameCount == 3) RL.TakeScreenshot("screenshot000.png"); },
            });

            // Stopping at frame 5 leaves time for the capture, which is requested at frame 3.
            Assert.Equal(0, host.Run(runtime, () => runtime.Time.FrameCount >= 5));

            Assert.Equal(folder, Directory.GetCurrentDirectory());
            Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
        }
        finally
        {
            // Must come before the delete, since some platforms refuse to remove a process's
            // current directory.
            Directory.SetCurrentDirectory(started);
            Directory.Delete(folder, recursive: true);
        }
    }
}
