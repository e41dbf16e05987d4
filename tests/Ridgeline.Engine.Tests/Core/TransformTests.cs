/*
 * Checks how a Transform combines its local placement with its parents', and how setting a world
 * value is turned back into a local one. Several tests share the tank, turret and barrel built by
 * Chain, and compare results with the matrix chain, with a round trip or with values saved before
 * a move. The rest use single objects for directions, LookAt and rotation, and a small rig for
 * path lookups.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Core;

/// <summary>World and local placement through chains of rotated and scaled parents.</summary>
public sealed class TransformTests
{
    /// <summary>A base, a turret turned and squashed on it, and a barrel turned again on the turret.</summary>
    private static (Transform Base, Transform Turret, Transform Barrel) Chain(TestWorld world, Vector3 turretScale)
    {
        SceneObject tank = world.Object("Tank");
        tank.Transform.LocalPosition = new Vector3(3f, 1f, -2f);
        tank.Transform.LocalRotation = Rotations.Euler(0f, 30f, 0f);
        // The tank's scale is uniform; uneven scale enters the chain only through turretScale.
        tank.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        SceneObject turret = world.Object("Turret", tank);
        turret.Transform.LocalPosition = new Vector3(0f, 1f, 0.5f);
        turret.Transform.LocalRotation = Rotations.Euler(10f, 45f, 5f);
        turret.Transform.LocalScale = turretScale;
        SceneObject barrel = world.Object("Barrel", turret);
        barrel.Transform.LocalPosition = new Vector3(0.2f, 0f, 1.5f);
        // The barrel is turned against the turret, so an uneven turret scale shears its space.
        // Position, rotation and scale of the barrel alone cannot express that.
        barrel.Transform.LocalRotation = Rotations.Euler(-20f, 15f, 0f);
        return (tank.Transform, turret.Transform, barrel.Transform);
    }

    /// <summary>
    /// Even scale first, then a squashed and stretched one that catches code applying scale and
    /// rotation in the wrong order.
    /// </summary>
    public static TheoryData<Vector3> Scales => new() { Vector3.One, new Vector3(1f, 0.5f, 3f) };

    [Theory]
    [MemberData(nameof(Scales))]
    public void World_placement_agrees_with_the_matrix_chain(Vector3 turretScale)
    {
        var world = new TestWorld();
        (_, _, Transform barrel) = Chain(world, turretScale);
        var point = new Vector3(0.3f, -0.7f, 2f);

        // The barrel's origin carried through the full matrix must land on its Position, and any
        // other point must match TransformPoint.
        Near.Equal(Vector3.Transform(Vector3.Zero, barrel.LocalToWorld), barrel.Position);
        Near.Equal(Vector3.Transform(point, barrel.LocalToWorld), barrel.TransformPoint(point));
    }

    [Theory]
    [MemberData(nameof(Scales))]
    public void World_and_local_round_trip(Vector3 turretScale)
    {
        var world = new TestWorld();
        (_, Transform turret, Transform barrel) = Chain(world, turretScale);
        var point = new Vector3(-4f, 2.5f, 7f);

        // Both orders are checked, since each method must undo the other. No scale in the chain is
        // zero, so the inverse exists.
        Near.Equal(point, barrel.InverseTransformPoint(barrel.TransformPoint(point)));
        Near.Equal(point, barrel.TransformPoint(barrel.InverseTransformPoint(point)));
        Vector3 direction = Vector3.Normalize(new Vector3(1f, 2f, 3f));
        Near.Equal(direction, barrel.InverseTransformDirection(barrel.TransformDirection(direction)));

        // The setter has to work back through both parents to a local position, which the getter
        // then carries out to the world again.
        barrel.Position = point;
        Near.Equal(point, barrel.Position);
        Quaternion aim = Rotations.Euler(5f, 200f, 0f);
        barrel.Rotation = aim;
        Near.Same(aim, barrel.Rotation);
        // World rotation is the parent's rotation times the local one; the turret's uneven scale
        // must not leak into it.
        Near.Same(aim, turret.Rotation * barrel.LocalRotation);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_unless_asked_not_to()
    {
        // The turret has unit scale here, so the chain holds only the tank's even scale and no
        // shear.
        var world = new TestWorld();
        (Transform tank, _, Transform barrel) = Chain(world, Vector3.One);
        Vector3 position = barrel.Position;
        Quaternion rotation = barrel.Rotation;

        // As a root the barrel has the same local and world placement, which the second half of
        // the test relies on.
        barrel.SetParent(null);
        Near.Equal(position, barrel.Position);
        Near.Same(rotation, barrel.Rotation);

        // Without keeping the world placement, the root placement becomes the local one.
        barrel.SetParent(tank, worldPositionStays: false);
        Near.Equal(position, barrel.LocalPosition);
        // The kept local position is now read in the tank's space, so the barrel moves in the
        // world.
        Near.Equal(tank.TransformPoint(position), barrel.Position);
    }

    [Fact]
    public void Directions_follow_the_world_convention()
    {
        var world = new TestWorld();
        Transform t = world.Object("A").Transform;
        t.EulerAngles = new Vector3(0f, 90f, 0f);
        Near.Equal(Vector3.UnitX, t.Forward);
        // The yaw that takes forward from +Z to +X takes right from +X to -Z.
        Near.Equal(-Vector3.UnitZ, t.Right);
        Near.Equal(Vector3.UnitY, t.Up);

        t.EulerAngles = new Vector3(30f, 0f, 0f);
        Assert.True(t.Forward.Y < 0f, "A positive pitch tips forward downward.");
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_and_keeps_up_near_the_hint()
    {
        var world = new TestWorld();
        Transform sniper = world.Object("Sniper").Transform;
        sniper.Position = new Vector3(1f, 10f, 1f);
        var target = new Vector3(40f, 0f, 80f);

        sniper.LookAt(target);
        Near.Equal(Vector3.Normalize(target - sniper.Position), sniper.Forward);
        // A level right axis means no roll, even though the sniper looks down from a height of 10.
        Assert.True(MathF.Abs(sniper.Right.Y) < 1e-4f, "Looking with world up keeps the horizon level.");

        sniper.LookAt(target, Vector3.UnitX);
        Near.Equal(Vector3.Normalize(target - sniper.Position), sniper.Forward);
        Assert.True(Vector3.Dot(sniper.Up, Vector3.UnitX) > 0f);

        Quaternion before = sniper.Rotation;
        // A target at the sniper's own position gives no direction, so the rotation must stay
        // exactly as it was.
        sniper.LookAt(sniper.Position);
        Assert.Equal(before, sniper.Rotation);
    }

    [Fact]
    public void Rotate_about_local_and_world_axes_and_around_a_point()
    {
        var world = new TestWorld();
        Transform t = world.Object("A").Transform;
        t.Rotation = Rotations.Euler(0f, 0f, 90f);
        t.Rotate(new Vector3(0f, 90f, 0f));
        // The turn is about the object's own axes, so it multiplies on the right. After the roll
        // of 90 its up points along world -X, and a turn about world up would give another result.
        Near.Same(Rotations.Euler(0f, 0f, 90f) * Rotations.Euler(0f, 90f, 0f), t.Rotation);

        t.Rotation = Quaternion.Identity;
        t.Position = new Vector3(1f, 0f, 0f);
        // The quarter turn about the origin carries the position from +X to -Z and turns the
        // object itself by the same 90 degrees.
        t.RotateAround(Vector3.Zero, Vector3.UnitY, 90f);
        Near.Equal(new Vector3(0f, 0f, -1f), t.Position);
        Near.Same(Rotations.Euler(0f, 90f, 0f), t.Rotation);
    }

    /// <summary>A rig with an arm and its hand, and a second arm of the same name after a destroyed first.</summary>
    public static TheoryData<string, string?> Paths => new()
    {
        { "Arm", "Arm" },
        { "Arm/Hand", "Hand" },
        { "Arm/Hand/Finger", null },
        { "Hand", null },
        { "Arm/", null },
        { "/Arm", null },
        { "", null },
        { "Arm/Hand/", null },
        { "Rig", null },
    };

    /// <summary>
    /// A path starts at the direct children, so neither a grandchild by its bare name nor the rig
    /// itself is found. Empty segments, as in "Arm/", "/Arm" or "", match nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Paths))]
    public void Find_walks_one_child_per_segment_of_the_path(string path, string? expected)
    {
        var world = new TestWorld();
        SceneObject rig = world.Object("Rig");
        world.Object("Arm", rig);
        // Only this second arm gets a hand, so a search that settled on the destroyed first one
        // would miss "Arm/Hand".
        SceneObject arm = world.Object("Arm", rig);
        world.Object("Hand", arm);
        // Destroyed this frame: still a child until the frame ends, but never found.
        world.Runtime.Destroy(rig.Transform.Children[0].SceneObject);

        Transform? found = rig.Transform.Find(path);

        Assert.Equal(expected, found?.SceneObject.Name);
        // Both arms have the same name, so the name check alone could not tell which was found.
        if (found != null) Assert.Same(expected == "Arm" ? arm : arm.Transform.Children[0].SceneObject, found.SceneObject);
    }
}
