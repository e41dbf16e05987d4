using System.Numerics;
using Ridgeline.Content.Meshes;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// What stands on the ground: the village by the road, bunkers and sandbag walls, trees and rocks
/// scattered by a fixed seed so every run shows the same valley. Meshes are shared by kind so the
/// renderer draws each kind as one batch.
/// </summary>
internal static class WaveModeProps
{
    private static readonly Lazy<Mesh[]> Trees = new(() => new[] { Tree(7f, 2.2f, "#4E5E2C"), Tree(10f, 3f, "#5B6B33"), Tree(5f, 1.8f, "#6A7038") });
    private static readonly Lazy<Mesh[]> Rocks = new(() => new[] { Boulder(1f, "#8A8375"), Boulder(1.4f, "#777064") });
    private static readonly Lazy<Mesh[]> Houses = new(() => new[] { House(8f, 6f, 4f, "#C9B99A", "#8E4A32"), House(10f, 7f, 5f, "#B7A88A", "#6E5A44"), House(6f, 6f, 3.5f, "#D2C4A4", "#7B3F2D") });
    private static readonly Lazy<Mesh> Bunker = new(() => Merge("Bunker",
        (Primitives.Box(new Vector3(8f, 2.4f, 6f)), new Vector3(0f, 1.2f, 0f), "#8C877A"),
        (Primitives.Box(new Vector3(8.6f, 0.5f, 6.6f)), new Vector3(0f, 2.6f, 0f), "#77736A"),
        (Primitives.Box(new Vector3(5f, 0.4f, 0.3f)), new Vector3(0f, 1.7f, 3.05f), "#1E1E1C")));
    private static readonly Lazy<Mesh> SandbagWall = new(() => SandbagCourse.Build("Sandbags", 6, 3, bend: 0.25f));

    /// <summary>Works out where everything stands, and its meshes, ahead of the first build.</summary>
    public static void Prepare() => _ = Layout.Value;

    public static void Build(Runtime runtime)
    {
        var root = new SceneObject(runtime, "Props");
        var groups = new Dictionary<string, SceneObject>();
        foreach (Prop prop in Layout.Value)
        {
            SceneObject parent = root;
            if (prop.Group != null && !groups.TryGetValue(prop.Group, out parent!)) groups[prop.Group] = parent = new SceneObject(runtime, prop.Group, root);
            Put(runtime, parent, prop.Name, prop.Mesh, prop.At, prop.Yaw, prop.Scale);
        }
        FieldMarks.Build(runtime, root);
    }

    // Where everything stands is worked out once a run: the scatter tests every try against the
    // patrols' sight lines, which took a restarted scene tens of milliseconds.
    private static readonly Lazy<List<Prop>> Layout = new(Lay);

    /// <summary>One thing on the ground; <see cref="Group"/> is the object it stands under, none for the props' root.</summary>
    private sealed record Prop(string? Group, string Name, Mesh Mesh, Vector3 At, float Yaw, float Scale);

    private static List<Prop> Lay()
    {
        var props = new List<Prop>();
        var rng = new Random(6);
        Village(props, rng);
        foreach (Vector2 at in new[] { new Vector2(120f, -40f), new Vector2(205f, 70f), new Vector2(110f, 95f) })
            Place(props, null, "Bunker", Bunker.Value, at.X, at.Y, 270f, 0f);
        foreach ((float x, float z, float yaw) in new[] { (95f, -10f, 270f), (132f, 30f, 250f), (180f, -75f, 290f), (100f, -160f, 300f), (105f, 165f, 240f) })
            Place(props, null, "Sandbags", SandbagWall.Value, x, z, yaw, 0f);
        Scatter(props, rng, "Tree", Trees.Value, 420, avoidRoad: true);
        Scatter(props, rng, "Rock", Rocks.Value, 160, avoidRoad: true);
        return props;
    }

    /// <summary>A sandbag wall: the game's cover positions stand behind these.</summary>
    public static SceneObject PlaceSandbags(Runtime runtime, SceneObject parent, Vector3 at, float yaw) =>
        Put(runtime, parent, "Sandbags", SandbagWall.Value, at, yaw, 1f);

    /// <summary>A big rock of the ridge's top, cover for the player.</summary>
    public static SceneObject PlaceBoulder(Runtime runtime, SceneObject parent, Vector3 at, float scale) =>
        Put(runtime, parent, "Boulder", Rocks.Value[0], at, 30f, scale);

    private static void Village(List<Prop> props, Random rng)
    {
        for (int i = 0; i < 16; i++)
        {
            float z = -70f + i * 9.5f;
            float side = i % 2 == 0 ? -1f : 1f;
            float x = WaveModeGround.RoadX(z) + side * (11f + (float)rng.NextDouble() * 6f);
            Place(props, "Village", "House", Houses.Value[i % 3], x, z, side > 0 ? 270f : 90f, 0f);
        }
    }

    private static void Scatter(List<Prop> props, Random rng, string name, Mesh[] kinds, int count, bool avoidRoad)
    {
        for (int placed = 0, tries = 0; placed < count && tries < count * 20; tries++)
        {
            float x = WaveModeGround.West + 30f + (float)rng.NextDouble() * (WaveModeGround.Size - 60f);
            float z = WaveModeGround.South + 30f + (float)rng.NextDouble() * (WaveModeGround.Size - 60f);
            // Keep the firing line on the ridge clear, and the road, river and village open.
            if (x > -25f && x < 40f && MathF.Abs(z) < 120f) continue;
            if (avoidRoad && (MathF.Abs(x - WaveModeGround.RoadX(z)) < 24f && MathF.Abs(z) < 110f || MathF.Abs(x - WaveModeGround.RoadX(z)) < 7f)) continue;
            if (MathF.Abs(x - WaveModeGround.RiverX(z)) < WaveModeGround.RiverHalfWidth + 3f) continue;
            if (WaveModeEnemies.InSightOfPatrol(x, z, 5f, WaveModeRig.Crest)) continue;
            float scale = 0.7f + (float)rng.NextDouble() * 0.8f;
            Place(props, name + "s", name, kinds[rng.Next(kinds.Length)], x, z, (float)rng.NextDouble() * 360f, 0f, scale);
            placed++;
        }
    }

    private static void Place(List<Prop> props, string? group, string name, Mesh mesh, float x, float z, float yaw, float lift, float scale = 1f) =>
        props.Add(new Prop(group, name, mesh, WaveModeGround.On(x, z, lift - 0.2f), yaw, scale));

    private static SceneObject Put(Runtime runtime, SceneObject parent, string name, Mesh mesh, Vector3 at, float yaw, float scale)
    {
        var prop = new SceneObject(runtime, name, parent);
        prop.Transform.Position = at;
        prop.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        prop.Transform.LocalScale = new Vector3(scale);
        prop.AddComponent(new MeshRenderer { Mesh = mesh, Material = WaveModeLook.Painted });
        return prop;
    }

    internal static Mesh Merge(string name, params (Mesh Mesh, Vector3 At, string Color)[] parts)
    {
        var b = new MeshBuilder();
        foreach ((Mesh mesh, Vector3 at, string color) in parts) b.Append(mesh, at, Color.FromHex(color));
        return b.Occlude(VertexOcclusion.Standing).Build(name, flat: true);
    }

    private static Mesh Tree(float height, float radius, string leaves)
    {
        var b = new MeshBuilder();
        b.Append(Primitives.Cylinder(0.25f, height * 0.4f, 6), new Vector3(0f, height * 0.2f, 0f), Color.FromHex("#5A4632"));
        b.Append(Primitives.Cone(radius, height * 0.55f, 7), new Vector3(0f, height * 0.52f, 0f), Color.FromHex(leaves));
        b.Append(Primitives.Cone(radius * 0.75f, height * 0.45f, 7), new Vector3(0f, height * 0.78f, 0f), Color.FromHex(leaves) * 1.1f);
        return b.Occlude(VertexOcclusion.Standing).Build("Tree", flat: true);
    }

    private static Mesh Boulder(float size, string color)
    {
        var b = new MeshBuilder();
        b.Append(Primitives.Sphere(size, 6, 4), Matrix4x4.CreateScale(1.3f, 0.75f, 1f) * Matrix4x4.CreateTranslation(0f, size * 0.45f, 0f), Color.FromHex(color));
        return b.Occlude(VertexOcclusion.Standing).Build("Rock", flat: true);
    }

    // Walls on a stone plinth, a pitched roof whose eaves and verges overhang the walls, gables
    // closing it, a chimney, a framed door with a step, and framed windows with shutters on every side.
    private static Mesh House(float width, float depth, float wall, string walls, string roof)
    {
        Color plaster = Color.FromHex(walls), tiles = Color.FromHex(roof);
        Color frame = Color.FromHex("#E8DFCC"), glass = Color.FromHex("#3E4E58"), timber = Color.FromHex("#5C4030"), shutter = Color.FromHex("#55684A");
        // At 45 degrees the gables are square wedges turned on edge that meet the roof exactly.
        const float pitch = 45f, overhang = 0.45f;
        float run = depth / 2f + overhang;
        float slope = run / MathF.Cos(pitch * Maths.Deg2Rad);
        float rise = depth / 2f * MathF.Tan(pitch * Maths.Deg2Rad);
        var parts = new Parts()
            .Box(new(width + 0.2f, 0.4f, depth + 0.2f), new(0f, 0.2f, 0f), Palette.Rock * 0.85f)
            .Box(new(width, wall, depth), new(0f, wall / 2f, 0f), plaster)
            .Box(new(width + overhang * 2f, 0.16f, slope), new(0f, wall + rise / 2f - 0.05f, run / 2f - overhang / 2f), tiles, new(pitch, 0f, 0f))
            .Box(new(width + overhang * 2f, 0.16f, slope), new(0f, wall + rise / 2f - 0.05f, -run / 2f + overhang / 2f), tiles * 0.82f, new(-pitch, 0f, 0f))
            .Box(new(width + overhang * 2f + 0.05f, 0.14f, 0.22f), new(0f, wall + rise + 0.02f, 0f), tiles * 0.7f)
            .Box(new(0.55f, rise + 1.1f, 0.55f), new(width * 0.28f, wall + rise * 0.6f + 0.3f, -depth * 0.18f), plaster * 0.85f)
            .Box(new(1.1f, 2.05f, 0.08f), new(0f, 1.05f + 0.2f, depth / 2f + 0.02f), timber)
            .Box(new(1.35f, 0.14f, 0.12f), new(0f, 2.3f, depth / 2f + 0.04f), frame)
            .Box(new(1.4f, 0.2f, 0.5f), new(0f, 0.1f, depth / 2f + 0.3f), Palette.Rock);
        // The gables: a wedge at each end under the roof's ridge.
        float gable = depth / 2f / MathF.Cos(45f * Maths.Deg2Rad) * 0.98f;
        foreach (float x in new[] { -width / 2f + 0.06f, width / 2f - 0.06f })
            parts.Box(new(0.12f, gable, gable), new(x, wall, 0f), plaster * 0.95f, new(45f, 0f, 0f));
        float sill = MathF.Min(wall * 0.62f, 2.2f);
        foreach ((float x, float z) in new[] { (-width * 0.3f, 1f), (width * 0.3f, 1f), (-width * 0.25f, -1f), (width * 0.25f, -1f) })
            Window(parts, new Vector3(x, sill, z * (depth / 2f + 0.02f)), z, frame, glass, shutter);
        return parts.Build("House", VertexOcclusion.Standing);
    }

    private static void Window(Parts parts, Vector3 at, float facing, Color frame, Color glass, Color shutter)
    {
        float out1 = facing * 0.03f, out2 = facing * 0.06f;
        parts.Box(new(1.0f, 1.05f, 0.06f), at + new Vector3(0f, 0f, out1), frame)
            .Box(new(0.8f, 0.85f, 0.06f), at + new Vector3(0f, 0f, out2), glass)
            .Box(new(0.06f, 0.85f, 0.05f), at + new Vector3(0f, 0f, facing * 0.09f), frame)
            .Box(new(1.15f, 0.1f, 0.2f), at + new Vector3(0f, -0.55f, facing * 0.1f), frame)
            .Box(new(0.42f, 1.0f, 0.05f), at + new Vector3(-0.74f, 0f, out1), shutter)
            .Box(new(0.42f, 1.0f, 0.05f), at + new Vector3(0.74f, 0f, out1), shutter);
    }
}
