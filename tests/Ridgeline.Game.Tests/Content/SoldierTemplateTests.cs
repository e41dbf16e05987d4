/*
 * Checks the rules that hits on a soldier depend on: which collider a shot meets, which names,
 * tags and clips each kind carries, and how the bodies lie after dying. The nested Range sets up
 * one soldier 100 m from the shooter, plays a clip until the pose has developed, and then answers
 * rays cast at it. Aim points are computed from the animated bones, so the colliders are tested
 * against the pose on show and not the one the soldier was built in.
 */
using System.Numerics;
using Ridgeline.Content.Templates;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Content;

public sealed class SoldierTemplateTests
{
    private sealed class Range
    {
        /// <summary>
        /// Order matters: the soldier is placed and turned before the first frame, the clip starts
        /// after it, and 1.5 s then pass so that later rays meet the clip's pose. At the default
        /// yaw of 180 it faces back along -Z, towards a shooter at the origin.
        /// </summary>
        public Range(SoldierKind kind, string clip, float yaw = 180f)
        {
            Runtime = new Runtime(new RuntimeOptions { Log = new Log(LogLevel.Debug, Logs) });
            Host = new HeadlessHost(Runtime);
            Soldier = SoldierTemplate.Build(Runtime, kind);
            Soldier.Transform.Position = new Vector3(0f, 0f, 100f);
            Soldier.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
            Host.Step();
            Soldier.GetComponent<AnimationPlayer>()!.Play(clip);
            Host.RunSeconds(1.5f);
            Head = Soldier.FindChild(SoldierBones.Spine + "/" + kind.HeadBone)!;
        }

        public CaptureLogSink Logs { get; } = new();
        public Runtime Runtime { get; }
        public HeadlessHost Host { get; }
        public SceneObject Soldier { get; }
        public SceneObject Head { get; }

        /// <summary>
        /// Worked out on each read, so it follows the head as the clip moves it.
        /// </summary>
        public Vector3 HeadCentre => Head.Transform.TransformPoint(SoldierBones.HeadCentre);

        /// <summary>What a shot from <paramref name="from"/> aimed at <paramref name="target"/> meets first.</summary>
        public Collider? Shoot(Vector3 from, Vector3 target) =>
            Runtime.Physics.Raycast(new Ray(from, Vector3.Normalize(target - from)), float.PositiveInfinity, out RaycastHit hit) ? hit.Collider : null;
    }

    /// <summary>
    /// Four clips, three yaws and two heights give 24 rows for each kind. The reaction clip is the
    /// kind's own.
    /// </summary>
    public static TheoryData<string, string, float, float> Shots()
    {
        var data = new TheoryData<string, string, float, float>();
        foreach (SoldierKind kind in SoldierKind.All)
            foreach (string clip in new[] { "idle", "walk", kind.ReactionClip, "Fire_standing" })
                // Facing the shooter, side on and turned away; level, and from a ridge 40 m up at 100 m.
                foreach (float yaw in new[] { 180f, 90f, 0f })
                    foreach (float height in new[] { 1.6f, 40f })
                        data.Add(kind.ObjectName, clip, yaw, height);
        return data;
    }

    private static SoldierKind KindNamed(string name) => SoldierKind.All.Single(k => k.ObjectName == name);

    [Theory]
    [MemberData(nameof(Shots))]
    public void A_shot_at_the_head_meets_the_head_sphere_and_a_shot_at_the_chest_the_body_box(string kindName, string clip, float yaw, float height)
    {
        var range = new Range(KindNamed(kindName), clip, yaw);
        // The shooter stands above the origin. From 40 m up, the line to a head near 1.6 m drops
        // about 38 m in 100, some 21 degrees, so a body box reaching too high or too far forward
        // would catch the shot first.
        var from = new Vector3(0f, height, 0f);

        Collider? head = range.Shoot(from, range.HeadCentre);
        Assert.IsType<SphereCollider>(head);
        Assert.Equal("Head", head!.SceneObject.Tag);
        Assert.Equal(KindNamed(kindName).HeadBone, head.SceneObject.Name);

        Transform spine = range.Soldier.FindChild(SoldierBones.Spine)!.Transform;
        // A quarter of a metre up the spine in its own space, so the point leans and turns with
        // the torso.
        Vector3 chest = spine.TransformPoint(new Vector3(0f, 0.25f, 0f));
        Collider? body = range.Shoot(from, chest);
        Assert.IsType<BoxCollider>(body);
        // The box sits on the soldier's top object, which bears the kind's name, while the head
        // sphere sits on the head bone.
        Assert.Equal(kindName, body!.SceneObject.Name);
    }

    [Fact]
    public void Each_kind_has_its_names_tags_and_every_clip_the_hit_rules_play_on_bones_it_has()
    {
        string[] shared = { "walk", "idle", "Fire_squat", "Fire_standing", "Daying_on_back", "Fire_Runing" };
        var runtime = new Runtime(new RuntimeOptions { Log = new Log(LogLevel.Debug, new CaptureLogSink()) });
        foreach (SoldierKind kind in SoldierKind.All)
        {
            SceneObject soldier = SoldierTemplate.Build(runtime, kind);
            Assert.Equal((kind.ObjectName, "Enemy"), (soldier.Name, soldier.Tag));
            Assert.NotNull(soldier.GetComponent<WaypointMover>());
            Assert.NotNull(soldier.GetComponent<BoxCollider>());
            Assert.Equal("Head", soldier.GetComponentInChildren<SphereCollider>()!.SceneObject.Tag);
            AnimationPlayer player = soldier.GetComponent<AnimationPlayer>()!;
            foreach (string clip in shared.Append(kind.ReactionClip).Append(kind.DeathClip))
            {
                AnimationClip? found = player.Get(clip);
                Assert.True(found != null, $"{kind.ObjectName} has no clip {clip}");
                // Kinds differ in the name of their head bone, so a clip shared between them could
                // key a path that exists in one and not in another.
                foreach (BoneTrack track in found!.Tracks)
                    Assert.True(soldier.FindChild(track.Path) != null, $"{clip} keys {track.Path}, which {kind.ObjectName} lacks");
            }
        }
    }

    /// <summary>
    /// The second value is the sign for the chest: 1 when it should face the ground, -1 when it
    /// should face the sky.
    /// </summary>
    [Theory]
    [InlineData("Daying_on_belt", 1f)]
    [InlineData("MG_Die_on_belt", 1f)]
    [InlineData("Die", -1f)]
    [InlineData("Daying_on_back", -1f)]
    public void Deaths_end_lying_on_the_belly_or_the_back(string clip, float chestFacesDown)
    {
        var range = new Range(SoldierKind.Rifle, clip);
        Transform spine = range.Soldier.FindChild(SoldierBones.Spine)!.Transform;
        Assert.True(range.HeadCentre.Y < 0.5f, $"head still at {range.HeadCentre.Y} m after {clip}");
        // The chest's forward points at the ground for the belly, at the sky for the back.
        Assert.True(-spine.Forward.Y * chestFacesDown > 0.8f, $"{clip} chest forward {spine.Forward}");
    }
}
