/*
 * Shoots at soldiers in the wave scene through WaveField and reads back the marker's kind, the
 * notice text and the wound state. The first test is one sequence on two soldiers, in which each
 * shot builds on the state left by the one before. The last test needs no scene: it gives
 * DamageMarks.Toward shooter positions around an eye at the origin.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Weapons;

/// <summary>What the player is shown when the rifle strikes a soldier of the real wave scene, and which edge mark a hit on him lights.</summary>
public sealed class HitFeedbackTests
{
    /// <summary>
    /// The search includes inactive objects because the marker is switched off whenever nothing is
    /// being shown.
    /// </summary>
    private static HitMarker Marker(WaveField field) => field.Runtime.FindIncludingInactive(HitMarker.ObjectName)!.GetComponent<HitMarker>()!;

    private static string Notice(WaveField field) => field.Runtime.FindIncludingInactive(HitNotice.ObjectName)!.GetComponent<HitNotice>()!.Value;

    [Fact]
    public void A_head_shot_a_wound_and_a_body_kill_each_show_their_own_marker_and_notice()
    {
        var field = new WaveField(1, s => s.SetInt(DataList.TIPS_SEEN, 3));
        List<SceneObject> seen = field.InSight();
        Assert.True(seen.Count >= 2, $"only {seen.Count} soldiers in sight");
        SceneObject first = seen[0], second = seen[1];
        WoundReaction wound = second.GetComponent<WoundReaction>()!;

        field.ShootAt(WaveField.Head(first));
        Assert.True(field.Shown(HitMarker.ObjectName));
        Assert.Equal((HitKind.Head, "HEADSHOT  +5 COINS  +10 POINTS"), (Marker(field).Kind, Notice(field)));

        // A second passes so that the marker seen after the next shot comes from that shot and not
        // from the head shot.
        field.Host.Step(60);
        Assert.False(field.Shown(HitMarker.ObjectName), "the marker fades");
        Assert.False(wound.Wounded);
        field.ShootAt(WaveField.Chest(second));
        Assert.Equal((HitKind.Body, HitNotice.Wounded), (Marker(field).Kind, Notice(field)));
        // The wounded man reels and wears his wound; the one killed by the head is left alone.
        Assert.True(wound.Wounded && wound.Reeling);
        Assert.True(second.FindChild("Bip01/Bip01 Pelvis/Bip01 Spine/" + WoundReaction.MarkName)!.ActiveSelf);
        Assert.False(first.GetComponent<WoundReaction>()!.Wounded);

        // The same aim as before, but the soldier already carries a wound, so this second chest
        // hit is the one that kills.
        field.ShootAt(WaveField.Chest(second));
        Assert.Equal((HitKind.Kill, "KILL  +5 COINS  +10 POINTS"), (Marker(field).Kind, Notice(field)));
        // One kill by the head and one by the body; the wounding shot in between adds nothing.
        Assert.Equal(2, field.Settings.GetInt(DataList.ENEMIES_KILLED));
    }

    [Fact]
    public void A_miss_shows_no_marker()
    {
        var field = new WaveField(1, s => s.SetInt(DataList.TIPS_SEEN, 3));
        // Aims at a point 50 above the camera, where no soldier stands. The 1 along Z keeps the
        // direction off the exact vertical.
        field.ShootAt(field.Runtime.FindWithTag(Camera.MainCameraTag)!.Transform.Position + new Vector3(0f, 50f, 1f));
        field.Host.Step();
        Assert.False(field.Shown(HitMarker.ObjectName));
        Assert.False(field.Shown(HitNotice.ObjectName));
    }

    // The view at the origin looking along +Z; marks count counter-clockwise from the right.
    [Theory]
    [InlineData(10f, 0f, 10f, 0)]
    [InlineData(10f, 10f, 10f, 1)]
    [InlineData(0f, 5f, 10f, 2)]
    [InlineData(-10f, 0f, 10f, 4)]
    [InlineData(-10f, -10f, 10f, 5)]
    [InlineData(0f, -3f, 40f, 6)]
    [InlineData(-5f, 0f, -10f, 5)]
    [InlineData(5f, 0f, -10f, 7)]
    [InlineData(0f, 0f, -10f, 6)]
    public void A_hit_lights_the_mark_that_points_toward_the_shooter(float x, float y, float z, int mark)
    {
        var world = new GameWorld();
        Transform eye = world.Object("Eye").Transform;
        // Marks lie 45 degrees apart: (10, 10) is up and to the right, giving 1, and (-10, 0) is
        // left, giving 4. A shooter behind is drawn toward the bottom: straight behind gives 6,
        // and behind to the left gives 5, between left and down.
        Assert.Equal(mark, DamageMarks.Toward(eye, new Vector3(x, y, z)));
    }
}
