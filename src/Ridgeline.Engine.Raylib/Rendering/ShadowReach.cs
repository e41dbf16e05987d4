using System.Numerics;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// Where in the sun's shadow map this frame's casters lie: the rectangle across the light that
/// holds them all, and how near the nearest of them comes to the sun. A shadow only falls inside that rectangle
/// and beyond that depth, so a receiver outside either is drawn without the shadow lookup, and the
/// lookup itself returns at once for pixels outside the rectangle.
/// </summary>
internal struct ShadowReach
{
    private Matrix4x4 _lightViewProjection;
    private Vector3 _sunDirection;
    private float _clipPerMetre;
    private Vector2 _min, _max;
    private float _nearestDepth;

    /// <summary>
    /// An empty reach in the map of <paramref name="lightViewProjection"/>, an orthographic box
    /// <paramref name="halfSize"/> metres across each way from its axis, looking along <paramref name="sunDirection"/>.
    /// </summary>
    public static ShadowReach Empty(Matrix4x4 lightViewProjection, float halfSize, Vector3 sunDirection) => new()
    {
        _lightViewProjection = lightViewProjection,
        _sunDirection = Vector3.Normalize(sunDirection),
        _clipPerMetre = 1f / halfSize,
        _min = new Vector2(float.MaxValue),
        _max = new Vector2(float.MinValue),
        _nearestDepth = float.MaxValue,
    };

    public readonly bool IsEmpty => _min.X > _max.X;

    /// <summary>Takes in every caster of <paramref name="items"/> that reaches into the map's box <paramref name="mapBox"/>.</summary>
    public void AddCasters(List<RenderItem> items, in Frustum mapBox)
    {
        foreach (RenderItem item in items)
            if (DrawList.CastsShadow(item) && mapBox.Intersects(item.Center, item.Radius)) Add(item.Center, item.Radius);
    }

    /// <summary>Takes in a caster's bounding sphere.</summary>
    public void Add(Vector3 center, float radius)
    {
        Vector2 p = Project(center);
        float r = radius * _clipPerMetre;
        _min = Vector2.Min(_min, new Vector2(p.X - r, p.Y - r));
        _max = Vector2.Max(_max, new Vector2(p.X + r, p.Y + r));
        _nearestDepth = MathF.Min(_nearestDepth, Vector3.Dot(center, _sunDirection) - radius);
    }

    /// <summary>True when a shadow could fall on some part of the sphere.</summary>
    public readonly bool Reaches(Vector3 center, float radius)
    {
        if (IsEmpty) return false;
        Vector2 p = Project(center);
        float r = radius * _clipPerMetre;
        return p.X + r >= _min.X && p.X - r <= _max.X && p.Y + r >= _min.Y && p.Y - r <= _max.Y
            && Vector3.Dot(center, _sunDirection) + radius >= _nearestDepth;
    }

    /// <summary>
    /// The rectangle in the map's texture coordinates (min x, min y, max x, max y), grown by
    /// <paramref name="margin"/> for the filter's reach; an empty reach gives a rectangle nothing is inside.
    /// </summary>
    public readonly Vector4 TextureBounds(float margin) => IsEmpty
        ? new Vector4(2f, 2f, -2f, -2f)
        : new Vector4(_min.X * 0.5f + 0.5f - margin, _min.Y * 0.5f + 0.5f - margin, _max.X * 0.5f + 0.5f + margin, _max.Y * 0.5f + 0.5f + margin);

    // An orthographic map is linear: clip space is the box's own coordinates, -1 to 1 across the light.
    private readonly Vector2 Project(Vector3 world)
    {
        Vector4 clip = Vector4.Transform(new Vector4(world, 1f), _lightViewProjection);
        return new Vector2(clip.X, clip.Y);
    }
}
