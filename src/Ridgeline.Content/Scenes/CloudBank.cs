using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// Fair-weather clouds in a ring far out over the land, one unlit mesh drawn once: clumps of
/// flattened puffs, bright above and shaded grey-blue beneath, so the sky is no longer a bare
/// gradient from any firing position.
/// </summary>
internal static class CloudBank
{
    private static readonly Material Cloud = new("Clouds", Color.White) { Unlit = true, Specular = 0f };
    private static readonly Color Lit = new(0.97f, 0.96f, 0.93f), Shaded = new(0.78f, 0.82f, 0.88f);

    /// <summary>A ring of <paramref name="clumps"/> clouds <paramref name="distance"/> metres around <paramref name="centre"/>, about <paramref name="height"/> metres up.</summary>
    public static void Build(Runtime runtime, Vector3 centre, float distance, float height, int clumps, int seed)
    {
        var rng = new Random(seed);
        var b = new MeshBuilder();
        Mesh puff = Primitives.Sphere(0.5f, 8, 4);
        for (int c = 0; c < clumps; c++)
        {
            float angle = (c + (float)rng.NextDouble() * 0.6f) * MathF.Tau / clumps;
            float reach = distance * (0.85f + (float)rng.NextDouble() * 0.3f);
            var at = new Vector3(MathF.Cos(angle) * reach, height * (0.8f + (float)rng.NextDouble() * 0.5f), MathF.Sin(angle) * reach);
            float size = 60f + (float)rng.NextDouble() * 70f;
            int puffs = 3 + rng.Next(4);
            for (int p = 0; p < puffs; p++)
            {
                float along = (p - (puffs - 1) / 2f) * size * 0.45f;
                var offset = new Vector3(-MathF.Sin(angle) * along, (float)rng.NextDouble() * size * 0.15f, MathF.Cos(angle) * along);
                float s = size * (0.6f + (float)rng.NextDouble() * 0.5f);
                b.Append(puff, Matrix4x4.CreateScale(s, s * 0.42f, s * 0.8f) * Matrix4x4.CreateTranslation(at + offset + new Vector3(0f, s * 0.1f, 0f)), Lit);
                b.Append(puff, Matrix4x4.CreateScale(s * 1.1f, s * 0.22f, s * 0.85f) * Matrix4x4.CreateTranslation(at + offset - new Vector3(0f, s * 0.06f, 0f)), Shaded);
            }
        }
        var clouds = new SceneObject(runtime, "Clouds");
        clouds.Transform.Position = centre;
        clouds.AddComponent(new MeshRenderer { Mesh = b.Build("Clouds"), Material = Cloud, CastShadows = false });
    }
}
