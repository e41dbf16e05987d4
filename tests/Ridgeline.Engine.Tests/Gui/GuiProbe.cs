using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Gui;

/// <summary>Runs a test's drawing code in the GUI refresh step.</summary>
public sealed class GuiProbe : Behaviour
{
    public Action? Draw { get; set; }

    protected internal override void OnGui() => Draw?.Invoke();
}
