/*
 * Checks how the length of a frame and the time scale turn into game time, real time and whole
 * physics steps. Each test builds its own world, drives it through whole frames, then reads the
 * clocks and, for steps, the count kept by a small behaviour. The cap on steps in one frame, the
 * pace over a long run and the refusal of bad input are covered too.
 */
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Timing;

/// <summary>The game, real and physics clocks, and the fixed steps they drive.</summary>
public sealed class ClockTests
{
    private sealed class Stepper : Engine.Behaviour
    {
        public int Count { get; private set; }
        public float SeenDelta { get; private set; }

        protected internal override void OnPhysicsStep()
        {
            Count++;
            // Read inside the step, because there the delta is the fixed step length and not that
            // of the frame.
            SeenDelta = Time.Delta;
        }
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(2f, 100)]
    [InlineData(0f, 0)]
    public void Physics_steps_run_as_often_as_scaled_time_requires(float scale, int stepsPerSecond)
    {
        var world = new TestWorld();
        Stepper stepper = world.With<Stepper>("S");
        world.Step();
        world.Runtime.Time.Scale = scale;
        int before = stepper.Count;

        // 600 frames of 1/60 s are 10 s of real time; at scale 0.5 that is 5 s of game time, or
        // 250 steps of 0.02 s.
        world.Step(600);

        Assert.Equal(stepsPerSecond * 10, stepper.Count - before);
        Assert.Equal(10f * scale, world.Runtime.Time.GameTime - 1f / 60f, 3);
        Assert.Equal(10f + 1f / 60f, world.Runtime.Time.RealTime, 3);
        if (stepsPerSecond > 0) Assert.Equal(0.02f, stepper.SeenDelta);
    }

    [Fact]
    public void A_long_frame_runs_at_most_the_cap_and_drops_the_rest()
    {
        var world = new TestWorld();
        Stepper stepper = world.With<Stepper>("S");
        world.Runtime.Frame(1f);

        Assert.Equal(world.Runtime.Time.MaxPhysicsStepsPerFrame, stepper.Count);
        Assert.True(world.Runtime.Time.FallingBehind);

        // The dropped time is not owed later: the next ordinary frame is ordinary again.
        world.Runtime.Frame(0.02f);
        Assert.Equal(world.Runtime.Time.MaxPhysicsStepsPerFrame + 1, stepper.Count);
        Assert.False(world.Runtime.Time.FallingBehind);
    }

    [Fact]
    public void The_game_clock_keeps_pace_over_an_hour_of_frames()
    {
        var world = new TestWorld();
        world.Step(60 * 60 * 60);
        // The clock may not gather rounding error over these 216,000 frames.
        Assert.Equal(3600f, world.Runtime.Time.GameTime, 2);
        Assert.Equal(3600f, world.Runtime.Time.PhysicsTime, 1);
    }

    [Theory]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_bad_frame_length_or_time_scale_is_misuse(float value)
    {
        var world = new TestWorld();
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Runtime.Frame(value));
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Runtime.Time.Scale = value);
    }
}
