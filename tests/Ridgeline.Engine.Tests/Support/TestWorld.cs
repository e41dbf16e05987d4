using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Support;

/// <summary>A fresh world with a captured log and a headless host, for one test.</summary>
public sealed class TestWorld
{
    public TestWorld(BuildList? buildList = null, LogLevel level = LogLevel.Debug)
    {
        Logs = new CaptureLogSink();
        Runtime = new Runtime(new RuntimeOptions { BuildList = buildList ?? new BuildList(), Log = new Log(level, Logs) });
        Host = new HeadlessHost(Runtime);
    }

    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public CaptureLogSink Logs { get; }
    public ScriptedInput Input => Host.Input;

    /// <summary>Makes an object at the root, or under <paramref name="parent"/>.</summary>
    public SceneObject Object(string name, SceneObject? parent = null) => new(Runtime, name, parent);

    /// <summary>Makes an object carrying a new behaviour of type T.</summary>
    public T With<T>(string name, SceneObject? parent = null) where T : Behaviour, new() => Object(name, parent).AddComponent<T>();

    public void Step(int frames = 1) => Host.Step(frames);
}
