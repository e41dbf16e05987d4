using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// On the player rig: keeps the first-person camera and listener on, and game time normal,
/// whenever the action camera is not showing. In the survival mode the kill the action camera
/// follows (every fourth, counted from the first) is left to it. A stopped clock is the pause
/// screen's and is left stopped: lifting it here let the soldiers walk and shoot behind the
/// pause screen.
/// </summary>
public sealed class ActivateCamera : Behaviour
{
    public SceneObject? actionCamera;

    protected override void OnCreate() => Runtime.Settings.SetInt(DataList.ENEMIES_KILLED, 0);

    protected override void OnUpdate()
    {
        if (DeveloperKeys.EraseOnDelete(Runtime)) Log.Debug("Deleted");
        if (Runtime.Settings.GetInt(DataList.ENEMY_KILLED_INF) % 4 == 1) return;
        SceneObject? eye = SceneObject.FindChild("FPSCamera");
        if (eye?.GetComponent<Camera>() is { } camera) camera.Enabled = true;
        if (eye?.GetComponent<AudioListener>() is { } listener) listener.Enabled = true;
        if (Time.Scale == 0f) return;
        if (actionCamera is not { ActiveInHierarchy: true } || actionCamera.GetComponent<Camera>() is not { Enabled: true }) Time.Scale = 1f;
    }
}
