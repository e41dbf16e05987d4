namespace Ridgeline.Engine;

public sealed partial class Runtime
{
    private RenderScene? _rendering;

    /// <summary>The enabled renderers, lights, cameras, particle systems and trails the backend draws. Made on first use.</summary>
    public RenderScene Rendering => _rendering ??= new RenderScene(this);
}
