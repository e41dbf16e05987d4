namespace Ridgeline.Engine.Raylib;

/// <summary>The stages of a window frame that <see cref="PassProfile"/> times apart.</summary>
public enum RenderPass
{
    /// <summary>The sun's depth map.</summary>
    Shadow,

    /// <summary>Opaque instanced groups in the camera's view.</summary>
    Opaque,

    /// <summary>The sky, into the pixels the opaque scene left uncovered.</summary>
    Sky,

    /// <summary>Instanced groups that blend over what lies behind them.</summary>
    Transparent,

    /// <summary>Particles and trails.</summary>
    Effects,

    /// <summary>Canvases and the immediate GUI.</summary>
    Overlay,

    /// <summary>Handing the finished frame to the window system.</summary>
    Present,
}
