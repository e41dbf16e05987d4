using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>One recorded point of a trail: a world position and how long ago it was recorded.</summary>
public readonly record struct TrailPoint(Vector3 Position, float Age);
