/*
 * Checks how meshes become vertex data for the graphics card, with no window needed. GpuMesh.Build
 * gives one vertex per triangle corner, while GpuMesh.Welded gives shared vertices with 16-bit
 * indices. Both turn a triangle (a, b, c) into (b, a, c), which reverses the winding but leaves
 * the last corner in place, and the expected values below all follow from that order.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Raylib;

namespace Ridgeline.Window.Tests.Rendering;

public sealed class UploadTests
{
    [Fact]
    public void Triangles_are_unindexed_reversed_keeping_their_last_corner_last_and_carry_white_when_the_mesh_has_no_colours()
    {
        var mesh = new Mesh("tri", [new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0), new Vector3(5, 5, 5)],
            [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [0, 1, 2, 2, 1, 3]);

        GpuVertex[] vertices = GpuMesh.Build(mesh);

        // Corners 0, 1, 2 come out as 1, 0, 2, so the heights read 1, 0, 0; a plain reversal to 2,
        // 1, 0 would read 0, 1, 0.
        Assert.Equal([1f, 0f, 0f], vertices[..3].Select(v => v.Position.Y).ToArray());
        Assert.Equal(new Vector3(1, 0, 0), vertices[2].Position);
        Assert.Equal(new Vector3(5, 5, 5), vertices[5].Position);
        Assert.All(vertices, v => Assert.Equal((255, 255, 255, 255), (v.R, v.G, v.B, v.A)));
    }

    [Fact]
    public void Indexed_upload_welds_exact_repeats_only_and_reverses_each_triangle_keeping_its_last_corner_last()
    {
        // Two flat-shaded triangles of one quad (the diagonal's corners repeated), and a third whose repeat differs in colour.
        Vector3[] at = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0), new(1, 0, 0)];
        Color[] paint = [Color.Red, Color.Red, Color.Red, Color.Red, Color.Red, Color.Red, Color.Blue];
        var mesh = new Mesh("quad", at, at.Select(_ => Vector3.UnitZ).ToArray(), [0, 1, 2, 3, 4, 5, 0, 1, 6], paint);

        (GpuVertex[] vertices, ushort[] indices) = GpuMesh.Welded(mesh);

        Assert.Equal(5, vertices.Length);
        // Sources 3 and 5 weld onto 1 and 2, so source 4 gets slot 3 and the blue source 6 gets
        // slot 4. The second triangle 3, 4, 5 is swapped to 4, 3, 5 and so becomes 3, 1, 2.
        Assert.Equal([1, 0, 2, 3, 1, 2, 1, 0, 4], indices.Select(i => (int)i).ToArray());
        Assert.Equal(at[4], vertices[3].Position);
        Assert.Equal((0, 0, 255), (vertices[4].R, vertices[4].G, vertices[4].B));
    }

    [Fact]
    public void Vertex_colours_and_texture_coordinates_are_kept()
    {
        var mesh = new Mesh("tri", [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [0, 1, 2],
            [Color.Red, Color.Green, Color.Blue], [new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 0)]);

        GpuVertex[] vertices = GpuMesh.Build(mesh);

        // The swap puts source corner 1, green, first and corner 0, red, second.
        Assert.Equal((0, 255, 0), (vertices[0].R, vertices[0].G, vertices[0].B));
        Assert.Equal((255, 0, 0), (vertices[1].R, vertices[1].G, vertices[1].B));
        Assert.Equal(new Vector2(1, 0), vertices[2].Uv);
        Assert.Equal(36, System.Runtime.InteropServices.Marshal.SizeOf<GpuVertex>());
    }
}
