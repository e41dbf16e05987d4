using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The desktop's controls on the scoped rig, on top of the touch ones: the right mouse button
/// toggles the scope; the wheel rolled forward raises the scope and then steps in, rolled back it
/// steps out and, from the widest step, lowers the scope; P pauses. Nothing while paused.
/// </summary>
public sealed class ScopeDesktopControls : Behaviour
{
    public ZoomInOut? zoom;

    protected override void OnUpdate()
    {
        if (zoom == null || Time.Scale == 0f) return;
        Input input = Runtime.Input;
        if (input.GetMouseButtonDown(1)) zoom.GetZoom();
        float wheel = input.Wheel;
        if (wheel > 0f)
        {
            if (zoom.zoomIndex < 0) zoom.GetZoom();
            else zoom.ZoomIn();
        }
        else if (wheel < 0f)
        {
            if (zoom.zoomIndex > 0) zoom.ZoomOut();
            else if (zoom.zoomIndex == 0) zoom.GetZoom();
        }
        if (input.GetKeyDown(Key.P)) GameplayControls.Pause();
    }
}
