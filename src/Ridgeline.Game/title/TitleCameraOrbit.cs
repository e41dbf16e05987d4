using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Circles its camera slowly above a point, always looking at it: the title scene's fly-over.</summary>
public sealed class TitleCameraOrbit : Behaviour
{
    /// <summary>The point circled and looked at.</summary>
    public Vector3 Centre { get; set; }

    public float Radius { get; set; } = 60f;

    /// <summary>Height above <see cref="Centre"/>.</summary>
    public float Height { get; set; } = 25f;

    /// <summary>Turn rate in degrees a second; positive turns the camera the way a positive yaw does.</summary>
    public float DegreesPerSecond { get; set; } = 4f;

    /// <summary>Where on the circle it starts, in degrees (0 is on the −Z side of the centre, looking +Z).</summary>
    public float Angle { get; set; }

    protected override void OnStart() => Place();

    protected override void OnUpdate()
    {
        // Real time, so the fly-over keeps moving even if something left the game paused.
        Angle = Maths.Repeat(Angle + DegreesPerSecond * Time.UnscaledDelta, 360f);
        Place();
    }

    private void Place()
    {
        float a = Angle * Maths.Deg2Rad;
        Transform.Position = Centre + new Vector3(-MathF.Sin(a) * Radius, Height, -MathF.Cos(a) * Radius);
        Transform.LookAt(Centre);
    }
}
