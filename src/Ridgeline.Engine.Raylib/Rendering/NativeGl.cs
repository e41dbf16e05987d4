using System.Runtime.InteropServices;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// The one OpenGL call raylib does not wrap: turning a depth texture into a comparing one, so the
/// shadow lookup gets the GPU's filtered percentage-closer test. glTexParameteri is OpenGL 1.1,
/// exported by the system GL library itself on every desktop platform.
/// </summary>
internal static unsafe class NativeGl
{
    private const uint Texture2D = 0x0DE1;
    private const uint TextureCompareMode = 0x884C;
    private const uint TextureCompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;

    private static readonly string[] Libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];

    /// <summary>Makes the texture bound on the active unit compare depths; false when the GL library cannot be reached.</summary>
    public static bool TryMakeBoundTextureCompare()
    {
        delegate* unmanaged<uint, uint, int, void> texParameteri = Find();
        if (texParameteri == null) return false;
        texParameteri(Texture2D, TextureCompareMode, CompareRefToTexture);
        texParameteri(Texture2D, TextureCompareFunc, LessOrEqual);
        return true;
    }

    private static delegate* unmanaged<uint, uint, int, void> Find()
    {
        foreach (string name in Libraries)
        {
            if (!NativeLibrary.TryLoad(name, out IntPtr library)) continue;
            if (NativeLibrary.TryGetExport(library, "glTexParameteri", out IntPtr export)) return (delegate* unmanaged<uint, uint, int, void>)export;
        }
        return null;
    }
}
