using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The land beyond a scene's detailed ground, out past where its fog is full: coarse flat-shaded
/// tiles that carry the ground's border outward and rise into a ring of low-poly mountains, so no
/// view from the scene finds the world's edge. Nobody walks or shoots out there, so it has no collider.
/// </summary>
internal static class Hinterland
{
    public const string Name = "Hinterland";

    /// <summary>How far past the border a slope that climbs to it goes on climbing, metres.</summary>
    private const float CrestRun = 40f;

    /// <summary>
    /// The detailed ground it surrounds, as it was sampled: a square of <paramref name="Size"/> metres
    /// from (<paramref name="West"/>, <paramref name="South"/>) with a point every <paramref name="Cell"/> metres.
    /// </summary>
    public sealed record Ground(float West, float South, float Size, float Cell, Func<float, float, float> Height, Func<float, float, float, Color> Paint);

    /// <summary>
    /// How far the land runs past the ground's border (<paramref name="Reach"/>, metres), how many
    /// ground cells one of its cells spans, and how high its mountains rise over the border.
    /// </summary>
    public sealed record Shape(float Reach, int CellsPerCell, float Peak, Color Rock);

    public static void Build(Runtime runtime, Ground ground, Shape shape, Material material)
    {
        var root = new SceneObject(runtime, Name);
        foreach (Mesh quarter in Quarters(ground, shape))
        {
            var tile = new SceneObject(runtime, quarter.Name, root);
            tile.AddComponent(new MeshRenderer { Mesh = quarter, Material = material, CastShadows = false });
        }
    }

    /// <summary>Makes the land's meshes ahead of the first build around <paramref name="ground"/>; safe on any thread.</summary>
    public static void Prepare(Ground ground, Shape shape) => Quarters(ground, shape);

    // Made once a run, like the ground it surrounds: a scene built again reuses them.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(Ground, Shape), Lazy<Mesh[]>> Made = new();

    private static Mesh[] Quarters(Ground ground, Shape shape)
    {
        ArgumentNullException.ThrowIfNull(ground);
        ArgumentNullException.ThrowIfNull(shape);
        return Made.GetOrAdd((ground, shape), key => new Lazy<Mesh[]>(() => MakeQuarters(key.Item1, key.Item2))).Value;
    }

    private static Mesh[] MakeQuarters(Ground ground, Shape shape)
    {
        var land = new Land(ground, shape);
        var quarters = new List<Mesh>();
        // Four quarters: each is a single draw call, and those behind the view are skipped.
        int half = (land.Cells + 1) / 2;
        for (int ti = 0; ti < land.Cells; ti += half)
        for (int tj = 0; tj < land.Cells; tj += half)
        {
            var builder = new MeshBuilder();
            for (int ci = ti; ci < Math.Min(ti + half, land.Cells); ci++)
            for (int cj = tj; cj < Math.Min(tj + half, land.Cells); cj++)
                land.AddCell(builder, ci, cj);
            quarters.Add(builder.Build($"{Name} {ti / half},{tj / half}", flat: true));
        }
        return quarters.ToArray();
    }

    /// <summary>The coarse grid around the ground: <see cref="Cells"/> each way, the ground's square a hole of whole cells in its middle.</summary>
    private sealed class Land
    {
        private readonly Ground _ground;
        private readonly Shape _shape;
        private readonly float _coarse, _east, _north;
        private readonly int _inner, _ring;

        public Land(Ground ground, Shape shape)
        {
            if (shape.CellsPerCell < 2) throw new ArgumentOutOfRangeException(nameof(shape), shape.CellsPerCell, "A coarse cell spans at least two ground cells.");
            _ground = ground;
            _shape = shape;
            _coarse = ground.Cell * shape.CellsPerCell;
            _inner = (int)MathF.Round(ground.Size / _coarse);
            if (MathF.Abs(_inner * _coarse - ground.Size) > 0.01f)
                throw new ArgumentException($"The ground's {ground.Size} m is not a whole number of {_coarse} m cells.", nameof(shape));
            _ring = (int)MathF.Ceiling(shape.Reach / _coarse);
            _east = ground.West + ground.Size;
            _north = ground.South + ground.Size;
            Cells = _inner + 2 * _ring;
        }

        public int Cells { get; }

        public void AddCell(MeshBuilder builder, int ci, int cj)
        {
            bool alongX = ci >= _ring && ci < _ring + _inner, alongZ = cj >= _ring && cj < _ring + _inner;
            if (alongX && alongZ) return;
            // A cell on the ground's border meets it at every ground point, so the two share their edge exactly.
            if (alongZ && ci == _ring - 1) Stitch(builder, fine: t => Fine(0, (cj - _ring) * _shape.CellsPerCell + t), Point(ci, cj), Point(ci, cj + 1));
            else if (alongZ && ci == _ring + _inner) Stitch(builder, fine: t => Fine(_inner * _shape.CellsPerCell, (cj - _ring) * _shape.CellsPerCell + t), Point(ci + 1, cj), Point(ci + 1, cj + 1));
            else if (alongX && cj == _ring - 1) Stitch(builder, fine: t => Fine((ci - _ring) * _shape.CellsPerCell + t, 0), Point(ci, cj), Point(ci + 1, cj));
            else if (alongX && cj == _ring + _inner) Stitch(builder, fine: t => Fine((ci - _ring) * _shape.CellsPerCell + t, _inner * _shape.CellsPerCell), Point(ci, cj + 1), Point(ci + 1, cj + 1));
            else
            {
                Vertex a = Point(ci, cj), b = Point(ci, cj + 1), c = Point(ci + 1, cj), d = Point(ci + 1, cj + 1);
                Triangle(builder, a, b, c);
                Triangle(builder, b, d, c);
            }
        }

        // The ground's points along one coarse edge, fanned to the cell's two outer corners.
        private void Stitch(MeshBuilder builder, Func<int, Vertex> fine, Vertex first, Vertex last)
        {
            int m = _shape.CellsPerCell, half = m / 2;
            for (int t = 0; t < m; t++) Triangle(builder, fine(t), fine(t + 1), t < half ? first : last);
            Triangle(builder, fine(half), first, last);
        }

        // Sampled exactly as the ground itself was, so the shared edge has the same heights.
        private Vertex Fine(int i, int j)
        {
            float x = _ground.West + i * _ground.Cell, z = _ground.South + j * _ground.Cell;
            float h = _ground.Height(x, z);
            return new Vertex(new Vector3(x, h, z), _ground.Paint(x, z, h));
        }

        private Vertex Point(int ci, int cj)
        {
            bool onGround = ci >= _ring && ci <= _ring + _inner && cj >= _ring && cj <= _ring + _inner;
            if (onGround) return Fine((ci - _ring) * _shape.CellsPerCell, (cj - _ring) * _shape.CellsPerCell);
            float x = _ground.West + (ci - _ring) * _coarse, z = _ground.South + (cj - _ring) * _coarse;
            // The border's own height carried out, a slope climbing to it rounded off into a crest
            // beyond it rather than on it, and the mountains growing slowly from there: most of
            // their height stands far out in the haze, where it fills the least of the sky and
            // so costs the fewest drawn pixels.
            float bx = Math.Clamp(x, _ground.West, _east), bz = Math.Clamp(z, _ground.South, _north);
            float border = _ground.Height(bx, bz);
            float away = MathF.Sqrt((x - bx) * (x - bx) + (z - bz) * (z - bz));
            float climb = Math.Clamp((border - _ground.Height(bx - (x - bx) / away * 4f, bz - (z - bz) / away * 4f)) / 4f, 0f, 1.5f);
            float crest = climb * CrestRun * (1f - MathF.Exp(-away / CrestRun));
            float t = MathF.Min(away / (_shape.Reach * 0.8f), 1f);
            float rise = crest + _shape.Peak * t * t * (0.35f + 0.65f * Relief(x, z));
            Color paint = Color.Lerp(_ground.Paint(bx, bz, border), _shape.Rock, Maths.Clamp01(rise / (_shape.Peak * 0.6f)) * 0.85f);
            return new Vertex(new Vector3(x, border + rise, z), paint);
        }

        private static void Triangle(MeshBuilder builder, Vertex a, Vertex b, Vertex c)
        {
            // Faces up whichever way the corners came.
            if (Vector3.Cross(b.At - a.At, c.At - a.At).Y < 0f) (b, c) = (c, b);
            builder.AddTriangle(builder.AddVertex(a.At, Vector3.UnitY, color: a.Paint), builder.AddVertex(b.At, Vector3.UnitY, color: b.Paint), builder.AddVertex(c.At, Vector3.UnitY, color: c.Paint));
        }
    }

    private readonly record struct Vertex(Vector3 At, Color Paint);

    /// <summary>Peaks and saddles between 0 and 1: two octaves of value noise, large ranges with smaller spurs.</summary>
    private static float Relief(float x, float z) => 0.65f * ValueNoise(x / 420f, z / 420f) + 0.35f * ValueNoise(x / 150f + 17f, z / 150f - 5f);

    private static float ValueNoise(float x, float z)
    {
        int i = (int)MathF.Floor(x), j = (int)MathF.Floor(z);
        float fx = Ease(x - i), fz = Ease(z - j);
        float south = Maths.Lerp(Lattice(i, j), Lattice(i + 1, j), fx), north = Maths.Lerp(Lattice(i, j + 1), Lattice(i + 1, j + 1), fx);
        return Maths.Lerp(south, north, fz);
    }

    private static float Ease(float t) => t * t * (3f - 2f * t);

    private static float Lattice(int i, int j)
    {
        uint h = unchecked((uint)(i * 374761393 + j * 668265263));
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFF) / 65535f;
    }
}
