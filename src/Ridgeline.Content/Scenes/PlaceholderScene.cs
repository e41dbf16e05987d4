using Ridgeline.Engine;

namespace Ridgeline.Content.Scenes;

/// <summary>A scene whose content is still to come: one camera, so the game runs and shows something.</summary>
internal static class PlaceholderScene
{
    public static SceneDefinition Create(string name) => new(name, runtime =>
    {
        var camera = new SceneObject(runtime, "Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new System.Numerics.Vector3(0f, 2f, -10f);
    });
}
