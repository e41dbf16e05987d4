using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Support;

/// <summary>A fresh world with a captured log and a headless host, for one test.</summary>
public sealed class TestWorld
{
    public TestWorld(BuildList? buildList = null, LogLevel level = LogLevel.Debug, int seed = 1)
    {
        Logs = new CaptureLogSink();
        Runtime = new Runtime(new RuntimeOptions { BuildList = buildList ?? new BuildList(), Log = new Log(level, Logs), Seed = seed });
        Host = new HeadlessHost(Runtime);
    }

    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public CaptureLogSink Logs { get; }
    public ScriptedInput Input => Host.Input;

    /// <summary>The step journal that <see cref="Probe"/>s made by this world write to.</summary>
    public List<string> Journal { get; } = new();

    /// <summary>Makes an object at the root, or under <paramref name="parent"/>.</summary>
    public SceneObject Object(string name, SceneObject? parent = null) => new(Runtime, name, parent);

    /// <summary>Makes an object carrying a new behaviour of type T.</summary>
    public T With<T>(string name, SceneObject? parent = null) where T : Behaviour, new() => Object(name, parent).AddComponent<T>();

    /// <summary>Makes an object carrying a <see cref="Probe"/> that writes to <see cref="Journal"/>.</summary>
    public Probe Probe(string name, SceneObject? parent = null) => Object(name, parent).AddComponent(new Probe(Journal));

    /// <summary>Error lines captured so far.</summary>
    public List<string> Errors => Logs.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line).ToList();

    public void Step(int frames = 1) => Host.Step(frames);
}
