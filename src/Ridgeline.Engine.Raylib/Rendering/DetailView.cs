using System.Numerics;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// Picks each renderer's level of detail for one camera: by the distance from the eye to the
/// nearest point of its bounds, scaled by how much the view magnifies (a scope's narrow view
/// brings things near) and by the player's terrain detail setting.
/// </summary>
internal readonly struct DetailView
{
    private static readonly float ReferenceTan = MathF.Tan(30f * Maths.Deg2Rad);
    private readonly Vector3 _eye;
    private readonly float _scale;

    /// <param name="eye">The camera's position.</param>
    /// <param name="fieldOfViewDegrees">The camera's vertical field of view.</param>
    /// <param name="distanceScale">1 at full detail; larger draws coarser levels nearer.</param>
    public DetailView(Vector3 eye, float fieldOfViewDegrees, float distanceScale)
    {
        _eye = eye;
        _scale = MathF.Tan(Math.Clamp(fieldOfViewDegrees, 0.1f, 179f) * 0.5f * Maths.Deg2Rad) / ReferenceTan * distanceScale;
    }

    /// <summary>The mesh to draw: the farthest of <paramref name="levels"/> the bounds lie beyond, else <paramref name="full"/>.</summary>
    public Mesh MeshFor(Vector3 center, float radius, Mesh full, DetailLevel[] levels)
    {
        float distance = MathF.Max(Vector3.Distance(center, _eye) - radius, 0f) * _scale;
        Mesh chosen = full;
        foreach (DetailLevel level in levels)
            if (distance >= level.From) chosen = level.Mesh;
        return chosen;
    }
}
