namespace Ridgeline.Engine;

public sealed partial class Runtime
{
    private GuiContext? _gui;

    /// <summary>The immediate GUI: its state and the draw list of the last GUI refresh. Made on first use.</summary>
    public GuiContext ImmediateGui => _gui ??= new GuiContext(this);

    // Until some behaviour draws a GUI there is no list to clear.
    partial void BeginGui()
    {
        if (_gui != null || Lifecycle.HasGuiDrawers) ImmediateGui.BeginRefresh();
    }

    partial void EndGui() => _gui?.EndRefresh();
}
