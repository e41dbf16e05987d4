using System.Collections.Concurrent;
using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// Wild flowers and stones on the ground between a firing post and the crest's lip, the
/// strip the player sees under the unscoped view: all of one position in one mesh. Nothing rises
/// into the line over the lip, so no patrol beyond it is hidden.
/// </summary>
internal static class PostMeadow
{
    /// <summary>How far ahead of the feet the strip runs (the lip is some metres out).</summary>
    private const float Nearest = 2.3f, Farthest = 8f;

    /// <summary>Degrees a piece's top stays under the line from the eye over the lip.</summary>
    private const float Clearance = 0.6f;

    private static readonly Color[] Petals = { Color.FromHex("#F2EEE0"), Color.FromHex("#E8C23A"), Color.FromHex("#B57CC4"), Color.FromHex("#D0553C"), Color.FromHex("#F0E27A") };

    private static readonly Lazy<Mesh[]> Flowers = new(() => Petals.Select(Flower).ToArray());
    private static readonly Lazy<Mesh[]> Stones = new(() => new[] { Stone(0.05f, WaveModeLook.Rock), Stone(0.09f, WaveModeLook.Rock * 0.9f), Stone(0.15f, WaveModeLook.Rock * 1.05f) });

    /// <summary>Metres from which another post's meadow shows only its stones: the flowers are far too small to see.</summary>
    private const float StonesOnlyFrom = 20f;

    private static readonly ConcurrentDictionary<(Vector3, float), Lazy<(Mesh, DetailLevel[])>> Made = new();

    /// <summary>
    /// The meadow of the post at <paramref name="feet"/> looking toward <paramref name="yaw"/>, in
    /// the post's own space, and the coarser level seen from the other posts.
    /// </summary>
    public static (Mesh Mesh, DetailLevel[] Farther) For(Vector3 feet, float yaw, float eyeHeight) =>
        Made.GetOrAdd((feet, yaw), _ => new Lazy<(Mesh, DetailLevel[])>(() => Build(feet, yaw, eyeHeight))).Value;

    private static (Mesh, DetailLevel[]) Build(Vector3 feet, float yaw, float eyeHeight)
    {
        Quaternion turn = Rotations.Euler(0f, yaw, 0f), back = Quaternion.Inverse(turn);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, turn), right = Vector3.Transform(Vector3.UnitX, turn);
        Vector3 eye = feet + new Vector3(0f, eyeHeight, 0f);
        MeshBuilder b = new(), stones = new();
        // A seed of the post's own place, so each post's meadow is the same every run.
        var rng = new Random(1000 + (int)(feet.X * 31f + feet.Z * 7f));
        for (int clump = 0, tries = 0; clump < 30 && tries < 400; tries++)
        {
            Vector2 centre = Spot(rng);
            int flowers = 2 + rng.Next(4);
            Mesh petals = Flowers.Value[rng.Next(Petals.Length)];
            bool placed = false;
            for (int i = 0; i < flowers; i++)
            {
                Vector2 at = centre + new Vector2(Jitter(rng, 0.35f), Jitter(rng, 0.35f));
                float scale = 0.55f + (float)rng.NextDouble() * 0.35f;
                placed |= Put(b, petals, at, scale, 0.3f * scale, rng);
            }
            if (placed) clump++;
        }
        for (int stone = 0, tries = 0; stone < 16 && tries < 400; tries++)
        {
            int kind = rng.NextDouble() < 0.6 ? 0 : rng.NextDouble() < 0.7 ? 1 : 2;
            Mesh mesh = Stones.Value[kind];
            float scale = 0.7f + (float)rng.NextDouble() * 0.6f;
            if (Put(b, mesh, Spot(rng), scale, mesh.BoundsMax.Y * scale, rng, stones)) stone++;
        }
        return (b.Build("Post meadow"), new[] { new DetailLevel(stones.Build("Post meadow stones"), StonesOnlyFrom) });

        // A piece at (ahead, across) from the feet, standing on the ground and turned at random,
        // if it keeps clear of the post's bank and below the line over the lip.
        bool Put(MeshBuilder builder, Mesh mesh, Vector2 at, float scale, float top, Random random, MeshBuilder? alsoFar = null)
        {
            if (at.X < Nearest && MathF.Abs(at.Y) < 2.8f) return false;
            Vector3 flat = feet + forward * at.X + right * at.Y;
            Vector3 ground = WaveModeGround.On(flat.X, flat.Z, -0.03f);
            if (!UnderTheLip(eye, ground + new Vector3(0f, top, 0f))) return false;
            Quaternion spin = Rotations.Euler(0f, (float)random.NextDouble() * 360f, 0f);
            Vector3 local = Vector3.Transform(ground - feet, back);
            builder.Append(mesh, local, spin, new Vector3(scale));
            alsoFar?.Append(mesh, local, spin, new Vector3(scale));
            return true;
        }
    }

    // Seen from the eye, the piece's top lies lower on screen than some ground beyond it on the same
    // bearing: it hides nothing but the strip of ground behind it, never what stands past the lip.
    private static bool UnderTheLip(Vector3 eye, Vector3 top)
    {
        Vector3 flat = new(top.X - eye.X, 0f, top.Z - eye.Z);
        float distance = flat.Length();
        if (distance < 0.5f) return false;
        Vector3 along = flat / distance;
        float below = MathF.Atan2(eye.Y - top.Y, distance) * Maths.Rad2Deg;
        for (float s = distance + 0.5f; s < distance + 40f; s += 0.5f)
        {
            Vector3 p = eye + along * s;
            float ground = MathF.Atan2(eye.Y - WaveModeGround.Height(p.X, p.Z), s) * Maths.Rad2Deg;
            if (ground < below - Clearance) return true;
        }
        return false;
    }

    // Ahead and across, within the unscoped view's width at that distance.
    private static Vector2 Spot(Random rng)
    {
        float ahead = Nearest + (float)rng.NextDouble() * (Farthest - Nearest);
        return new Vector2(ahead, Jitter(rng, ahead * 1.1f + 0.5f));
    }

    private static float Jitter(Random rng, float most) => ((float)rng.NextDouble() * 2f - 1f) * most;

    // A stem and a five-petalled head facing up, its heart yellow: the view always looks down on
    // it, so the head is one fan of triangles with no underside.
    private static Mesh Flower(Color petal)
    {
        const float stem = 0.26f, spread = 0.045f;
        var b = new MeshBuilder().Append(Primitives.Cone(0.01f, stem, 3), new Vector3(0f, stem / 2f, 0f), WaveModeLook.LushGrass);
        int heart = b.AddVertex(new Vector3(0f, stem + 0.01f, 0f), Vector3.UnitY, color: Color.FromHex("#D9A21E"));
        int first = b.VertexCount;
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            b.AddVertex(new Vector3(MathF.Sin(a) * spread, stem, MathF.Cos(a) * spread), Vector3.UnitY, color: petal);
        }
        for (int i = 0; i < 5; i++) b.AddTriangle(heart, first + i, first + (i + 1) % 5);
        // Shared corners: a hundred flowers a post, too small for their facets to show.
        return b.Build("Flower");
    }

    private static Mesh Stone(float size, Color color) => new Meshes.Parts()
        .Sphere(size, new(0f, size * 0.3f, 0f), color, new(1.25f, 0.65f, 1f), segments: 5, rings: 3)
        .Build("Stone", VertexOcclusion.Standing);
}
