/*
 * Plays the wave scene without a window, through scripted input and hand-stepped frames. xUnit
 * builds the class anew for each test, so each starts from the constructor's world, three frames
 * into the wave. The kill test is a feedback loop: NearestHead picks a target, AimError measures
 * how far the view is off, Push turns that into a stick position, and the next step applies it.
 * The other tests press a button or move the pointer, step two frames, then read HUD text, time
 * scale or the game's static state.
 */
using System.Numerics;
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Gamepad;

/// <summary>
/// The wave played with a scripted gamepad alone: the left trigger raises the scope, the right
/// stick (through its dead zone and curve) brings the crosshair onto a soldier's head, the right
/// trigger fires, and the HUD shows the pad's buttons (and the first tip speaks of the stick) while it is in use.
/// </summary>
public sealed class GamepadWaveTests
{
    private static readonly string[] SoldierTags = { "Enemy", "Enemy21", "Enemy22", "Enemy31", "Enemy32" };

    private readonly ContentWorld _world = new();
    private ScriptedInput Pad => _world.Host.Input;

    public GamepadWaveTests()
    {
        // Static, so a value left by an earlier test would carry over into this one; it is cleared
        // before the scene opens.
        Player.Hiding = false;
        // Both settings go in before Open, so the scene finds them while it loads.
        _world.Runtime.Settings.SetInt(DataList.WAVE_POINTS, 1);
        _world.Runtime.Settings.SetInt(DataList.LEVEL_NUMBER, 1);
        _world.Open(SceneNames.WaveMode);
        _world.Host.Step(3);
    }

    private SceneObject Rig => _world.Runtime.FindWithTag(HierarchyList.PLAYER)!;

    [Fact]
    public void The_triggers_and_the_right_stick_make_the_first_kill_of_the_wave()
    {
        GunHanddle handler = Rig.GetComponent<GunHanddle>()!;
        Pad.PressButton(GamepadButton.LeftTrigger);
        _world.Host.Step(2);
        Assert.True(handler.Raised, "the left trigger did not raise the scope");

        Transform eye = Camera.Main(_world.Runtime)!.Transform;
        // At most 5400 frames, 90 seconds at the 60 frames a second that Push also reckons with;
        // the first kill counted ends the loop early.
        for (int frame = 0; frame < 60 * 90 && _world.Runtime.Settings.GetInt(DataList.KILL_COUNTER) == 0; frame++)
        {
            // Zero stands for having no target. Neither branch below runs then, which also keeps
            // Push from dividing by a zero length.
            Vector2 error = NearestHead(eye) is { } head ? AimError(eye, head) : Vector2.Zero;
            // Centred first, so a frame that fires or has no target does not go on turning with
            // the last push.
            Pad.SetAxis(GamepadAxis.RightX, 0f);
            Pad.SetAxis(GamepadAxis.RightY, 0f);
            // Within 0.15 degrees of the head's centre the shot goes off with the stick at rest;
            // further out the frame is spent turning.
            if (error != Vector2.Zero && error.Length() < 0.15f) Pad.PressButton(GamepadButton.RightTrigger);
            else if (error != Vector2.Zero) Push(error);
            _world.Host.Step();
        }
        Assert.True(_world.Runtime.Settings.GetInt(DataList.KILL_COUNTER) > 0, "no soldier fell to the gamepad");
    }

    [Fact]
    public void The_hud_and_the_first_tip_speak_of_the_pad_once_it_is_used_and_of_the_mouse_again_after()
    {
        SceneObject fire = _world.Named("Canvas/HudPanel/FireButton/" + GamepadGlyphs.GlyphName);
        Text tip = _world.Named("Canvas/HudPanel/Tips/TipPlate/Text").GetComponent<Text>()!;
        Assert.False(fire.ActiveInHierarchy);
        Pad.PressButton(GamepadButton.A);
        _world.Host.Step(2);
        Assert.True(fire.ActiveInHierarchy, "the pad's button names did not show");
        Assert.Equal(FirstWaveTips.PadLines[0], tip.Value);
        Assert.Equal("RT", fire.FindChild("Text")!.GetComponent<Text>()!.Value);
        Assert.Equal("START", _world.Named("Canvas/HudPanel/pause/" + GamepadGlyphs.GlyphName + "/Text").GetComponent<Text>()!.Value);
        // Pointer movement alone, with no click, has to hand the HUD back to the mouse.
        Pad.Pointer += new Vector2(40f, 0f);
        _world.Host.Step(2);
        Assert.False(fire.ActiveInHierarchy, "the mouse moved but the pad's names stayed");
        Assert.Equal(FirstWaveTips.Lines[0], tip.Value);
    }

    [Fact]
    public void Start_pauses_and_resumes_and_the_shoulders_switch_weapon_and_position()
    {
        Pad.PressButton(GamepadButton.Start);
        _world.Host.Step(2);
        Assert.Equal(0f, _world.Runtime.Time.Scale);
        Assert.True(_world.Runtime.FindIncludingInactive(ScreenList.PAUSED)!.ActiveSelf);
        // Time scale is 0 here, so the second press works only if input is still handled while the
        // game is paused.
        Pad.PressButton(GamepadButton.Start);
        _world.Host.Step(2);
        Assert.Equal(1f, _world.Runtime.Time.Scale);

        Pad.PressButton(GamepadButton.RightShoulder);
        _world.Host.Step(2);
        Assert.Equal(Constant.MACHINE_GUN, GameStatus.CurrentGun);

        Player swap = Rig.GetComponent<Player>()!;
        // Switched on by hand, so the swap does not depend on whether the scene has this component
        // enabled by now.
        swap.Enabled = true;
        int before = swap.index;
        Pad.PressButton(GamepadButton.LeftShoulder);
        _world.Host.Step(2);
        Assert.NotEqual(before, swap.index);
    }

    // Turns the stick so this frame's turn is half the error: the inverse of the dead zone and the curve at the scope's field of view.
    private void Push(Vector2 errorDegrees)
    {
        float fieldOfView = Camera.Main(_world.Runtime)!.FieldOfView;
        // Degrees turned in one frame at full push. The narrower scoped view slows the turn in
        // proportion, and Min keeps a wide view from speeding it up.
        float perFullPush = StickAim.FullTurnRate * StickSettings.Sensitivity / 60f * MathF.Min(1f, fieldOfView / StickAim.UnscopedFieldOfView);
        float wanted = 0.5f * errorDegrees.Length();
        // Undoes the curve by taking its root. With curve 2, a wanted turn of a quarter of the
        // full rate needs travel 0.5; a turn beyond one frame's reach is capped at 1.
        float travel = MathF.Pow(MathF.Min(1f, wanted / perFullPush), 1f / StickSettings.Curve);
        // Puts the dead zone back under the travel: with dead zone 0.15, travel 0.5 becomes a
        // stick length of 0.575. The error must not be zero, as it is divided by its own length.
        Vector2 stick = errorDegrees / errorDegrees.Length() * (StickSettings.DeadZone + (1f - StickSettings.DeadZone) * travel);
        Pad.SetAxis(GamepadAxis.RightX, stick.X);
        Pad.SetAxis(GamepadAxis.RightY, stick.Y);
    }

    // (yaw to the right, pitch downward) in degrees from the view's forward to the point.
    private static Vector2 AimError(Transform eye, Vector3 point)
    {
        Vector3 to = Vector3.Normalize(point - eye.Position), forward = eye.Forward;
        float yaw = (MathF.Atan2(to.X, to.Z) - MathF.Atan2(forward.X, forward.Z)) * Maths.Rad2Deg;
        // Wraps into -180 up to 180 so the turn takes the short way: 350 becomes 170 - 180 = -10.
        // Adding 540 keeps the left side of % positive, since C# keeps its sign.
        yaw = (yaw + 540f) % 360f - 180f;
        // Y is negated so that downward counts as positive; Asin needs the unit length given by
        // Normalize.
        float pitch = (MathF.Asin(-to.Y) - MathF.Asin(-forward.Y)) * Maths.Rad2Deg;
        return new Vector2(yaw, pitch);
    }

    /// <summary>
    /// Nearest by angle from the view's forward, not by distance, so the least turning is needed.
    /// Null when no soldier has a live head.
    /// </summary>
    private Vector3? NearestHead(Transform eye)
    {
        Vector3? best = null;
        float bestAngle = float.MaxValue;
        var found = new List<SceneObject>();
        foreach (string tag in SoldierTags) _world.Runtime.FindAllWithTag(tag, found);
        foreach (SceneObject soldier in found)
        {
            foreach (SphereCollider head in soldier.GetComponentsInChildren<SphereCollider>())
            {
                // A soldier's head collider goes off with his life.
                if (!head.Enabled || head.SceneObject.Tag != "Head") continue;
                // The collider's centre is local to its object, so it is taken into world space
                // before aiming.
                Vector3 at = head.SceneObject.Transform.TransformPoint(head.Center);
                float angle = AimError(eye, at).Length();
                if (angle < bestAngle)
                {
                    bestAngle = angle;
                    best = at;
                }
            }
        }
        return best;
    }
}
