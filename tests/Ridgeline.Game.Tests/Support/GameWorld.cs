using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Support;

/// <summary>
/// A fresh world for one game test. Its game record is its own, so game tests run side by side.
/// </summary>
public sealed class GameWorld
{
    public GameWorld(BuildList? buildList = null)
    {
        Logs = new CaptureLogSink();
        Runtime = new Runtime(new RuntimeOptions { BuildList = buildList ?? new BuildList(), Log = new Log(LogLevel.Debug, Logs) });
        Host = new HeadlessHost(Runtime);
    }

    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public CaptureLogSink Logs { get; }
    public StoredSettings Settings => Runtime.Settings;

    public SceneObject Object(string name, SceneObject? parent = null) => new(Runtime, name, parent);

    /// <summary>A "Canvas" with the named panels as its children, all shown.</summary>
    public SceneObject Canvas(params string[] panels)
    {
        SceneObject canvas = Object("Canvas");
        foreach (string panel in panels) Object(panel, canvas);
        return canvas;
    }
}
