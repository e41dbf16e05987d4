/*
 * Checks that a behaviour can schedule its own methods by name, once or repeatedly, and cancel
 * them. Each test builds a fresh TestWorld, adds a Gun, schedules calls and then steps frames or
 * runs seconds. Gun logs the frame number of each call, so tests can compare when calls came as
 * well as how many. Expected numbers rest on 60 frames to the second: a delay of 0.5 falls on
 * frame 30.
 */
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Behaviours;

/// <summary>Calls by name at deadlines on the scaled game clock.</summary>
public sealed class TimedCallTests
{
    private sealed class Gun : Engine.Behaviour
    {
        public List<int> Shots { get; } = new();
        public void WeaponMsg() => Shots.Add(Runtime.Time.FrameCount);
        /// <summary>
        /// The negated frame number keeps reloads apart from shots in the one list.
        /// </summary>
        public void Reload() => Shots.Add(-Runtime.Time.FrameCount);
        public void Stop() => CancelInvoke(nameof(WeaponMsg));
    }

    [Fact]
    public void Invoke_calls_once_after_the_delay()
    {
        var world = new TestWorld();
        Gun gun = world.With<Gun>("Gun");
        gun.Invoke(nameof(Gun.WeaponMsg), 0.5f);
        Assert.True(gun.IsInvoking(nameof(Gun.WeaponMsg)));

        world.Step(29);
        Assert.Empty(gun.Shots);
        // The deadline falls on the first of these 30 frames; the other 29 show that the call does
        // not repeat.
        world.Step(30);

        Assert.Equal(new[] { 30 }, gun.Shots);
        Assert.False(gun.IsInvoking(nameof(Gun.WeaponMsg)));
    }

    [Fact]
    public void InvokeRepeating_calls_at_each_interval_until_cancelled()
    {
        var world = new TestWorld();
        Gun gun = world.With<Gun>("Gun");
        gun.InvokeRepeating(nameof(Gun.WeaponMsg), 0.1f, 0.25f);
        // Calls fall due at 0.1, 0.35 and 0.6 seconds, which are frames 6, 21 and 36. The extra
        // millisecond keeps the third deadline inside the run.
        world.Host.RunSeconds(0.6f + 0.001f);
        Assert.Equal(new[] { 6, 21, 36 }, gun.Shots);

        gun.CancelInvoke(nameof(Gun.WeaponMsg));
        Assert.False(gun.IsInvoking(nameof(Gun.WeaponMsg)));
        world.Host.RunSeconds(1f);
        Assert.Equal(3, gun.Shots.Count);
    }

    [Fact]
    public void A_repeating_call_can_cancel_itself_from_inside()
    {
        var world = new TestWorld();
        Gun gun = world.With<Gun>("Gun");
        gun.InvokeRepeating(nameof(Gun.WeaponMsg), 0f, 0.1f);
        // Shots fall due at 0 and 0.1 seconds. Stop, a timed call itself, runs at 0.15 and cancels
        // them before the one at 0.2; its own next turn lies beyond the run.
        gun.InvokeRepeating(nameof(Gun.Stop), 0.15f, 10f);
        world.Host.RunSeconds(1f);
        Assert.Equal(2, gun.Shots.Count);
    }

    [Fact]
    public void CancelInvoke_without_a_name_cancels_every_call_of_the_behaviour_only()
    {
        var world = new TestWorld();
        Gun gun = world.With<Gun>("Gun");
        Gun other = world.With<Gun>("Other");
        gun.Invoke(nameof(Gun.WeaponMsg), 0.1f);
        gun.Invoke(nameof(Gun.Reload), 0.1f);
        other.Invoke(nameof(Gun.WeaponMsg), 0.1f);
        gun.CancelInvoke();
        world.Host.RunSeconds(0.5f);
        Assert.Empty(gun.Shots);
        Assert.Single(other.Shots);
    }

    [Fact]
    public void Timed_calls_freeze_with_the_time_scale_at_zero()
    {
        var world = new TestWorld();
        Gun gun = world.With<Gun>("Gun");
        gun.Invoke(nameof(Gun.WeaponMsg), 0.1f);
        world.Runtime.Time.Scale = 0f;
        world.Step(60);
        Assert.Empty(gun.Shots);
        world.Runtime.Time.Scale = 1f;
        // The delay of 0.1 seconds takes 6 frames at normal scale, and none of it was used up
        // during the 60 frozen ones.
        world.Step(7);
        Assert.Single(gun.Shots);
    }

    [Fact]
    public void Deactivation_keeps_timed_calls_and_destruction_ends_them()
    {
        var world = new TestWorld();
        Gun kept = world.With<Gun>("Kept");
        Gun ended = world.With<Gun>("Ended");
        kept.Invoke(nameof(Gun.WeaponMsg), 0.1f);
        ended.Invoke(nameof(Gun.WeaponMsg), 0.1f);
        kept.SceneObject.SetActive(false);
        // No frame has run yet, so the call is still pending when its owner goes.
        world.Runtime.Destroy(ended.SceneObject);

        world.Host.RunSeconds(0.5f);

        Assert.Single(kept.Shots);
        Assert.Empty(ended.Shots);
        Assert.False(ended.IsInvoking(nameof(Gun.WeaponMsg)));
    }

    [Fact]
    public void Misuse_throws()
    {
        var world = new TestWorld();
        Gun gun = world.With<Gun>("Gun");
        Assert.Throws<ArgumentException>(() => gun.Invoke("NoSuchMethod", 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => gun.InvokeRepeating(nameof(Gun.WeaponMsg), 0f, 0f));
        // A null name is an error, not a short form for cancelling everything.
        Assert.Throws<ArgumentNullException>(() => gun.CancelInvoke(null!));
    }
}
