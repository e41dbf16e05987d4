using Ridgeline.Engine;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// Smooth value noise over the ground plane, fixed (no seed), for painting: patches of green and
/// dry grass that have no direction, so the scope never shows the stripes a product of sines draws.
/// </summary>
internal static class GroundNoise
{
    /// <summary>Noise in [0, 1] with features about <paramref name="scale"/> metres across, two octaves.</summary>
    public static float At(float x, float z, float scale)
    {
        float a = Value(x / scale, z / scale);
        float b = Value(x / scale * 2.7f + 17.3f, z / scale * 2.7f - 9.1f);
        return a * 0.68f + b * 0.32f;
    }

    /// <summary>Uneven patches in [0, 1] about <paramref name="scale"/> metres across: a hard-edged threshold of the noise, for worn and bare spots.</summary>
    public static float Patches(float x, float z, float scale, float cover) =>
        Maths.Clamp01((At(x, z, scale) - (1f - cover)) * 6f);

    /// <summary>A fixed pseudo-random number in [0, 1) for a grid point, for speckle that varies vertex to vertex.</summary>
    public static float Speckle(float x, float z) => Hash((int)MathF.Floor(x * 0.5f), (int)MathF.Floor(z * 0.5f));

    private static float Value(float x, float z)
    {
        int ix = (int)MathF.Floor(x), iz = (int)MathF.Floor(z);
        float fx = x - ix, fz = z - iz;
        fx = fx * fx * (3f - 2f * fx);
        fz = fz * fz * (3f - 2f * fz);
        float top = Maths.Lerp(Hash(ix, iz), Hash(ix + 1, iz), fx);
        float bottom = Maths.Lerp(Hash(ix, iz + 1), Hash(ix + 1, iz + 1), fx);
        return Maths.Lerp(top, bottom, fz);
    }

    private static float Hash(int x, int z)
    {
        unchecked
        {
            uint h = (uint)x * 374761393u + (uint)z * 668265263u;
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0x1000000;
        }
    }
}
