namespace Ridgeline.Engine.Raylib;

/// <summary>
/// The renderer's own look of the air: the sky, hemisphere ambient and fog of a scene without a
/// <see cref="SceneLook"/> (a scene's look wins), the sky below the horizon and the reach of the
/// sun's shadows. The horizon (and the fog, which fades into it) takes the scene's look, else the
/// drawing camera's <see cref="Camera.Background"/>, unless <see cref="Horizon"/> is set.
/// </summary>
public sealed class Atmosphere
{
    public Color Zenith { get; set; } = new(0.30f, 0.48f, 0.72f);

    /// <summary>Horizon and fog colour; null takes the camera's background.</summary>
    public Color? Horizon { get; set; }

    /// <summary>Colour of the sky below the horizon line, seen where no ground is drawn.</summary>
    public Color BelowHorizon { get; set; } = new(0.42f, 0.40f, 0.36f);

    /// <summary>Ambient light from above.</summary>
    public Color SkyAmbient { get; set; } = new(0.42f, 0.45f, 0.52f);

    /// <summary>Ambient light bounced from the ground, seen by faces turned down.</summary>
    public Color GroundAmbient { get; set; } = new(0.22f, 0.19f, 0.15f);

    /// <summary>Exponential-squared fog density per metre; 0 turns fog off.</summary>
    public float FogDensity { get; set; } = 0.0035f;

    /// <summary>Metres in front of the camera covered by the sun's shadow map.</summary>
    public float ShadowDistance { get; set; } = 70f;

    /// <summary>Shadow map edge in texels (square), fixed when the renderer is made.</summary>
    public int ShadowMapSize { get; set; } = 1024;
}
