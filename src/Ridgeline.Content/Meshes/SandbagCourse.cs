using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Content.Meshes;

/// <summary>
/// Courses of filled sandbags: each bag a squashed, slightly sagging ellipsoid, laid in running bond
/// and each a little off in tone, size and turn, so a wall reads as bags, not as a striped box.
/// Centred on X, standing on its origin, its face toward +Z.
/// </summary>
internal static class SandbagCourse
{
    public const float BagLength = 0.62f, BagHeight = 0.24f, BagDepth = 0.38f;

    private static readonly Color[] Cloth = { Color.FromHex("#A8976C"), Color.FromHex("#9C8B60"), Color.FromHex("#B3A47A"), Color.FromHex("#8F8058"), Color.FromHex("#A39170") };

    /// <summary><paramref name="across"/> bags in the bottom course, <paramref name="rows"/> courses; <paramref name="bend"/> curves the wall back at its ends (metres at one end).</summary>
    public static Mesh Build(string name, int across, int rows, float bend = 0f, int seed = 1)
    {
        var rng = new Random(seed);
        var b = new MeshBuilder();
        Mesh bag = Primitives.Sphere(0.5f, 10, 5);
        float half = (across - 1) / 2f * BagLength;
        for (int r = 0; r < rows; r++)
        for (int i = 0; i < across - (r % 2); i++)
        {
            float x = (i - (across - 1) / 2f) * BagLength + (r % 2) * BagLength / 2f;
            float t = half > 0f ? x / half : 0f;
            float z = -bend * t * t + ((float)rng.NextDouble() - 0.5f) * 0.04f;
            float yaw = MathF.Atan(2f * bend * t / MathF.Max(half, 0.01f)) + ((float)rng.NextDouble() - 0.5f) * 0.12f;
            float grow = 0.94f + (float)rng.NextDouble() * 0.12f;
            var scale = new Vector3(BagLength * 1.08f * grow, BagHeight * 1.15f, BagDepth * grow);
            Matrix4x4 place = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationZ(((float)rng.NextDouble() - 0.5f) * 0.08f)
                * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(x, BagHeight * 0.5f + r * BagHeight * 0.92f, z);
            b.Append(bag, place, Cloth[rng.Next(Cloth.Length)] * (r == rows - 1 ? 1.04f : 0.96f));
        }
        return b.Occlude(VertexOcclusion.Standing).Build(name, flat: true);
    }
}
