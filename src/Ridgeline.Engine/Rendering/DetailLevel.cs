namespace Ridgeline.Engine;

/// <summary>
/// A coarser mesh a <see cref="MeshRenderer"/> is drawn with once it lies at least
/// <paramref name="From"/> metres away (seen through a 60-degree view; a narrower view, a scope,
/// counts the distance as shorter in proportion, so what is magnified keeps its detail).
/// </summary>
/// <param name="Mesh">The coarser mesh.</param>
/// <param name="From">Metres from which it is drawn.</param>
public readonly record struct DetailLevel(Mesh Mesh, float From);
