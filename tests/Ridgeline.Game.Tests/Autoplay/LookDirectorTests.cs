/*
 * Runs LookDirector on loaded game scenes and checks what the camera, scope and shot counters show
 * after a few seconds. LookWorld installs the content, fixes the options and settings, parses the
 * view name, and then loads the scene with the director already in place. Play alternates the
 * director and the host frame by frame. The tests then read the result through the scope, a ray
 * from the eye, and the shared CombatStats counters.
 */
using System.Numerics;
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;
using Ridgeline.Looks;

namespace Ridgeline.Game.Tests.Autoplay;

/// <summary>--look on the real scenes: the view it frames is the one its name says.</summary>
public sealed class LookDirectorTests
{
    private sealed class LookWorld
    {
        public LookWorld(string scene, string view, int wave = 2)
        {
            Game = new GameWorld(GameContent.CreateBuildList());
            GameContent.Install(Runtime);
            GameOptions.NoAds = true;
            Player.Hiding = false;
            // Wave and tips are stored before the scene loads, so that the scene starts up with
            // them.
            Runtime.Settings.SetInt(DataList.WAVE_POINTS, wave);
            Runtime.Settings.SetInt(DataList.TIPS_SEEN, 3);
            Director = new LookDirector(Runtime, Game.Host.Input, LookView.Parse(view));
            Runtime.Scenes.LoadImmediately(scene);
        }

        public GameWorld Game { get; }
        public Runtime Runtime => Game.Runtime;
        internal LookDirector Director { get; }

        public void Play(float seconds)
        {
            // The cast drops a part frame, so the time played may fall just short of the seconds
            // asked for.
            for (int i = 0; i < (int)(seconds / HeadlessHost.FrameStep); i++)
            {
                // The director goes first, so the input it gives is there for the frame that
                // follows.
                Director.Step();
                Game.Host.Step();
            }
        }

        public Camera Eye => Camera.Main(Runtime)!;

        public IScope Scope => HierarchyList.GetPlayer()!.GetComponent<GunHanddle>()!;

        public bool UnderCrosshair(out RaycastHit hit) =>
            Runtime.Physics.Raycast(new Ray(Eye.Transform.Position, Eye.Transform.Forward), float.PositiveInfinity, out hit, c => c.OwnerObject.Tag == Tags.Player);
    }

    /// <summary>
    /// The ray may meet a child collider such as the head, so the tag is looked for on the object
    /// and then on each parent up to the root.
    /// </summary>
    private static bool IsSoldier(SceneObject obj)
    {
        for (SceneObject? o = obj; o != null; o = o.Parent)
            if (Tags.IsSoldierBody(o.Tag)) return true;
        return false;
    }

    // No patrol comes as near as 60 m or as far as 200 m: those two move the rig along its line to the soldier.
    [Theory]
    [InlineData(60f)]
    [InlineData(120f)]
    [InlineData(200f)]
    public void The_scope_rests_at_its_deepest_step_on_a_soldier_about_that_far_off(float metres)
    {
        // Invariant formatting keeps the number readable to the parser whatever the machine's
        // culture.
        var world = new LookWorld(SceneList.WaveMode, FormattableString.Invariant($"scope:{metres}"));
        world.Play(3f);

        Assert.True(world.Scope.Raised);
        Assert.Equal(world.Scope.StepCount - 1, world.Scope.Step);
        Assert.True(world.UnderCrosshair(out RaycastHit hit), "the crosshair meets nothing");
        Assert.True(IsSoldier(hit.ColliderObject), $"the crosshair is on {hit.ColliderObject.Name}");
        float distance = Vector3.Distance(world.Eye.Transform.Position, hit.Point);
        // Fifteen percent either way: 120 m allows 102 to 138 m, and 60 m allows 51 to 69 m.
        Assert.InRange(distance, metres * 0.85f, metres * 1.15f);
        // This view frames the soldier without firing.
        Assert.Equal(0, CombatStats.Shots);
    }

    [Fact]
    public void A_kill_is_one_head_shot_and_the_view_rests_on_the_fall()
    {
        var world = new LookWorld(SceneList.WaveMode, "kill");
        world.Play(4f);

        // Comparing both counters as a pair rules out a kill that took a second round.
        Assert.Equal((1, 1), (CombatStats.Shots, CombatStats.Kills));
        Assert.True(world.Scope.Raised);
    }

    [Fact]
    public void An_explosion_is_one_unscoped_round_into_an_explosive()
    {
        var world = new LookWorld(SceneList.InfinityMode, "explosion");
        var drums = new List<SceneObject>();
        world.Play(2f);
        world.Runtime.FindAllWithTag(Tags.Drum, drums);

        Assert.Equal(1, CombatStats.Shots);
        Assert.False(world.Scope.Raised);
        // A drum that has gone off is known by its disabled capsule, and exactly one may be in
        // that state, so a chain of explosions would fail here.
        Assert.Single(drums, d => d.GetComponent<CapsuleCollider>() is { Enabled: false });
    }
}
