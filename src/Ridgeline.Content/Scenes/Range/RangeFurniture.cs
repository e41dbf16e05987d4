using System.Numerics;
using Ridgeline.Content.Meshes;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// What makes the range a range: a timber firing bench at each lane, distance boards every 100 m
/// down both sides with the range in figures a scope can read, and low earth berms beside the
/// lanes at each board. All of it lies outside the lanes' sight lines or below them.
/// </summary>
internal static class RangeFurniture
{
    private const float BoardSide = 40f;

    // Seven segments per figure: top, upper left, upper right, middle, lower left, lower right, bottom.
    private static readonly Dictionary<char, string> Segments = new() { ['0'] = "1110111", ['1'] = "0010010", ['2'] = "1011101", ['3'] = "1011011", ['4'] = "0111010" };

    public static void Build(Runtime runtime, Func<float, float, float> height, IReadOnlyList<float> lanes)
    {
        var root = new SceneObject(runtime, "Range furniture");
        Mesh bench = Bench();
        foreach (float x in lanes) Put(runtime, root, "Bench", bench, new Vector3(x, height(x, 1.1f), 1.1f), 0f);
        Mesh berm = Berm();
        for (int hundred = 1; hundred <= 4; hundred++)
        {
            float z = hundred * 100f;
            Mesh board = Board((hundred * 100).ToString(System.Globalization.CultureInfo.InvariantCulture));
            foreach (float side in new[] { -1f, 1f })
                Put(runtime, root, "Distance board", board, new Vector3(side * BoardSide, height(side * BoardSide, z), z - 4f), side > 0 ? 200f : 160f);
            Put(runtime, root, "Berm", berm, new Vector3(0f, height(0f, z + 6f) - 0.1f, z + 6f), 0f);
        }
    }

    private static void Put(Runtime runtime, SceneObject parent, string name, Mesh mesh, Vector3 at, float yaw)
    {
        var o = new SceneObject(runtime, name, parent);
        o.Transform.Position = at;
        o.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        o.AddComponent(new MeshRenderer { Mesh = mesh, Material = WaveModeLook.Painted });
    }

    // A standing bench: its edge shows along the bottom of the level view, under the rifle, with a
    // rest bag for the fore-end.
    private static Mesh Bench()
    {
        Color wood = Color.FromHex("#8A6A44"), dark = Color.FromHex("#5E4A32");
        var parts = new Parts()
            .Box(new(1.4f, 0.08f, 0.7f), new(0f, 1.1f, 0f), wood)
            .Box(new(1.44f, 0.05f, 0.08f), new(0f, 1.05f, -0.33f), dark)
            .Capsule(0.06f, 0.3f, new(0.3f, 1.18f, 0.15f), Palette.Sand * 0.7f, new(0f, 0f, 90f));
        foreach ((float x, float z) in new[] { (-0.62f, -0.28f), (0.62f, -0.28f), (-0.62f, 0.28f), (0.62f, 0.28f) })
            parts.Box(new(0.08f, 1.06f, 0.08f), new(x, 0.53f, z), dark);
        return parts.Build("Bench", VertexOcclusion.Standing);
    }

    // A white board on two posts with the range in black figures, facing back up the range (-Z).
    private static Mesh Board(string figures)
    {
        const float cell = 0.9f, bar = 0.14f;
        float width = figures.Length * cell + 0.5f;
        var parts = new Parts()
            .Box(new(width, 1.6f, 0.08f), new(0f, 2.2f, 0f), Palette.Paper)
            .Box(new(0.14f, 2.4f, 0.14f), new(-width / 2f + 0.3f, 1.2f, 0.1f), Palette.Bark)
            .Box(new(0.14f, 2.4f, 0.14f), new(width / 2f - 0.3f, 1.2f, 0.1f), Palette.Bark);
        for (int i = 0; i < figures.Length; i++)
        {
            string on = Segments[figures[i]];
            // Seen from -Z, the board's +X is the reader's left, so figures run from +X to -X.
            float cx = (figures.Length - 1) / 2f * cell - i * cell, top = 2.75f, mid = 2.2f, low = 1.65f, half = cell * 0.3f;
            (Vector3 At, bool Across)[] place =
            {
                (new(cx, top, 0f), true), (new(cx + half, (top + mid) / 2f, 0f), false), (new(cx - half, (top + mid) / 2f, 0f), false),
                (new(cx, mid, 0f), true), (new(cx + half, (mid + low) / 2f, 0f), false), (new(cx - half, (mid + low) / 2f, 0f), false), (new(cx, low, 0f), true),
            };
            for (int s = 0; s < 7; s++)
                if (on[s] == '1')
                    parts.Box(place[s].Across ? new(half * 2f + bar, bar, 0.04f) : new(bar, (top - mid) + bar, 0.04f), place[s].At + new Vector3(0f, 0f, -0.06f), Palette.Ink);
        }
        return parts.Build("Distance board " + figures, VertexOcclusion.Standing);
    }

    // Low banks of earth on either side of the lanes, never across them, so no target is hidden.
    private static Mesh Berm() => new Parts()
        .Sphere(0.5f, new(-45f, 0f, 0f), Color.FromHex("#7A6A48"), new(24f, 1.6f, 3.4f), segments: 10, rings: 4)
        .Sphere(0.5f, new(45f, 0f, 0f), Color.FromHex("#7E6E4A"), new(24f, 1.5f, 3.4f), segments: 10, rings: 4)
        .Build("Berms");
}
