using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The one rule for "the scope is up": the rig's view camera is zoomed in and the scope overlay shows.</summary>
public static class ScopeView
{
    /// <summary>A view camera's field of view below this is zoomed in.</summary>
    public const float ZoomedBelow = 59f;

    public const string ViewCameraName = "FPSCamera";

    public static bool IsZoomed(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return camera.FieldOfView < ZoomedBelow;
    }

    /// <summary>Whether the scope of <paramref name="rig"/>'s view camera (its "FPSCamera", at any depth) is up.</summary>
    public static bool IsUp(SceneObject? rig) =>
        Below(rig, ViewCameraName)?.GetComponent<Camera>() is { } camera && IsZoomed(camera)
        && GameStatus.GetCanvasPanel(ScreenList.SCOPE) is { ActiveSelf: true };

    /// <summary>The first object called <paramref name="name"/> below <paramref name="root"/>, shown or not, depth first.</summary>
    public static SceneObject? Below(SceneObject? root, string name)
    {
        if (root == null) return null;
        foreach (Transform child in root.Transform.Children)
        {
            if (child.SceneObject.Name == name) return child.SceneObject;
            if (Below(child.SceneObject, name) is { } found) return found;
        }
        return null;
    }
}
