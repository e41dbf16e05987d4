namespace Ridgeline.Engine;

/// <summary>A light: the sun (directional, shining along its object's forward) or a point light with a range.</summary>
public sealed class Light : Behaviour
{
    /// <summary>Directional (the sun) or a point light.</summary>
    public LightKind Kind { get; set; } = LightKind.Directional;
    /// <summary>The light's colour.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>How bright the light is; 1 is full.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point light in metres.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Whether a directional light casts shadows.</summary>
    public bool Shadows { get; set; } = true;

    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Rendering.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Runtime.Rendering.Remove(this);
}
