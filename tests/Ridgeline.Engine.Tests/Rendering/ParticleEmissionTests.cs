/*
 * Checks when a particle system creates and drops particles: by rate, by burst, by direct call,
 * and across stop, restart, disable and paused time. The tests that need frames build their own
 * TestWorld, take a system from Quiet, set it up, then advance the world with Step or Seconds and
 * read ParticleCount. That count is of live particles, so a total over time adds up only while
 * none has reached its lifetime. A frame lasts 1/60 second, and rate-based counts allow one
 * particle of slack for rounding.
 */
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Rendering;

public class ParticleEmissionTests
{
    [Theory]
    [InlineData(30f, 1f, 30)]
    [InlineData(10f, 2.5f, 25)]
    [InlineData(7f, 1f, 7)]
    public void The_rate_emits_that_many_a_second(float rate, float seconds, int expected)
    {
        var world = new TestWorld();
        ParticleSystem system = world.Quiet();
        system.EmissionRate = rate;

        world.Seconds(seconds);

        // The rate owes fractions across frames; rounding may leave the last one for the next frame.
        Assert.InRange(system.ParticleCount, expected - 1, expected);
    }

    /// <summary>
    /// After one frame only the burst at 0 has fired, giving 20. Half a second later the burst at
    /// 0.5 adds 5, and the next half second enters the second cycle, where the opening burst fires
    /// again: 20 + 5 + 20 = 45.
    /// </summary>
    [Fact]
    public void Bursts_fire_at_their_time_in_every_cycle()
    {
        var world = new TestWorld();
        ParticleSystem system = world.Quiet();
        system.Duration = 1f;
        system.Bursts.Add(new ParticleBurst(0f, 20));
        system.Bursts.Add(new ParticleBurst(0.5f, 5));

        world.Step();
        Assert.Equal(20, system.ParticleCount);
        world.Seconds(0.5f);
        Assert.Equal(25, system.ParticleCount);
        world.Seconds(0.5f);
        Assert.Equal(45, system.ParticleCount);
    }

    [Fact]
    public void Emission_stops_at_the_maximum()
    {
        var world = new TestWorld();
        ParticleSystem system = world.Quiet();
        // The burst asks for 100 with room for 25, so it is cut short, and the rate then finds no
        // free place.
        system.MaxParticles = 25;
        system.Bursts.Add(new ParticleBurst(0f, 100));
        system.EmissionRate = 60f;

        world.Seconds(1f);

        Assert.Equal(25, system.ParticleCount);
        Assert.Equal(25, system.Particles.Length);
        // Lowering the limit drops the surplus at once: the count is 10 with no frame run in
        // between.
        system.MaxParticles = 10;
        Assert.Equal(10, system.ParticleCount);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime()
    {
        var world = new TestWorld();
        ParticleSystem system = world.Quiet();
        system.StartLifetime = 0.5f;
        system.Bursts.Add(new ParticleBurst(0f, 10));

        world.Seconds(0.4f);
        Assert.Equal(10, system.ParticleCount);
        // 0.4 seconds lies inside the 0.5 second lifetime and 0.6 lies past it. The system goes on
        // playing with no particle left.
        world.Seconds(0.2f);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsPlaying);
    }

    [Fact]
    public void Stop_ends_emission_and_lets_live_particles_finish()
    {
        var world = new TestWorld();
        ParticleSystem system = world.Quiet();
        system.StartLifetime = 1f;
        system.EmissionRate = 60f;
        world.Seconds(0.5f);
        // The oldest particle is about half a second old here, so with a lifetime of one second
        // the single step after Stop expires none.
        int live = system.ParticleCount;

        system.Stop();
        world.Step();

        Assert.False(system.IsPlaying);
        Assert.True(system.IsAlive);
        Assert.Equal(live, system.ParticleCount);
        world.Seconds(1f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void A_non_looping_system_stops_after_one_cycle()
    {
        var world = new TestWorld();
        ParticleSystem system = world.Quiet();
        system.Looping = false;
        system.Duration = 0.5f;
        system.EmissionRate = 20f;
        system.Bursts.Add(new ParticleBurst(0f, 3));

        // Two seconds would hold four cycles, but only one runs: 20 a second for half a second is
        // 10, plus 3 from the burst is 13, or 12 if rounding holds back the last.
        world.Seconds(2f);

        Assert.False(system.IsPlaying);
        Assert.InRange(system.ParticleCount, 12, 13);
    }

    [Fact]
    public void Restart_clears_and_fires_the_opening_burst_again()
    {
        var world = new TestWorld();
        ParticleSystem system = world.Quiet();
        system.Bursts.Add(new ParticleBurst(0f, 8));
        world.Seconds(1f);

        // Restart empties the system before the next frame, then the cycle begins anew, so the
        // count is 8 and not 16.
        system.Restart();
        Assert.Equal(0, system.ParticleCount);
        world.Step();

        Assert.Equal(8, system.ParticleCount);
        Assert.Equal(1f / 60f, system.CycleTime, 4);
    }

    [Fact]
    public void Without_play_on_awake_it_waits_for_play_and_emit_works_regardless()
    {
        var world = new TestWorld();
        ParticleSystem system = world.Quiet(playOnAwake: false);
        system.EmissionRate = 60f;
        world.Seconds(0.5f);
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);

        system.Emit(4);
        Assert.Equal(4, system.ParticleCount);
        system.Play();
        world.Seconds(0.5f);
        // The 4 emitted by hand are still alive, and half a second at 60 a second adds 30, or 29
        // after rounding.
        Assert.InRange(system.ParticleCount, 33, 34);
        Assert.Throws<ArgumentOutOfRangeException>(() => system.Emit(-1));
    }

    [Fact]
    public void Disabling_clears_it_and_enabling_plays_it_again()
    {
        var world = new TestWorld();
        ParticleSystem system = world.Quiet();
        system.Bursts.Add(new ParticleBurst(0f, 5));
        world.Step();

        // Clearing happens inside SetActive, without a frame. Enabling starts a new cycle, so the
        // opening burst fires again.
        system.SceneObject.SetActive(false);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
        system.SceneObject.SetActive(true);
        world.Step();

        Assert.Equal(5, system.ParticleCount);
    }

    [Fact]
    public void Paused_time_freezes_particles()
    {
        var world = new TestWorld();
        ParticleSystem system = world.Quiet();
        system.StartLifetime = 0.5f;
        system.EmissionRate = 60f;
        world.Seconds(0.25f);
        int live = system.ParticleCount;

        world.Runtime.Time.Scale = 0f;
        // Two seconds are four lifetimes, so a count that stays the same shows that neither ageing
        // nor emission ran.
        world.Seconds(2f);

        Assert.Equal(live, system.ParticleCount);
    }

    [Fact]
    public void Bad_settings_throw()
    {
        var system = new ParticleSystem();
        Assert.Throws<ArgumentOutOfRangeException>(() => system.Duration = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => system.EmissionRate = -1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => system.MaxParticles = 0);
        // NaN fails every ordered comparison, so a guard that only tests for a value below zero
        // would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => system.ShapeRadius = float.NaN);
    }
}
