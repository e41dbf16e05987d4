using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The valley under a warm low sun with a camera circling slowly above it: the title's view, and
/// the live backdrop the main menu's screens are drawn over, so the two read as one place.
/// </summary>
internal static class TitleValley
{
    /// <summary>Builds the landscape, its sun and the circling "Main Camera", and returns the camera.</summary>
    public static SceneObject Build(Runtime runtime)
    {
        var landscape = new SceneObject(runtime, "Landscape");
        TitleLandscape.Build(runtime, landscape);

        SceneLooks.Build(runtime, SceneLooks.Title);

        var camera = new SceneObject(runtime, "Main Camera") { Tag = Camera.MainCameraTag };
        Camera view = camera.AddComponent<Camera>();
        view.FieldOfView = 50f;
        view.Far = 1000f;
        TitleCameraOrbit orbit = camera.AddComponent<TitleCameraOrbit>();
        orbit.Centre = new Vector3(0f, 4f, 0f);
        orbit.Radius = 80f;
        orbit.Height = 34f;
        orbit.DegreesPerSecond = 4f;
        orbit.Angle = 20f;
        return camera;
    }
}
