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
    public bool ShadowsOn;
    public float ShadowTexel;
    public float NormalOffset;

    /// <summary>Where the casters lie in the shadow map's texture coordinates (min x, min y, max x, max y).</summary>
    public Vector4 CasterBounds;
}
