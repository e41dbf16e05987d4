/*
 * Checks the two components that take the view from the player and hand it back. ActionCamera
 * follows a watched bullet with its own camera, slowing time and hiding the HUD, and undoes all of
 * that when its showing time is over. ActivateCamera restores the first-person camera and normal
 * time, except at a certain survival kill count.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Rig;

public sealed class ActionCameraTests
{
    [Fact]
    public void It_follows_a_bullet_in_slow_time_without_the_hud_and_gives_the_view_back()
    {
        var w = new RigWorld(s => s.SetInt("WavePoints", 1));
        SceneObject holder = w.Named("ActionCamera");
        holder.SetActive(true);
        ActionCamera action = holder.GetComponent<ActionCamera>()!;
        Camera camera = holder.GetComponent<Camera>()!;
        // With no bullet to follow, the active object must leave its camera off.
        w.Step();
        Assert.False(camera.Enabled);
        var round = new SceneObject(w.Runtime, "Round(Clone)");
        round.AddComponent(new KitBullet { Speed = 100f, Watched = true });
        w.Step(2);
        Assert.True(action.Following && camera.Enabled);
        Assert.Equal(0.2f, w.Runtime.Time.Scale);
        Assert.False(w.Hud.ActiveSelf);
        // The camera trails the round along Z.
        Assert.True(holder.Transform.Position.Z < round.Transform.Position.Z);
        // Once the round is gone the view stays on where it ended, until the camera's time is up.
        w.Runtime.Destroy(round);
        w.Step(2);
        Assert.True(action.Showing && camera.Enabled && !action.Following);
        Assert.False(w.Hud.ActiveSelf);
        // ShowSeconds is turned into frames at 60 a second; with the two frames already stepped,
        // the showing time is over.
        w.Step((int)(action.ShowSeconds * 60f));
        Assert.False(action.Showing || camera.Enabled);
        Assert.Equal(1f, w.Runtime.Time.Scale);
        Assert.True(w.Hud.ActiveSelf);
    }

    [Fact]
    public void The_target_root_is_the_top_of_the_watched_object()
    {
        var w = new RigWorld(s => s.SetInt("WavePoints", 1));
        var action = w.Named("ActionCamera").GetComponent<ActionCamera>()!;
        Assert.Null(action.TargetRoot);
        // The target is a bone deep inside the soldier, so the root is found only by climbing
        // through all its parents.
        action.target = w.Group(1).Transform.GetChild(0).SceneObject.FindChild("Bip01 Head");
        Assert.Same(w.Group(1), action.TargetRoot);
    }
}

public sealed class ActivateCameraTests
{
    [Theory]
    [InlineData(5, false)]
    [InlineData(4, true)]
    [InlineData(0, true)]
    public void The_first_person_view_comes_back_unless_a_followed_survival_kill_is_on(int killedInf, bool restored)
    {
        var w = new RigWorld(s => s.SetInt("WavePoints", 1));
        w.Rig.AddComponent(new ActivateCamera { actionCamera = w.Named("ActionCamera") });
        w.Settings.SetInt("EnemyKilledInf", killedInf);
        // Camera and time scale both start away from normal, so a restored view can be told from
        // one left alone: a count of 5 keeps 0.3, while 4 and 0 bring back 1.
        w.Camera.Enabled = false;
        w.Runtime.Time.Scale = 0.3f;
        w.Step();
        Assert.Equal(restored, w.Camera.Enabled);
        Assert.Equal(restored ? 1f : 0.3f, w.Runtime.Time.Scale);
    }
}
