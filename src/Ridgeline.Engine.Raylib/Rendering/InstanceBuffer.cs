using System.Numerics;
using Raylib_cs;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// The model matrices of one pass, uploaded once a frame into one GPU buffer; each draw points
/// the instance attributes at its own range. One buffer per pass means a frame never rewrites
/// a buffer that an earlier draw of the same frame still reads.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private const int MatrixBytes = 64;
    private uint _vbo;
    private int _capacity;

    public InstanceBuffer(int capacity = 4096) => Allocate(capacity);

    /// <summary>Uploads <paramref name="count"/> matrices, growing the buffer when needed.</summary>
    public void Upload(Matrix4x4[] matrices, int count)
    {
        if (count == 0) return;
        if (count > _capacity) Allocate(Math.Max(count, _capacity * 2));
        // System.Numerics rows become GLSL mat4 columns, which is exactly the transpose a column-vector shader needs.
        fixed (Matrix4x4* data = matrices) Rlgl.UpdateVertexBuffer(_vbo, data, count * MatrixBytes, 0);
    }

    /// <summary>Points the bound vertex array's instance attributes at matrix <paramref name="first"/>.</summary>
    public void Bind(int first)
    {
        Rlgl.EnableVertexBuffer(_vbo);
        for (uint column = 0; column < 4; column++)
            Rlgl.SetVertexAttribute(GpuVertex.InstanceLocation + column, 4, Rlgl.FLOAT, false, MatrixBytes, first * MatrixBytes + (int)column * 16);
    }

    public void Dispose()
    {
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        _vbo = 0;
    }

    private void Allocate(int capacity)
    {
        Dispose();
        _capacity = capacity;
        _vbo = Rlgl.LoadVertexBuffer(null, capacity * MatrixBytes, true);
    }
}
