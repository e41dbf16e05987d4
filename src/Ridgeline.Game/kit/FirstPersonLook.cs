using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The shooting kit's first-person look controller, on the player rig. Each frame it turns its
/// object from <see cref="RestRotation"/> by the accumulated <see cref="AimDirection"/> (screen
/// pixels, y down) times the sensitivities and the stick's <see cref="StickTurn"/>, within the pitch and yaw limits, and adds a slow
/// breathing sway while <see cref="Zoomed"/> (less while a breath is held). The rig does not walk,
/// so its character's velocity and movement direction stay zero.
/// </summary>
public sealed class FirstPersonLook : Behaviour
{
    /// <summary>Degrees of turn per pixel of drag at sensitivity 1.</summary>
    public const float DegreesPerPixel = 0.1f;

    public float SensitivityX = 1.5f;
    public float SensitivityY = 1.5f;

    /// <summary>How far the view may turn left or right of the rest direction, in degrees.</summary>
    public float YawLimit = 110f;

    /// <summary>How far the view may look up (negative pitch) and down (positive pitch), in degrees.</summary>
    public float PitchUpLimit = 40f;
    public float PitchDownLimit = 60f;

    /// <summary>Peak breathing sway in degrees while zoomed with the breath not held.</summary>
    public float SwayDegrees = 0.35f;

    /// <summary>This frame's drag, written every frame by the aim input: x to the right, y downward on screen.</summary>
    public Vector2 AimDirection;

    /// <summary>This frame's turn from the gamepad's stick in degrees (x yaw right, y pitch down), written every frame by the aim input.</summary>
    public Vector2 StickTurn;

    /// <summary>Set by the gun in hand while its scope is zoomed; the view then sways.</summary>
    public bool Zoomed;

    /// <summary>The breath-hold target: 1 breathes normally, lower values steady the sway toward a quarter of it.</summary>
    public float BreathHoldTarget = 1f;

    /// <summary>The jump request of the rig's character; the rig has no jump, so it is only recorded.</summary>
    public bool JumpRequested;

    private float _breath = 1f;
    private Vector2 _sway;

    /// <summary>The direction the view turns from; set by the firing positions.</summary>
    public Quaternion RestRotation { get; private set; } = Quaternion.Identity;

    /// <summary>Accumulated yaw from the rest direction, degrees, positive to the right.</summary>
    public float Yaw { get; private set; }

    /// <summary>Accumulated pitch from the rest direction, degrees, positive downward.</summary>
    public float Pitch { get; private set; }

    /// <summary>The last frame's change of (pitch, yaw), degrees, sway included.</summary>
    public Vector2 RotationDelta { get; private set; }

    /// <summary>Where the rig's character walks; always zero.</summary>
    public Vector3 MoveDirection => Vector3.Zero;

    /// <summary>The rig's character velocity; always zero.</summary>
    public Vector3 CharacterVelocity => Vector3.Zero;

    /// <summary>Makes <paramref name="rotation"/> the rest direction and faces it at once: the accumulated aim starts again from zero.</summary>
    public void SetRestRotation(Quaternion rotation)
    {
        RestRotation = Quaternion.Normalize(rotation);
        Yaw = 0f;
        Pitch = 0f;
        _sway = Vector2.Zero;
        Transform.Rotation = RestRotation;
    }

    protected override void OnCreate() => RestRotation = Transform.Rotation;

    // Late, so the aim written by this frame's input is always the one applied.
    protected override void OnLateUpdate()
    {
        float oldPitch = Pitch + _sway.Y, oldYaw = Yaw + _sway.X;
        Yaw = Math.Clamp(Yaw + AimDirection.X * SensitivityX * DegreesPerPixel + StickTurn.X, -YawLimit, YawLimit);
        Pitch = Math.Clamp(Pitch + AimDirection.Y * SensitivityY * DegreesPerPixel + StickTurn.Y, -PitchUpLimit, PitchDownLimit);
        _sway = Zoomed ? Breathing() : Vector2.Zero;
        float yaw = Yaw + _sway.X, pitch = Pitch + _sway.Y;
        RotationDelta = new Vector2(pitch - oldPitch, yaw - oldYaw);
        // Yaw about the world's up, not the rest's own: the firing positions look down, and turning
        // about their tilted up axis would roll the horizon as the view swings sideways.
        Transform.Rotation = Rotations.AngleAxis(yaw, Vector3.UnitY) * RestRotation * Rotations.AngleAxis(pitch, Vector3.UnitX);
    }

    private Vector2 Breathing()
    {
        float delta = Time.FrameDelta;
        _breath = Maths.MoveTowards(_breath, BreathHoldTarget, delta * 2f);
        float amplitude = SwayDegrees * (0.25f + 0.75f * Maths.Clamp01(_breath));
        float t = Time.GameTime;
        // Two slow, unrelated rates so the drift never settles into a visible loop.
        return new Vector2(MathF.Sin(t * 0.9f) * amplitude, MathF.Sin(t * 1.7f + 1.3f) * amplitude * 0.6f);
    }
}
