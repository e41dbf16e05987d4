using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The mouse wheel on the scope: rolled forward it raises the scope and then steps in; rolled back
/// it steps out and, from the widest step, lowers the scope. Nothing while the game is paused.
/// </summary>
public sealed class ScopeWheel : Behaviour
{
    public ZoomInOut? zoom;

    protected override void OnUpdate()
    {
        float wheel = Runtime.Input.Wheel;
        if (zoom == null || wheel == 0f || Time.Scale == 0f) return;
        if (wheel > 0f)
        {
            if (zoom.zoomIndex < 0) zoom.GetZoom();
            else zoom.ZoomIn();
        }
        else if (zoom.zoomIndex > 0) zoom.ZoomOut();
        else if (zoom.zoomIndex == 0) zoom.GetZoom();
    }
}
