using Ridgeline.Content;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Support;

/// <summary>
/// A fresh game world with the real build list and content installed, for tests that play one of
/// the game's own scenes: open it, find its objects by path, and tap its controls.
/// </summary>
public sealed class ContentWorld
{
    private readonly GameWorld _world = new(GameContent.CreateBuildList());

    public ContentWorld() => GameContent.Install(Runtime);

    public Runtime Runtime => _world.Runtime;
    public HeadlessHost Host => _world.Host;
    public CaptureLogSink Logs => _world.Logs;

    /// <summary>Replaces the current scene with <paramref name="scene"/> and lets it run two frames.</summary>
    public void Open(string scene)
    {
        Runtime.Scenes.LoadImmediately(scene);
        Host.Step(2);
    }

    /// <summary>The object at <paramref name="path"/> ("Canvas/HudPanel/Scope"), shown or not; fails the test when there is none.</summary>
    public SceneObject Named(string path) => Named(Runtime, path);

    /// <summary>The object at <paramref name="path"/> in <paramref name="runtime"/>'s scene, shown or not; fails the test when there is none.</summary>
    public static SceneObject Named(Runtime runtime, string path)
    {
        string[] parts = path.Split('/');
        SceneObject? found = runtime.FindIncludingInactive(parts[0]);
        for (int i = 1; found != null && i < parts.Length; i++) found = found.FindChild(parts[i]);
        Assert.True(found != null, $"the scene has no {path}");
        return found!;
    }

    /// <summary>Taps the middle of the shown control called <paramref name="name"/> and lets two frames pass (down, then up).</summary>
    public void Tap(string name)
    {
        SceneObject control = Runtime.Find(name) ?? throw new Xunit.Sdk.XunitException($"\"{name}\" is not on screen.");
        Host.Input.Tap(RectTransform.Of(control).ScreenRect.Center);
        Host.Step(2);
    }
}
