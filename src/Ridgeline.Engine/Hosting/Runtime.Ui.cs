namespace Ridgeline.Engine;

public sealed partial class Runtime
{
    private UiSystem? _ui;

    /// <summary>The retained UI: canvases, the draw list and touch routing. Made on first use.</summary>
    public UiSystem Ui => _ui ??= new UiSystem(this);

    // A world that never made a canvas has nothing to route.
    partial void RouteUiInput() => _ui?.Route();
}
