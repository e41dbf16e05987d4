using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// Plays a recording in the window at real speed: Space pauses and resumes, Right runs one frame
/// while paused, Up and Down change the speed from x0.25 to x4, Escape closes. The recording feeds
/// the world's input, so these keys never reach the game. At the end it holds the last frame.
/// </summary>
public sealed class ReplayControls : IWindowDriver
{
    // More frames than this in one drawn frame would stall the window; the replay slows instead.
    private const int MaxFramesPerDraw = 8;
    // A seek runs this many frames per drawn frame, so the window stays alive while it catches up.
    private const int SeekFramesPerDraw = 600;

    private readonly ReplayHost _host;
    private ReplayBar? _bar;
    private double _owed;

    public ReplayControls(ReplayHost host) => _host = host ?? throw new ArgumentNullException(nameof(host));

    public bool Paused { get; private set; }

    /// <summary>Index into <see cref="ReplaySpeeds.All"/>.</summary>
    public int Speed { get; private set; } = ReplaySpeeds.Normal;

    /// <summary>The frame to run ahead to as fast as the machine allows before playing at speed; 0 for none.</summary>
    public int SeekTo { get; set; }

    public bool Done { get; private set; }

    public void Open(Log log) => _bar = new ReplayBar(log);

    public void Advance(Runtime runtime, float realStep)
    {
        if (RL.IsKeyPressed(KeyboardKey.Escape)) Done = true;
        if (RL.IsKeyPressed(KeyboardKey.Space)) Paused = !Paused;
        if (RL.IsKeyPressed(KeyboardKey.Up)) Speed = Math.Min(Speed + 1, ReplaySpeeds.All.Length - 1);
        if (RL.IsKeyPressed(KeyboardKey.Down)) Speed = Math.Max(Speed - 1, 0);
        if (_host.Divergence != null) Done = true;
        if (Done) return;

        if (_host.Position < SeekTo)
        {
            for (int i = 0; i < SeekFramesPerDraw && _host.Position < SeekTo && _host.StepFrame(); i++) { }
            return;
        }
        if (Paused)
        {
            if (RL.IsKeyPressed(KeyboardKey.Right)) _host.StepFrame();
            _owed = 0;
            return;
        }
        _owed += realStep * ReplaySpeeds.All[Speed];
        int ran = 0;
        while (!_host.Finished && _owed >= _host.NextStep && ran < MaxFramesPerDraw)
        {
            _owed -= _host.NextStep;
            _host.StepFrame();
            ran++;
        }
        if (ran == MaxFramesPerDraw || _host.Finished) _owed = 0;
    }

    public void Draw(int width, int height) =>
        _bar?.Draw(width, height, _host.PlayedSeconds, _host.Recording.Seconds, Speed, Paused, _host.Position < SeekTo, _host.Finished);

    public void Close()
    {
        _bar?.Dispose();
        _bar = null;
    }
}
