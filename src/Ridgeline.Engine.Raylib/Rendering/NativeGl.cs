using System.Runtime.InteropServices;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// The few OpenGL calls raylib does not wrap: turning a depth texture into a comparing one (so the
/// shadow lookup gets the GPU's filtered percentage-closer test), drawing several ranges in one
/// call, and the finish and sample-count queries the pass profile uses. Taken from the system GL library, which exports them on Linux;
/// where it does not (glTexParameteri and glFinish are OpenGL 1.1, the queries 1.5), the caller
/// gets false or nothing and does without.
/// </summary>
internal static unsafe class NativeGl
{
    private const uint Texture2D = 0x0DE1;
    private const uint TextureCompareMode = 0x884C;
    private const uint TextureCompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;
    private const uint SamplesPassed = 0x8914;
    private const uint QueryResult = 0x8866;

    private static readonly string[] Libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];

    private static readonly Dictionary<string, IntPtr> Exports = new();

    /// <summary>Makes the texture bound on the active unit compare depths; false when the GL library cannot be reached.</summary>
    public static bool TryMakeBoundTextureCompare()
    {
        var texParameteri = (delegate* unmanaged<uint, uint, int, void>)Find("glTexParameteri");
        if (texParameteri == null) return false;
        texParameteri(Texture2D, TextureCompareMode, CompareRefToTexture);
        texParameteri(Texture2D, TextureCompareFunc, LessOrEqual);
        return true;
    }

    /// <summary>Waits until the GPU has done everything issued so far; false when glFinish cannot be reached.</summary>
    public static bool Finish()
    {
        var finish = (delegate* unmanaged<void>)Find("glFinish");
        if (finish == null) return false;
        finish();
        return true;
    }

    /// <summary>A samples-passed query object, or 0 when the GL library does not export queries.</summary>
    public static uint NewSampleQuery()
    {
        var gen = (delegate* unmanaged<int, uint*, void>)Find("glGenQueries");
        if (gen == null || Find("glBeginQuery") == 0 || Find("glEndQuery") == 0 || Find("glGetQueryObjectuiv") == 0) return 0;
        uint id = 0;
        gen(1, &id);
        return id;
    }

    /// <summary>Starts counting the samples that pass the depth test; <paramref name="query"/> from <see cref="NewSampleQuery"/>.</summary>
    public static void BeginSamples(uint query) => ((delegate* unmanaged<uint, uint, void>)Find("glBeginQuery"))(SamplesPassed, query);

    public static void EndSamples() => ((delegate* unmanaged<uint, void>)Find("glEndQuery"))(SamplesPassed);

    /// <summary>The count of an ended query, waiting for it if need be.</summary>
    public static uint Samples(uint query)
    {
        uint result = 0;
        ((delegate* unmanaged<uint, uint, uint*, void>)Find("glGetQueryObjectuiv"))(query, QueryResult, &result);
        return result;
    }

    private const uint Triangles = 0x0004;
    private const uint UnsignedShort = 0x1403;

    /// <summary>True when one call can draw several ranges of the bound vertex array (OpenGL 1.4).</summary>
    public static bool CanMultiDraw => Find("glMultiDrawElements") != 0 && Find("glMultiDrawArrays") != 0;

    /// <summary>
    /// Draws <paramref name="drawCount"/> ranges of triangles of the bound vertex array in one call:
    /// range i starts at corner <paramref name="firsts"/>[i] and has <paramref name="counts"/>[i]
    /// corners, read through its 16-bit index buffer when <paramref name="indexed"/>.
    /// </summary>
    public static void MultiDrawTriangles(bool indexed, int[] firsts, int[] counts, nint[] offsets, int drawCount)
    {
        fixed (int* count = counts)
        {
            if (indexed)
            {
                for (int i = 0; i < drawCount; i++) offsets[i] = firsts[i] * sizeof(ushort);
                fixed (nint* offset = offsets)
                    ((delegate* unmanaged<uint, int*, uint, nint*, int, void>)Find("glMultiDrawElements"))(Triangles, count, UnsignedShort, offset, drawCount);
            }
            else
            {
                fixed (int* first = firsts)
                    ((delegate* unmanaged<uint, int*, int*, int, void>)Find("glMultiDrawArrays"))(Triangles, first, count, drawCount);
            }
        }
    }

    private static IntPtr Find(string name)
    {
        if (Exports.TryGetValue(name, out IntPtr found)) return found;
        foreach (string library in Libraries)
        {
            if (!NativeLibrary.TryLoad(library, out IntPtr handle)) continue;
            if (NativeLibrary.TryGetExport(handle, name, out found)) break;
        }
        Exports[name] = found;
        return found;
    }
}
