namespace Ridgeline.Engine;

/// <summary>
/// How a mesh is shaded: a base colour (multiplied with vertex colours), an optional texture by
/// resource path, and a few switches. Share one instance between renderers that look alike: the
/// backend batches renderers by mesh and material reference.
/// </summary>
public sealed class Material
{
    /// <summary>A material called <paramref name="name"/> of <paramref name="color"/>.</summary>
    public Material(string name, Color color)
    {
        Name = name ?? "";
        Color = color;
    }

    /// <summary>The material's name.</summary>
    public string Name { get; }

    /// <summary>Base colour; multiplied with the mesh's vertex colours.</summary>
    public Color Color { get; set; }

    /// <summary>A texture by resource path ("Graphics/..."), or null for plain colour.</summary>
    public string? Texture { get; set; }

    /// <summary>Added light that ignores the sun (muzzle flashes, lamps).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Unlit materials ignore sun, ambient and fog shading (sky props, UI-like quads).</summary>
    public bool Unlit { get; set; }

    /// <summary>Strength of the soft specular highlight, 0 to 1; at 0 the highlight is not worked out at all.</summary>
    public float Specular { get; set; } = 0.15f;

    /// <summary>
    /// Shades every triangle flat with the normal its last corner carries, so a mesh whose
    /// neighbouring faces share their corners (a height field) still shows its facets; the mesh
    /// comes from <see cref="Mesh.ToFacetCorners"/>, which gives each face a last corner of its own
    /// (the renderer keeps each triangle's last corner last, where the light of the face is read).
    /// </summary>
    public bool Faceted { get; set; }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
