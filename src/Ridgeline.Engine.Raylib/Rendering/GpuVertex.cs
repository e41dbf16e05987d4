using System.Numerics;
using System.Runtime.InteropServices;

namespace Ridgeline.Engine.Raylib;

/// <summary>One interleaved vertex as the GPU reads it; the attribute locations are raylib's defaults.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct GpuVertex : IEquatable<GpuVertex>
{
    public const int Stride = 36;
    public const uint PositionLocation = 0;
    public const uint UvLocation = 1;
    public const uint NormalLocation = 2;
    public const uint ColorLocation = 3;

    /// <summary>First of the four vec4 columns of the per-instance model matrix (above raylib's own locations).</summary>
    public const uint InstanceLocation = 10;

    public Vector3 Position;
    public Vector3 Normal;
    public Vector2 Uv;
    public byte R, G, B, A;

    public readonly bool Equals(GpuVertex other) => Position == other.Position && Normal == other.Normal && Uv == other.Uv
        && R == other.R && G == other.G && B == other.B && A == other.A;

    public override readonly bool Equals(object? obj) => obj is GpuVertex other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Position, Normal, Uv, (R << 24) | (G << 16) | (B << 8) | A);
}
