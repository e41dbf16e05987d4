using System.Numerics;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// The rows of a viewport where the sky can show when the land closes every view at the horizon
/// (<see cref="SceneLook.LandClosesHorizon"/>): those on the sky's side of the horizon's line, with
/// a margin. Level ground vanishes along one straight line on the screen, so two points on it fix
/// it. The sky's triangle covers the whole viewport and its depth test turns away every pixel the
/// land holds, but each of those still costs the software rasteriser its test.
/// </summary>
internal static class SkyBand
{
    // The line is taken this far below the horizon, and widened by a few rows, so a dip in the far
    // hills or the slight bend of a line of constant height off the middle leaves no sky undrawn.
    private const float DipDegrees = 2f;
    private const int MarginRows = 2;

    /// <summary>
    /// False when there is no line to go by (looking straight up or down, or the screen turned on
    /// its side); otherwise the band as rows from the viewport's bottom (window rows, from the
    /// bottom), empty when no sky can show.
    /// </summary>
    public static bool Rows(Matrix4x4 viewProjection, Vector3 forward, Rect viewport, out int bottom, out int top)
    {
        bottom = (int)viewport.Y;
        top = (int)(viewport.Y + viewport.Height);
        var level = new Vector3(forward.X, 0f, forward.Z);
        if (level.LengthSquared() < 1e-4f) return false;
        level = Vector3.Normalize(level);
        var side = new Vector3(level.Z, 0f, -level.X);
        float dip = -MathF.Tan(DipDegrees * Maths.Deg2Rad);
        if (!Project(viewProjection, level - side * 0.3f + new Vector3(0f, dip, 0f), out Vector2 a)
            || !Project(viewProjection, level + side * 0.3f + new Vector3(0f, dip, 0f), out Vector2 b)
            || !Project(viewProjection, level + new Vector3(0f, 0.3f, 0f), out Vector2 up)
            || MathF.Abs(b.X - a.X) < 1e-3f) return false;
        float slope = (b.Y - a.Y) / (b.X - a.X);
        float Line(float x) => a.Y + (x - a.X) * slope;
        float left = Line(-1f), right = Line(1f);
        float Row(float ndcY) => viewport.Y + (ndcY + 1f) * 0.5f * viewport.Height;
        if (up.Y > Line(up.X)) bottom = Math.Max(bottom, (int)MathF.Floor(Row(MathF.Min(left, right))) - MarginRows);
        else top = Math.Min(top, (int)MathF.Ceiling(Row(MathF.Max(left, right))) + MarginRows);
        int first = (int)viewport.Y, end = (int)(viewport.Y + viewport.Height);
        bottom = Math.Clamp(bottom, first, end);
        top = Math.Clamp(top, bottom, end);
        return true;
    }

    // A direction's vanishing point on the screen (x and y from -1 to 1 across the viewport); false behind the eye.
    private static bool Project(Matrix4x4 viewProjection, Vector3 direction, out Vector2 point)
    {
        Vector4 clip = Vector4.Transform(new Vector4(direction, 0f), viewProjection);
        point = clip.W > 1e-5f ? new Vector2(clip.X / clip.W, clip.Y / clip.W) : default;
        return clip.W > 1e-5f;
    }
}
