using System.Numerics;

namespace Ridgeline.Engine.Raylib;

/// <summary>Everything the lit program needs that does not change within a frame.</summary>
internal struct FrameLighting
{
    public Matrix4x4 ViewProjection;
    public Matrix4x4 LightViewProjection;
    public Vector3 CameraPosition;
    public Vector3 SunDirection;
    public Vector3 SunColor;
    public Vector3 SkyAmbient;
    public Vector3 GroundAmbient;
    public Vector3 FogColor;
    public float FogDensity;
    public Vector3 Zenith;
    public Vector3 BelowHorizon;

    /// <summary>The scene's colour grade: its linear part by rows (red, green, blue out) and its lift.</summary>
    public Vector3 GradeRed, GradeGreen, GradeBlue, GradeLift;
    public bool ShadowsOn;
    public float ShadowTexel;
    public float NormalOffset;

    /// <summary>Where the casters lie in the shadow map's texture coordinates (min x, min y, max x, max y).</summary>
    public Vector4 CasterBounds;

    /// <summary>The vignette's tone and its strength at the rim (alpha).</summary>
    public Vector4 VignetteTone;

    /// <summary>From a pixel's window position to the vignette's ramp: scale (x, y), then less the centre's (z, w).</summary>
    public Vector4 VignetteFrame;

    /// <summary>The vignette's ramp begins this far from the centre (in its own units: it ends one further).</summary>
    public const float VignetteStart = VignetteInner / (VignetteOuter - VignetteInner);

    // The ramp runs from 0.30 to 0.62 of the picture's width out from its middle, measured on a
    // 16:9 picture stretched over the target, so on other shapes of screen it is an ellipse.
    private const float VignetteInner = 0.30f, VignetteOuter = 0.62f;

    /// <summary>Sets the vignette of <paramref name="tone"/> for a target of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void SetVignette(Color tone, int width, int height)
    {
        VignetteTone = new Vector4(tone.R, tone.G, tone.B, tone.A);
        float sx = 1f / (Math.Max(width, 1) * (VignetteOuter - VignetteInner)), sy = 9f / 16f / (Math.Max(height, 1) * (VignetteOuter - VignetteInner));
        VignetteFrame = new Vector4(sx, sy, width * 0.5f * sx, height * 0.5f * sy);
    }

    /// <summary>The linear part of the grade applied to <paramref name="rgb"/>: how a light or an albedo is graded.</summary>
    public readonly Vector3 GradeScale(Vector3 rgb) => new(Vector3.Dot(GradeRed, rgb), Vector3.Dot(GradeGreen, rgb), Vector3.Dot(GradeBlue, rgb));

    /// <summary>A colour seen as it stands (a sky, the fog) graded in full.</summary>
    public readonly Vector3 Graded(Vector3 rgb) => Vector3.Max(GradeScale(rgb) + GradeLift, Vector3.Zero);

    /// <summary>Sets the grade's rows from <paramref name="grade"/>.</summary>
    public void SetGrade(ColorGrade grade)
    {
        Vector3 r = grade.Scale(Vector3.UnitX), g = grade.Scale(Vector3.UnitY), b = grade.Scale(Vector3.UnitZ);
        GradeRed = new Vector3(r.X, g.X, b.X);
        GradeGreen = new Vector3(r.Y, g.Y, b.Y);
        GradeBlue = new Vector3(r.Z, g.Z, b.Z);
        GradeLift = grade.Lift;
    }
}
