namespace Ridgeline.Engine.Raylib;

/// <summary>The speeds a replay in the window runs at, slowest first, and how each is written on its bar.</summary>
internal static class ReplaySpeeds
{
    public static readonly float[] All = [0.25f, 0.5f, 1f, 2f, 4f];
    public static readonly string[] Labels = ["x0.25", "x0.5", "x1", "x2", "x4"];
    public const int Normal = 2;
}
