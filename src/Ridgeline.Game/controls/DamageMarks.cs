using System.Globalization;
using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The damage-direction marks: eight marks around the screen's edge, "DamageMark0" pointing right
/// and each next one 45 degrees further round, counter-clockwise. A hit lights the one that points
/// toward its shooter as the player sees him: where he stands on the screen when he is in front,
/// low on the side he stands when he is behind.
/// </summary>
public static class DamageMarks
{
    public const string ObjectName = "DamageMarks";
    public const int Count = 8;

    private static readonly string[] Names = Enumerable.Range(0, Count).Select(i => "DamageMark" + i.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>The name of the mark that points in direction <paramref name="index"/> (0 right, 2 up, 4 left, 6 down).</summary>
    public static string NameOf(int index) => Names[index];

    /// <summary>Lights the mark toward <paramref name="from"/>; nothing without a view camera or the marks.</summary>
    public static void Report(Vector3 from)
    {
        if (Camera.Main(Runtime.Current) is not { } camera) return;
        int index = Toward(camera.Transform, from);
        Runtime.Current.FindIncludingInactive(ObjectName)?.FindChild(Names[index])?.GetComponent<DamageMark>()?.Show();
    }

    /// <summary>Which of the eight marks points from the view <paramref name="eye"/> toward <paramref name="from"/>.</summary>
    public static int Toward(Transform eye, Vector3 from)
    {
        ArgumentNullException.ThrowIfNull(eye);
        Vector3 local = eye.InverseTransformDirection(from - eye.Position);
        // In front, the way to him on the screen; behind, the side he is on, low down.
        Vector2 onScreen = local.Z > 0f ? new Vector2(local.X, local.Y) : new Vector2(local.X, -MathF.Abs(local.Z));
        if (onScreen.LengthSquared() < 1e-8f) return 2;
        float angle = MathF.Atan2(onScreen.Y, onScreen.X) * Maths.Rad2Deg;
        int index = (int)MathF.Round(angle / 45f);
        return ((index % Count) + Count) % Count;
    }
}
