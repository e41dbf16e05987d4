/*
 * Checks the newcomer bot's limits on sight, reaction, drag speed and click rate in a scene small
 * enough to work out by hand. Field builds the rig, camera and soldier, and Wall adds cover. The
 * sight tests call Look with a clock of their own, while the aiming test runs a whole Bot against
 * the host's time. The two hand tests drive NewcomerMouse frame by frame, calling BeginFrame on
 * the hand and then on the mouse before any drag or click.
 */
using System.Numerics;
using Ridgeline.Autoplay;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Autoplay;

/// <summary>
/// The newcomer bot's limits on a bare field: a camera at the origin looking along +Z (60 degrees,
/// 1280x720), one soldier figure (a 1.5 m body box and a head sphere above it) straight ahead,
/// and walls put up in between.
/// </summary>
public sealed class NewcomerTests
{
    private const float Frame = 1f / 60f;

    private sealed class Field
    {
        /// <summary>
        /// With the feet at -1.6 m, the body box reaches from -1.6 to -0.1 and the head sphere from
        /// -0.05 to 0.25. The figure is thus 1.85 m tall, with a gap of 5 cm between body and head
        /// that a wall's edge can be laid in.
        /// </summary>
        public Field(float distance, float yawLimit = 180f)
        {
            Game = new GameWorld();
            Rig = Game.Object("Sniper");
            Rig.Tag = "Player";
            Look = Rig.AddComponent(new FirstPersonLook { YawLimit = yawLimit, PitchUpLimit = 80f, PitchDownLimit = 80f });
            Rig.AddComponent<FPSInputController>();
            SceneObject eye = Game.Object("FPSCamera", Rig);
            eye.Tag = Camera.MainCameraTag;
            Camera = eye.AddComponent(new Camera { FieldOfView = 60f });
            Soldier = Game.Object("Soldier");
            Soldier.Tag = "Enemy";
            Soldier.Transform.Position = new Vector3(0f, -1.6f, distance);
            Soldier.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 1.5f, 0.36f), Center = new Vector3(0f, 0.75f, 0f) });
            Head = Game.Object("Head", Soldier);
            Head.Tag = "Head";
            Head.Transform.LocalPosition = new Vector3(0f, 1.55f, 0f);
            Head.AddComponent(new SphereCollider { Radius = 0.15f, Center = new Vector3(0f, 0.15f, 0f) });
            Game.Host.Step();
        }

        public GameWorld Game { get; }
        public Runtime Runtime => Game.Runtime;
        public SceneObject Rig { get; }
        public FirstPersonLook Look { get; }
        public Camera Camera { get; }
        public SceneObject Soldier { get; }
        public SceneObject Head { get; }

        /// <summary>
        /// A wall across the line of sight halfway out that hides everything of the soldier below
        /// <paramref name="coverAt"/> metres (the eye is at 0, his feet at -1.6, his head's centre at 0.1).
        /// </summary>
        public SceneObject Wall(float coverAt)
        {
            SceneObject wall = Game.Object("Wall");
            // The wall stands at half the distance, so its top is at half the height it hides at
            // the soldier. For -0.07 the top is at -0.035, and the line from the eye over it
            // passes between the body's top at -0.1 and the head's bottom at -0.05.
            float top = coverAt / 2f, bottom = -3f;
            wall.Transform.Position = new Vector3(0f, (top + bottom) / 2f, Soldier.Transform.Position.Z / 2f);
            wall.AddComponent(new BoxCollider { Size = new Vector3(6f, top - bottom, 0.2f) });
            // The step lets the scene take in the new wall before anything looks through it.
            Game.Host.Step();
            return wall;
        }

        public NewcomerSight Sight() => new(Runtime, new BotTargets(Runtime));
    }

    /// <summary>
    /// At 60 degrees and 720 px a metre covers about 623.5 px divided by the distance. The 1.85 m
    /// figure is therefore about 7.7 px tall at 150 m and 5.2 px at 220 m, on either side of the 6
    /// px limit. A null wall leaves the field open.
    /// </summary>
    public static TheoryData<string, float, float?, bool, bool> Sights => new()
    {
        { "near, in the open", 20f, null, true, true },
        { "far, still 7 px tall", 150f, null, true, true },
        { "too far: under 6 px", 220f, null, false, false },
        { "the body behind a low wall, the head over it", 20f, -0.07f, true, false },
        { "behind a wall taller than him", 20f, 1f, false, false },
    };

    [Theory]
    [MemberData(nameof(Sights))]
    public void Sees_only_what_is_drawn_tall_enough_and_in_sight(string why, float distance, float? wall, bool head, bool body)
    {
        var field = new Field(distance);
        if (wall is float top) field.Wall(top);
        NewcomerSight sight = field.Sight();

        sight.Look(field.Camera, 0f);

        bool seen = sight.Find(field.Soldier, out SeenFigure figure);
        Assert.True(seen == (head || body), $"{why}: seen {seen}, figure {figure.Screen.Height:0.0} px tall");
        // For a figure out of sight there is nothing more to check, as the flags and height below
        // describe a seen one.
        if (!seen) return;
        Assert.True(figure.Screen.Height >= NewcomerLimits.MinFigurePixels, why);
        Assert.Equal((head, body), (figure.HeadInSight, figure.BodyInSight));
    }

    [Fact]
    public void A_figure_is_noticed_only_after_the_reaction_time_in_view_and_afresh_after_it_was_hidden()
    {
        var field = new Field(30f);
        NewcomerSight sight = field.Sight();
        float now = 0f;
        void LookFor(float seconds)
        {
            // Advances the shared clock, which ends one frame past the last look; that is why the
            // checks ask about now - Frame. The small tolerance keeps float rounding from adding a
            // frame.
            for (float until = now + seconds; now < until - 1e-4f; now += Frame) sight.Look(field.Camera, now);
        }

        // The first run of looks ends short of the reaction time, and three more frames bring the
        // last look to about a full reaction time after the first.
        LookFor(NewcomerLimits.ReactionSeconds - 2 * Frame);
        Assert.False(sight.Noticed(field.Soldier, now - Frame));
        LookFor(3 * Frame);
        Assert.True(sight.Noticed(field.Soldier, now - Frame));

        SceneObject wall = field.Wall(1f);
        // A single hidden frame must be enough to start the wait again. Without that, the time in
        // view before and after the wall would add up and he would be noticed at the check below.
        LookFor(Frame);
        wall.SetActive(false);
        field.Game.Host.Step();
        LookFor(NewcomerLimits.ReactionSeconds - 2 * Frame);
        Assert.False(sight.Noticed(field.Soldier, now - Frame));
    }

    [Fact]
    public void The_newcomer_never_aims_at_a_hidden_soldier_and_takes_its_reaction_time_once_he_shows()
    {
        // The narrow yaw limit holds the view within 3 degrees of the soldier, so he is on screen
        // as soon as the wall goes, wherever the bot has turned meanwhile.
        var field = new Field(30f, yawLimit: 3f);
        SceneObject wall = field.Wall(1f);
        var bot = new Bot(field.Runtime, field.Game.Host.Input, BotSkill.Newcomer);
        var combat = bot.Newcomer!;

        for (int frame = 0; frame < 120; frame++)
        {
            combat.Step();
            field.Game.Host.Step();
            Assert.Null(combat.Target);
        }
        wall.SetActive(false);
        float shown = field.Runtime.Time.RealTime;
        // The two-second cap ends the loop if the bot never takes a target; the null then fails
        // the next assertion.
        while (combat.Target == null && field.Runtime.Time.RealTime - shown < 2f)
        {
            combat.Step();
            field.Game.Host.Step();
        }
        Assert.Equal(field.Soldier, combat.Target);
        // The lower bound catches a bot that knew of him behind the wall, and the three extra
        // frames allow for the steps between showing, noticing and aiming.
        Assert.InRange(field.Runtime.Time.RealTime - shown, NewcomerLimits.ReactionSeconds, NewcomerLimits.ReactionSeconds + 3 * Frame);
    }

    [Fact]
    public void Drags_no_faster_than_the_newcomer_s_hand()
    {
        var field = new Field(30f);
        ScriptedInput input = field.Game.Host.Input;
        var hand = new BotHand(input);
        var mouse = new NewcomerMouse(hand, input);
        var state = new InputState();
        Vector2? last = null;
        float fastest = 0f;
        for (int frame = 0; frame < 8; frame++)
        {
            hand.BeginFrame();
            mouse.BeginFrame(frame * Frame, Frame);
            // Far more than any frame may give: the rest is owed to later frames.
            mouse.Drag(field.Runtime, new Vector2(2000f, -900f));
            // The input is polled directly, without a host step, so the finger is read just as the
            // hand left it in this frame.
            input.Poll(state);
            // Single also requires that the drag uses exactly one finger.
            Vector2 finger = state.Fingers.Single().Position;
            if (last is Vector2 before) fastest = MathF.Max(fastest, Vector2.Distance(finger, before));
            last = finger;
        }
        // The lower bound matters as well: without it a hand that hardly moved would pass. The
        // wanted drag is far longer than eight frames allow, so the hand should be at its limit.
        Assert.InRange(fastest, NewcomerLimits.DragPixelsPerSecond * Frame * 0.9f, NewcomerLimits.DragPixelsPerSecond * Frame + 1e-3f);
    }

    [Fact]
    public void Clicks_of_every_kind_share_four_a_second()
    {
        var field = new Field(30f);
        ScriptedInput input = field.Game.Host.Input;
        var hand = new BotHand(input);
        var mouse = new NewcomerMouse(hand, input);
        var made = new List<(float At, bool Clicked)>();
        (float At, Func<bool> Click)[] tries =
        {
            (0f, mouse.RightClick), (0.1f, () => mouse.WheelNotch(forward: true)), (0.24f, mouse.RightClick),
            (0.25f, () => mouse.WheelNotch(forward: false)), (0.3f, () => mouse.ClickAt(new Vector2(1000f, 200f))), (0.5f, mouse.RightClick),
        };
        foreach ((float at, Func<bool> click) in tries)
        {
            hand.BeginFrame();
            mouse.BeginFrame(at, Frame);
            made.Add((at, click()));
        }
        // Four a second means 0.25 s between clicks, whatever their kind. The click at 0 goes
        // through, 0.1 and 0.24 are refused, 0.25 goes through, 0.3 is refused and 0.5 goes
        // through. The refusal at 0.24 does not restart the wait, or 0.25 would fail.
        Assert.Equal(new[] { true, false, false, true, false, true }, made.Select(m => m.Clicked));
        // Refused tries are not counted.
        Assert.Equal(3, mouse.Clicks);
    }
}
