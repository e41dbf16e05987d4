using System.Numerics;

namespace Ridgeline.Engine.Raylib;

/// <summary>Conversions from the engine's colours to what raylib and our shaders take.</summary>
public static class Colors
{
    public static Raylib_cs.Color ToRaylib(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    public static Vector4 Rgba(Color c) => new(c.R, c.G, c.B, c.A);
}
