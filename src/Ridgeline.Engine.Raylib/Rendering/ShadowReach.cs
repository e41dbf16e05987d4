using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// Where in the sun's shadow map this frame's casters lie: a few rectangles across the light that
/// each hold a group of casters lying together (a soldier's parts, a boulder by the sandbags), and
/// how near the nearest of each group comes to the sun. A shadow only falls inside a rectangle and
/// beyond its group's depth, so a receiver (or a run of its triangles) outside all of them is drawn
/// without the shadow lookup. One rectangle round them all would take in the open ground between
/// casters far apart; the shader still gets that one, its lookups returning at once outside it.
/// </summary>
internal struct ShadowReach
{
    /// <summary>Groups kept apart; one more caster far from all of them joins the one it grows least.</summary>
    public const int MaxGroups = 8;

    // Casters nearer than this (in metres across the light) to a group join it rather than start their own.
    private const float JoinMetres = 2f;

    private Matrix4x4 _lightViewProjection;
    private Vector3 _sunDirection;
    private float _clipPerMetre;
    private Groups _groups;
    private int _count;

    /// <summary>
    /// An empty reach in the map of <paramref name="lightViewProjection"/>, an orthographic box
    /// <paramref name="halfSize"/> metres across each way from its axis, looking along <paramref name="sunDirection"/>.
    /// </summary>
    public static ShadowReach Empty(Matrix4x4 lightViewProjection, float halfSize, Vector3 sunDirection) => new()
    {
        _lightViewProjection = lightViewProjection,
        _sunDirection = Vector3.Normalize(sunDirection),
        _clipPerMetre = 1f / halfSize,
    };

    public readonly bool IsEmpty => _count == 0;

    /// <summary>Groups of casters found so far.</summary>
    public readonly int GroupCount => _count;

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
        var caster = new Group(p - new Vector2(r), p + new Vector2(r), Vector3.Dot(center, _sunDirection) - radius);
        float join = JoinMetres * _clipPerMetre;
        int best = -1;
        float bestGrowth = float.MaxValue;
        for (int i = 0; i < _count; i++)
        {
            Group g = _groups[i];
            if (g.Near(caster, join))
            {
                best = i;
                break;
            }
            float growth = g.Union(caster).Area - g.Area;
            if (growth < bestGrowth)
            {
                bestGrowth = growth;
                best = i;
            }
        }
        if (best >= 0 && (_groups[best].Near(caster, join) || _count == MaxGroups)) _groups[best] = _groups[best].Union(caster);
        else _groups[_count++] = caster;
    }

    /// <summary>True when a shadow could fall on some part of the sphere.</summary>
    public readonly bool Reaches(Vector3 center, float radius) => Reaches(Project(center), new Vector2(radius * _clipPerMetre), Vector3.Dot(center, _sunDirection) + radius);

    /// <summary>True when a shadow could fall on some part of the box at <paramref name="center"/> with <paramref name="halfExtent"/> in the space <paramref name="world"/> takes to the world.</summary>
    public readonly bool Reaches(in Matrix4x4 world, Vector3 center, Vector3 halfExtent)
    {
        // The map is an affine (orthographic) projection, so a box's extent across it is its half
        // sizes through the absolute values of the matrix.
        Matrix4x4 m = world * _lightViewProjection;
        Vector3 worldCenter = Vector3.Transform(center, world);
        Vector4 clip = Vector4.Transform(new Vector4(worldCenter, 1f), _lightViewProjection);
        var across = new Vector2(
            MathF.Abs(m.M11) * halfExtent.X + MathF.Abs(m.M21) * halfExtent.Y + MathF.Abs(m.M31) * halfExtent.Z,
            MathF.Abs(m.M12) * halfExtent.X + MathF.Abs(m.M22) * halfExtent.Y + MathF.Abs(m.M32) * halfExtent.Z);
        Vector3 sun = _sunDirection;
        float deep = MathF.Abs(Vector3.Dot(new Vector3(world.M11, world.M12, world.M13), sun)) * halfExtent.X
            + MathF.Abs(Vector3.Dot(new Vector3(world.M21, world.M22, world.M23), sun)) * halfExtent.Y
            + MathF.Abs(Vector3.Dot(new Vector3(world.M31, world.M32, world.M33), sun)) * halfExtent.Z;
        return Reaches(new Vector2(clip.X, clip.Y), across, Vector3.Dot(worldCenter, sun) + deep);
    }

    /// <summary>
    /// The rectangle round every group in the map's texture coordinates (min x, min y, max x, max y), grown by
    /// <paramref name="margin"/> for the filter's reach; an empty reach gives a rectangle nothing is inside.
    /// </summary>
    public readonly Vector4 TextureBounds(float margin)
    {
        if (IsEmpty) return new Vector4(2f, 2f, -2f, -2f);
        Group all = _groups[0];
        for (int i = 1; i < _count; i++) all = all.Union(_groups[i]);
        return new Vector4(all.Min.X * 0.5f + 0.5f - margin, all.Min.Y * 0.5f + 0.5f - margin, all.Max.X * 0.5f + 0.5f + margin, all.Max.Y * 0.5f + 0.5f + margin);
    }

    private readonly bool Reaches(Vector2 p, Vector2 halfAcross, float farthestDepth)
    {
        for (int i = 0; i < _count; i++)
        {
            Group g = _groups[i];
            if (p.X + halfAcross.X >= g.Min.X && p.X - halfAcross.X <= g.Max.X && p.Y + halfAcross.Y >= g.Min.Y && p.Y - halfAcross.Y <= g.Max.Y
                && farthestDepth >= g.NearestDepth) return true;
        }
        return false;
    }

    // An orthographic map is linear: clip space is the box's own coordinates, -1 to 1 across the light.
    private readonly Vector2 Project(Vector3 world)
    {
        Vector4 clip = Vector4.Transform(new Vector4(world, 1f), _lightViewProjection);
        return new Vector2(clip.X, clip.Y);
    }

    /// <summary>Casters lying together: their rectangle across the light and the depth of the one nearest the sun.</summary>
    private readonly record struct Group(Vector2 Min, Vector2 Max, float NearestDepth)
    {
        public float Area => (Max.X - Min.X) * (Max.Y - Min.Y);

        public Group Union(Group o) => new(Vector2.Min(Min, o.Min), Vector2.Max(Max, o.Max), MathF.Min(NearestDepth, o.NearestDepth));

        public bool Near(Group o, float gap) => o.Min.X <= Max.X + gap && o.Max.X >= Min.X - gap && o.Min.Y <= Max.Y + gap && o.Max.Y >= Min.Y - gap;
    }

    [InlineArray(MaxGroups)]
    private struct Groups
    {
        private Group _first;
    }
}
