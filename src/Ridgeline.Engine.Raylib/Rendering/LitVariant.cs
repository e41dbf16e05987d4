namespace Ridgeline.Engine.Raylib;

/// <summary>
/// Which parts of the lit program a draw needs. A software rasteriser runs both sides of every
/// branch, so each part a draw does not need is compiled out of its own program instead.
/// </summary>
[Flags]
internal enum LitVariant
{
    /// <summary>Lit and fogged from vertex colours and the material alone.</summary>
    Plain = 0,

    /// <summary>Looks up the sun's shadow map.</summary>
    Shadows = 1,

    /// <summary>Multiplies in the material's texture.</summary>
    Textured = 2,

    /// <summary>Colour and emission only: no light, no shadow, no fog.</summary>
    Unlit = 4,
}
