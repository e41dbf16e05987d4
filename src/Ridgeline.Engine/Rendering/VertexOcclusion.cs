using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// Ambient occlusion baked into a prop's vertex colours as it is built (see
/// <see cref="MeshBuilder.Occlude"/>): corners near the ground it stands on darken, and so do
/// corners tucked against another part or inside it (a window in its frame, a bag under the next
/// course, the eaves over a wall), the more the nearer the part and the more the corner faces it.
/// Each part counts as the box that bounds it, so the bake is a few operations per corner and part.
/// </summary>
/// <param name="GroundHeight">Height of the ground in the mesh's own space.</param>
/// <param name="GroundReach">Metres above the ground over which the darkening fades out; at most half the mesh's height, so a small thing darkens only at its foot.</param>
/// <param name="GroundShade">How much darker a corner on the ground is, 0 to 1.</param>
/// <param name="CornerReach">Metres from another part within which a corner darkens.</param>
/// <param name="CornerShade">How much darker a corner against another part is, 0 to 1.</param>
public sealed record VertexOcclusion(float GroundHeight = 0f, float GroundReach = 0.8f, float GroundShade = 0.4f, float CornerReach = 0.25f, float CornerShade = 0.35f)
{
    /// <summary>For a prop standing on its origin.</summary>
    public static VertexOcclusion Standing { get; } = new();

    /// <summary>The darkest a corner gets, so nothing baked turns black.</summary>
    private const float Floor = 0.4f;

    /// <summary>What a corner keeps of its colour, 0.4 to 1.</summary>
    internal float Light(Vector3 position, Vector3 normal, int ownPart, IReadOnlyList<MeshPart> parts, float groundReach)
    {
        float above = groundReach > 0f ? Math.Clamp((position.Y - GroundHeight) / groundReach, 0f, 1f) : 1f;
        float ground = 1f - GroundShade * (1f - above * above * (3f - 2f * above));
        float blocked = 0f;
        for (int j = 0; j < parts.Count && blocked < 1f; j++)
            if (j != ownPart) blocked += parts[j].Blocking(position, normal, CornerReach);
        float corner = 1f - CornerShade * MathF.Min(blocked, 1f);
        return MathF.Max(ground * corner, Floor);
    }
}

/// <summary>One part appended to a <see cref="MeshBuilder"/>: its corners and the box that bounds it, placed.</summary>
internal readonly struct MeshPart
{
    public readonly int First, Count;
    private readonly Matrix4x4 _place, _unplace;
    private readonly Vector3 _min, _max;

    public MeshPart(int first, int count, Mesh mesh, Matrix4x4 place, Matrix4x4 unplace)
    {
        First = first;
        Count = count;
        _place = place;
        _unplace = unplace;
        _min = mesh.BoundsMin;
        _max = mesh.BoundsMax;
    }

    /// <summary>How much this part hides a corner at <paramref name="position"/> facing <paramref name="normal"/>, 0 to 1.</summary>
    public float Blocking(Vector3 position, Vector3 normal, float reach)
    {
        Vector3 local = Vector3.Transform(position, _unplace);
        Vector3 closest = Vector3.Transform(Vector3.Clamp(local, _min, _max), _place);
        Vector3 toward = closest - position;
        float distance = toward.Length();
        if (distance >= reach) return 0f;
        // Inside the box the part lies all round; its middle says which side most of it is on.
        Vector3 direction = distance > 1e-4f ? toward / distance : Maths.NormalizeSafe(Vector3.Transform((_min + _max) * 0.5f, _place) - position);
        float facing = Math.Clamp(Vector3.Dot(normal, direction) * 0.5f + 0.5f, 0f, 1f);
        float near = 1f - distance / reach;
        return near * near * facing;
    }
}
