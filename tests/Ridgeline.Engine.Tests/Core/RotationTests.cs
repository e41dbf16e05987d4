/*
 * Checks the quaternion and scalar helpers in Rotations and Maths as pure functions, without a
 * TestWorld. Angles are in degrees, forward is +Z, right is +X and up is +Y. Most quaternion
 * results are compared through Near.Same as rotations, since a quaternion and its negation turn
 * vectors alike. The data sets pick the places where such code tends to break: steep pitch,
 * forward parallel to up, tiny angles and the wrap at 360.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Core;

/// <summary>Quaternion and scalar helpers in the world convention.</summary>
public sealed class RotationTests
{
    /// <summary>
    /// Pitches stay below 90 or above 270, where the reading is unique. A pitch of 120 could not be
    /// expected back, because it is the same rotation as 60 with yaw and roll each turned by 180.
    /// </summary>
    public static TheoryData<float, float, float> Angles => new()
    {
        { 0f, 0f, 0f },
        { 0f, 90f, 0f },
        { 0f, 270f, 0f },
        { 30f, 0f, 0f },
        { 330f, 0f, 0f },
        { 0f, 0f, 45f },
        { 10f, 20f, 30f },
        { 80f, 135f, 200f },
        { 300f, 359f, 1f },
        { 0.5f, 179.5f, 359.5f },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void Euler_angles_read_back_as_written(float x, float y, float z)
    {
        Vector3 back = Rotations.ToEuler(Rotations.Euler(x, y, z));
        Near.Equal(new Vector3(x, y, z), back, 0.01f);
    }

    [Theory]
    [InlineData(90f, 40f)]
    [InlineData(270f, 200f)]
    public void Straight_up_or_down_reads_back_as_the_same_rotation(float pitch, float yaw)
    {
        // At this pitch yaw and roll turn about the same line, so their split is not unique. The
        // test therefore compares the pitch and the whole rotation, not the three angles.
        Quaternion q = Rotations.Euler(pitch, yaw, 25f);
        Vector3 back = Rotations.ToEuler(q);
        Assert.Equal(pitch, back.X, 2);
        Near.Same(q, Rotations.Euler(back));
    }

    [Fact]
    public void A_positive_yaw_turns_forward_toward_right()
    {
        Near.Equal(Vector3.UnitX, Rotations.Rotate(Rotations.Euler(0f, 90f, 0f), Vector3.UnitZ));
        Near.Equal(-Vector3.UnitY, Rotations.Rotate(Rotations.Euler(90f, 0f, 0f), Vector3.UnitZ));
        // Roll goes first, then pitch, then yaw.
        Near.Same(Rotations.Euler(0f, 50f, 0f) * Rotations.Euler(20f, 0f, 0f) * Rotations.Euler(0f, 0f, 70f), Rotations.Euler(20f, 50f, 70f));
    }

    /// <summary>
    /// Covers a forward almost opposite to the up hint, one exactly along it, and vectors that are
    /// neither of unit length nor at right angles.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Looks => new()
    {
        { new Vector3(1f, 0f, 1f), Vector3.UnitY },
        { new Vector3(0f, -1f, 0.01f), Vector3.UnitY },
        { new Vector3(0f, 1f, 0f), Vector3.UnitY },
        { new Vector3(1f, 0f, 0f), Vector3.UnitZ },
        { new Vector3(-3f, 2f, -1f), new Vector3(1f, 1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void LookRotation_points_forward_and_keeps_up_on_the_hint_side(Vector3 forward, Vector3 up)
    {
        Quaternion q = Rotations.LookRotation(forward, up);
        Near.Equal(Vector3.Normalize(forward), Rotations.Rotate(q, Vector3.UnitZ));
        Vector3 actualUp = Rotations.Rotate(q, Vector3.UnitY);
        // When forward lies along the hint, the true dot product is 0 and rounding may make it
        // slightly negative, hence the small allowance.
        Assert.True(Vector3.Dot(actualUp, up) >= -1e-4f, $"up {actualUp} turned away from {up}");
        Assert.Equal(1f, q.Length(), 4);
    }

    /// <summary>
    /// At 0.05 degrees the cosine of the half angle differs from 1 by about 1e-7, close to the
    /// spacing of floats there, so an arccosine alone could not give three correct decimals.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(1f)]
    [InlineData(90f)]
    [InlineData(179f)]
    public void Angle_measures_small_and_large_turns(float degrees)
    {
        Quaternion a = Rotations.Euler(10f, 20f, 0f);
        // The axis is not of unit length, so the angle comes out right only if its length has no
        // effect.
        Quaternion b = a * Rotations.AngleAxis(degrees, new Vector3(1f, 2f, 0.5f));
        Assert.Equal(degrees, Rotations.Angle(a, b), degrees < 1f ? 3 : 2);
        // The negated quaternion is the same rotation and must measure the same angle, not the
        // long way round.
        Assert.Equal(degrees, Rotations.Angle(a, Quaternion.Negate(b)), degrees < 1f ? 3 : 2);
        Assert.Equal(0f, Rotations.Angle(a, a), 3);
    }

    [Fact]
    public void Slerp_clamps_its_fraction_and_the_unclamped_form_extrapolates()
    {
        Quaternion from = Quaternion.Identity;
        Quaternion to = Rotations.Euler(0f, 80f, 0f);
        Near.Same(Rotations.Euler(0f, 20f, 0f), Rotations.Slerp(from, to, 0.25f));
        Near.Same(to, Rotations.Slerp(from, to, 1.5f));
        Near.Same(from, Rotations.Slerp(from, to, -1f));
        // One and a half times 80 degrees is 120, past the target.
        Near.Same(Rotations.Euler(0f, 120f, 0f), Rotations.SlerpUnclamped(from, to, 1.5f));
        // The shorter way round: from 350 to 10 passes through 0, not 180.
        Near.Same(Rotations.Euler(0f, 0f, 0f), Rotations.Slerp(Rotations.Euler(0f, 350f, 0f), Rotations.Euler(0f, 10f, 0f), 0.5f));
        // The limit is in degrees: 40 goes half of the 80, and 100 stops at the target.
        Near.Same(Rotations.Euler(0f, 40f, 0f), Rotations.RotateTowards(from, to, 40f));
        Near.Same(to, Rotations.RotateTowards(from, to, 100f));
    }

    [Fact]
    public void MoveTowards_steps_by_at_most_the_limit_and_never_overshoots()
    {
        Near.Equal(new Vector3(0f, 0f, 2f), Maths.MoveTowards(Vector3.Zero, new Vector3(0f, 0f, 5f), 2f));
        Near.Equal(new Vector3(0f, 0f, 5f), Maths.MoveTowards(Vector3.Zero, new Vector3(0f, 0f, 5f), 9f));
        // With no distance to cover, dividing by the length would give NaN.
        Near.Equal(Vector3.One, Maths.MoveTowards(Vector3.One, Vector3.One, 1f));
        Assert.Equal(3f, Maths.MoveTowards(1f, 10f, 2f));
        Assert.Equal(10f, Maths.MoveTowards(9f, 10f, 2f));
        Assert.Equal(-1f, Maths.MoveTowards(1f, -10f, 2f));
    }

    /// <summary>
    /// Results lie above -180 and up to 180. From 10 to 350 is 340, less a full turn is -20; -540
    /// plus two turns is 180, so a half turn comes out positive.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -540f, 180f)]
    [InlineData(90f, 90f, 0f)]
    public void DeltaAngle_takes_the_short_way(float from, float to, float expected) =>
        Assert.Equal(expected, Maths.DeltaAngle(from, to), 3);
}
