/*
 * Follows a gun through its states: Ready, Cooldown after a shot, Bolt when the loaded rounds run
 * out, and reloading when the clip is empty too. AmmoIn counts the loaded rounds, Clip the bolt
 * cycles left before a reload, and AmmoPack the reserve that refills the clip unless ammunition is
 * infinite. Tests write these fields directly to reach a state quickly, then step frames until the
 * gun gets where it should. Zooming goes through the rig's handler, as in play.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Rig;

public sealed class GunTests
{
    private static (RigWorld, Gun) Rifle()
    {
        var w = new RigWorld(s => s.SetInt("WavePoints", 1));
        w.Seconds(0.5f);
        return (w, w.Gun(0));
    }

    /// <summary>
    /// Tests the condition before each step, so nothing is stepped when it already holds. After 600
    /// frames, ten seconds, it gives up and fails.
    /// </summary>
    private static void StepUntil(RigWorld w, Func<bool> done, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames && !done(); i++) w.Step();
        Assert.True(done(), "the gun never got there");
    }

    [Fact]
    public void Five_shots_empty_the_gun_and_a_bolt_cycle_loads_five_more()
    {
        var (w, gun) = Rifle();
        for (int shot = 0; shot < 5; shot++)
        {
            StepUntil(w, () => gun.gunState == GunState.Ready);
            gun.Shoot();
            Assert.Equal(GunState.Cooldown, gun.gunState);
            // This second pull falls in the cooldown and must not cost a round: after the first
            // shot 4 are left, not 3.
            gun.Shoot();
            Assert.Equal(4 - shot, gun.AmmoIn);
        }
        w.Seconds(0.7f);
        Assert.Equal(GunState.Cooldown, gun.gunState);
        StepUntil(w, () => gun.gunState == GunState.Bolt);
        // A bolt cycle takes one from the clip, 30 to 29, and the five rounds are in once the gun
        // is ready again.
        Assert.Equal(29, gun.Clip);
        StepUntil(w, () => gun.gunState == GunState.Ready);
        Assert.Equal(5, gun.AmmoIn);
    }

    [Fact]
    public void After_the_last_bolt_cycle_an_empty_gun_reloads_its_clip()
    {
        var (w, gun) = Rifle();
        // Thirty cycles use up the full clip. The wait must also ask for five rounds, because the
        // gun is still Ready just after AmmoIn is set to 0.
        for (int cycle = 0; cycle < 30; cycle++)
        {
            gun.AmmoIn = 0;
            StepUntil(w, () => gun.gunState == GunState.Ready && gun.AmmoIn == 5);
        }
        Assert.Equal(0, gun.Clip);
        gun.AmmoIn = 0;
        w.Step();
        Assert.Equal(GunState.Reloading, gun.gunState);
        StepUntil(w, () => gun.gunState == GunState.Ready && gun.AmmoIn == 5);
        // The reload fills the clip to 30, and loading the five rounds takes one of them.
        Assert.Equal(29, gun.Clip);
    }

    [Fact]
    public void A_bolt_cycle_keeps_the_zoom_and_a_later_one_does_not_zoom_in_by_itself()
    {
        var (w, gun) = Rifle();
        w.Handler.Zoom();
        gun.AmmoIn = 0;
        w.Step();
        // The zoom is dropped while the bolt moves and comes back when the gun is ready.
        Assert.Equal((GunState.Bolt, false), (gun.gunState, gun.Zooming));
        StepUntil(w, () => gun.gunState == GunState.Ready);
        Assert.True(gun.Zooming);
        // This call zooms out, so the next cycle has no zoom to bring back and must not restore
        // the earlier one.
        w.Handler.Zoom();
        gun.AmmoIn = 0;
        w.Step();
        StepUntil(w, () => gun.gunState == GunState.Ready);
        Assert.False(gun.Zooming);
    }

    [Fact]
    public void A_reload_keeps_the_zoom()
    {
        var (w, gun) = Rifle();
        w.Handler.Zoom();
        // With the clip empty as well, the gun has to reload instead of working the bolt.
        gun.Clip = 0;
        gun.AmmoIn = 0;
        StepUntil(w, () => gun.gunState == GunState.Ready && gun.AmmoIn == 5);
        Assert.True(gun.Zooming);
    }

    [Fact]
    public void Without_a_reserve_a_gun_stays_unloaded_and_cannot_fire()
    {
        var (w, gun) = Rifle();
        (gun.InfinityAmmo, gun.AmmoPack, gun.Clip, gun.AmmoIn) = (false, 0, 0, 0);
        // Time enough for a reload, yet with nothing in reserve the gun stays at ReloadStart and
        // the shot does nothing.
        w.Seconds(3f);
        gun.Shoot();
        Assert.Equal((GunState.ReloadStart, 0), (gun.gunState, gun.AmmoIn));
    }

    [Fact]
    public void A_limited_reserve_fills_the_clip_from_what_is_left()
    {
        var (w, gun) = Rifle();
        (gun.InfinityAmmo, gun.AmmoPack, gun.Clip, gun.AmmoIn) = (false, 12, 0, 0);
        StepUntil(w, () => gun.gunState == GunState.Ready && gun.AmmoIn == 5);
        // All 12 move from the reserve into the clip, and loading the rounds takes one, leaving
        // 11.
        Assert.Equal((11, 0), (gun.Clip, gun.AmmoPack));
    }

    [Theory]
    // The stand-in rifle's list is { 20, 15 }: its first level is the variant's written 30 degrees whatever
    // the list says, the deeper one the list's own, and a request past the last level stays there.
    [InlineData(0, 30f, 1f)]
    [InlineData(1, 15f, 0.5f)]
    [InlineData(4, 15f, 0.5f)]
    public void The_first_zoom_level_is_thirty_degrees_deeper_ones_the_lists_and_the_look_slows_with_the_view(int deeper, float fov, float sensitivityShare)
    {
        var (w, gun) = Rifle();
        w.Handler.Zoom();
        for (int i = 0; i < deeper; i++) w.Handler.ZoomAdjust(1);
        // The view narrows over several frames, so it is given time to settle before it is
        // measured.
        w.Step(200);
        Assert.Equal(fov, w.Camera.FieldOfView, 1);
        Assert.True(w.Panel("Scope").ActiveSelf);
        // Sensitivity shrinks with the angle: 15 degrees is half of the first level's 30, so the
        // look turns half as fast.
        Assert.Equal(GameStatus.ScopeSensitivity * sensitivityShare, w.Look.SensitivityX, 4);
        Assert.Equal(ScopeOptics.Power(60f, fov), w.Handler.Power, 3);
        w.Handler.Zoom();
        w.Step(200);
        Assert.Equal(60f, w.Camera.FieldOfView, 1);
        Assert.False(w.Panel("Scope").ActiveSelf);
        Assert.Equal(GameStatus.Sensitivity, w.Look.SensitivityX);
    }

    [Fact]
    public void A_shot_copies_the_bullet_along_the_view_and_removes_it_after_its_lifetime()
    {
        var (w, gun) = Rifle();
        w.Runtime.Templates.Register("Prefab/Round", rt =>
        {
            var round = new SceneObject(rt, "Round");
            // With zero speed the copy stays where it was made, so only its lifetime can remove
            // it.
            round.AddComponent(new KitBullet { Speed = 0f });
            return round;
        });
        gun.Bullets = w.Runtime.Templates.Load("Prefab/Round");
        gun.LifeTimeBullet = 1f;
        gun.Shoot();
        SceneObject copy = w.Runtime.Find("Round(Clone)")!;
        Assert.Equal(w.Camera.Transform.Forward, copy.Transform.Forward);
        // Just past the one-second lifetime set above.
        w.Seconds(1.1f);
        Assert.True(copy.IsDestroyed);
    }
}
