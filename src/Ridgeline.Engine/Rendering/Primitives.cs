using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// Closed and flat shapes built in code, centred on the origin, in metres, with outward normals
/// and the <see cref="Mesh"/> winding. Round shapes are smooth-shaded; call
/// <see cref="Mesh.ToFlatShaded"/> (or build with <see cref="MeshBuilder"/>) for facets.
/// Texture coordinates run 0 to 1 around (u) and along (v) each shape.
/// </summary>
public static partial class Primitives
{
    /// <summary>A box of <paramref name="size"/> with a hard normal per face (24 vertices).</summary>
    public static Mesh Box(Vector3 size, string name = "Box")
    {
        if (!(size.X > 0f && size.Y > 0f && size.Z > 0f)) throw new ArgumentOutOfRangeException(nameof(size), "A box needs a positive size.");
        Vector3 h = size / 2f;
        var builder = new MeshBuilder();
        Face(builder, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h);
        Face(builder, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h);
        Face(builder, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        Face(builder, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        Face(builder, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        Face(builder, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        return builder.Build(name);
    }

    /// <summary>A cube with edges of <paramref name="edge"/> metres.</summary>
    public static Mesh Cube(float edge = 1f) => Box(new Vector3(edge), "Cube");

    /// <summary>
    /// A flat rectangle in the XZ plane facing +Y, <paramref name="width"/> along X and
    /// <paramref name="depth"/> along Z, cut into a grid of cells (for vertex colours or bending).
    /// </summary>
    public static Mesh Plane(float width, float depth, int cellsX = 1, int cellsZ = 1, string name = "Plane")
    {
        if (!(width > 0f && depth > 0f)) throw new ArgumentOutOfRangeException(nameof(width), "A plane needs a positive size.");
        ArgumentOutOfRangeException.ThrowIfLessThan(cellsX, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(cellsZ, 1);
        var builder = new MeshBuilder();
        for (int x = 0; x <= cellsX; x++)
        for (int z = 0; z <= cellsZ; z++)
        {
            float u = x / (float)cellsX, v = z / (float)cellsZ;
            builder.AddVertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
        }
        for (int x = 0; x < cellsX; x++)
        for (int z = 0; z < cellsZ; z++)
        {
            int a = x * (cellsZ + 1) + z;
            int c = a + cellsZ + 1;
            // (x, z) -> (x, z + 1) -> (x + 1, z + 1) runs clockwise seen from above.
            builder.AddQuad(a, a + 1, c + 1, c);
        }
        return builder.Build(name);
    }

    /// <summary>
    /// Adds the face of a box whose outward normal is <paramref name="normal"/>; <paramref name="u"/>
    /// and <paramref name="v"/> are the two other axes. The corner order is chosen from the normal,
    /// so every face winds outward whichever axes it is given.
    /// </summary>
    private static void Face(MeshBuilder builder, Vector3 normal, Vector3 u, Vector3 v, Vector3 half)
    {
        Vector3 centre = normal * half;
        Vector3 du = u * half, dv = v * half;
        // Cross(u, v) decides whether u then v turns clockwise seen from outside.
        if (Vector3.Dot(Vector3.Cross(dv, du), normal) < 0f) (du, dv) = (dv, du);
        int a = builder.AddVertex(centre - du - dv, normal, new Vector2(0f, 0f));
        int b = builder.AddVertex(centre - du + dv, normal, new Vector2(0f, 1f));
        int c = builder.AddVertex(centre + du + dv, normal, new Vector2(1f, 1f));
        int d = builder.AddVertex(centre + du - dv, normal, new Vector2(1f, 0f));
        builder.AddQuad(a, b, c, d);
    }
}
