/*
 * Checks that a drag turns the first-person view by the expected yaw and pitch without rolling it.
 * The case sets a rest rotation, applies one drag for one step, then reads the resulting rotation
 * back as Euler angles.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Rig;

public sealed class LookTurnTests
{
    // The firing positions look down over the field; a sideways drag must keep the horizon level.
    [Theory]
    [InlineData(0f, 90f, 300f, 0f)]
    [InlineData(24f, 90f, 300f, 0f)]
    [InlineData(24f, 90f, -300f, 0f)]
    [InlineData(24f, 0f, 200f, 100f)]
    [InlineData(10f, 270f, -100f, -150f)]
    public void A_drag_turns_about_the_world_up_and_tips_about_the_view_right(float restPitch, float restYaw, float dx, float dy)
    {
        var game = new GameWorld();
        // The limits are wide so that clamping stays out of the result: the expected angles below
        // are plain sums of rest angle and drag.
        FirstPersonLook look = game.Object("Sniper").AddComponent(new FirstPersonLook { YawLimit = 180f, PitchUpLimit = 80f, PitchDownLimit = 80f });
        look.SetRestRotation(Rotations.Euler(restPitch, restYaw, 0f));
        look.AimDirection = new Vector2(dx, dy);
        game.Host.Step();
        look.AimDirection = Vector2.Zero;
        // This step has no drag. The expected angles count the drag once, so the view must hold
        // its turn and add nothing here.
        game.Host.Step();

        float perPixel = look.SensitivityX * FirstPersonLook.DegreesPerPixel;
        Vector3 euler = Rotations.ToEuler(look.Transform.Rotation);
        Assert.Equal(0f, Maths.NormalizeAngle(euler.Z), 0.01f);
        // Both sides are normalised because one direction has several values: 270 and -90 degrees
        // must compare as equal.
        Assert.Equal(Maths.NormalizeAngle(restYaw + dx * perPixel), Maths.NormalizeAngle(euler.Y), 0.01f);
        Assert.Equal(restPitch + dy * perPixel, Maths.NormalizeAngle(euler.X), 0.01f);
    }
}
