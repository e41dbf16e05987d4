namespace Ridgeline.Engine;

/// <summary>
/// The light and air of one scene, read by the backend every frame: the sky's zenith and horizon,
/// the hemisphere light from sky and ground, the fog (its colour is the horizon's) and the picture's
/// colour grade. The last one enabled holds; with none the backend keeps its own defaults and the
/// drawing camera's background. A camera's own <see cref="Camera.FogDensity"/> wins over the scene's.
/// </summary>
public sealed class SceneLook : Behaviour
{
    private float _fogDensity = 0.0035f;

    /// <summary>Colour of the sky straight up.</summary>
    public Color Zenith { get; set; } = new(0.30f, 0.48f, 0.72f);

    /// <summary>Colour of the sky at the horizon, and of the fog that fades into it.</summary>
    public Color Horizon { get; set; } = new(0.55f, 0.66f, 0.78f);

    /// <summary>Ambient light from above.</summary>
    public Color SkyLight { get; set; } = new(0.42f, 0.45f, 0.52f);

    /// <summary>Ambient light bounced from the ground, seen by faces turned down.</summary>
    public Color GroundLight { get; set; } = new(0.22f, 0.19f, 0.15f);

    /// <summary>Exponential-squared fog density per metre, 0 (no fog) or more.</summary>
    public float FogDensity
    {
        get => _fogDensity;
        set => _fogDensity = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Fog density is finite and not below 0.");
    }

    /// <summary>The grade of everything the scene's cameras draw (not the HUD).</summary>
    public ColorGrade Grade { get; set; } = ColorGrade.None;

    /// <summary>
    /// The tone the picture's edges darken towards, and (its alpha) how far at the rim; clear for
    /// none. Worked into the scene's own pixels as they are drawn, under every canvas.
    /// </summary>
    public Color Vignette { get; set; } = Color.Clear;

    /// <summary>
    /// True when the scene's land rises to the horizon or above it all round (hills closing every
    /// view), so no sky can show below the horizon and the sky is drawn only above it.
    /// </summary>
    public bool LandClosesHorizon { get; set; }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Rendering.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Runtime.Rendering.Remove(this);
}
