namespace Ridgeline.Engine;

/// <summary>
/// Draws a mesh with a material at its object's transform while enabled and active. Meshes and
/// materials are shared by reference: renderers holding the same pair are drawn as one batch.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    /// <summary>The mesh it draws; null draws nothing.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The material it is drawn with; null draws nothing.</summary>
    public Material? Material { get; set; }

    /// <summary>
    /// Coarser meshes for when the renderer is far off, nearest first; null or empty draws
    /// <see cref="Mesh"/> at every distance. Shadows are always cast by <see cref="Mesh"/>.
    /// </summary>
    public DetailLevel[]? FartherLevels { get; set; }

    /// <summary>Whether the mesh casts a shadow from the sun.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>True while it would be drawn: enabled, active, with a mesh and a material.</summary>
    public bool IsVisible => IsActiveAndEnabled && Mesh != null && Material != null;

    /// <summary>Adds the mesh and material of each renderer that has both, once for each detail level.</summary>
    internal static void AddDrawn(List<MeshRenderer> renderers, List<(Mesh Mesh, Material Material)> into)
    {
        foreach (MeshRenderer renderer in renderers)
        {
            if (renderer.Mesh == null || renderer.Material == null) continue;
            into.Add((renderer.Mesh, renderer.Material));
            if (renderer.FartherLevels == null) continue;
            foreach (DetailLevel level in renderer.FartherLevels) into.Add((level.Mesh, renderer.Material));
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Rendering.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Runtime.Rendering.Remove(this);
}
