namespace Ridgeline.Engine;

/// <summary>Resolves a track's bone path below an animated object.</summary>
internal static class BonePath
{
    public static Transform? Resolve(Transform root, string path) => path.Length == 0 ? root : root.Find(path);
}
