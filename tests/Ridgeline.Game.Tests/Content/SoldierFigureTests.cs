/*
 * Builds soldiers through the wave, dead-body and survival templates and inspects the object tree,
 * meshes and animation clips that come out. Builders yields pairs of names, which KindNamed and
 * Build turn back into a kind and a finished soldier, so the same checks run over all the
 * templates. Most tests read the figure as built, without running a frame; only the walking test
 * steps a host, because a clip moves bones only as time passes.
 */
using System.Numerics;
using Ridgeline.Content.Templates;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Content;

/// <summary>
/// The one soldier figure every mode builds on: its bones, its size and its parts, and the clips
/// that move it. The hit, fit and fall rules on top of it are in <see cref="SoldierTemplateTests"/>.
/// </summary>
public sealed class SoldierFigureTests
{
    /// <summary>
    /// Bones that must carry a mesh in all kinds, as paths below the soldier. The head is left out
    /// because its bone name depends on the kind, and the root because it must have no mesh.
    /// </summary>
    private static readonly string[] LimbBones =
    {
        SoldierBones.Pelvis, SoldierBones.Spine, SoldierBones.LeftUpperArm, SoldierBones.LeftForearm,
        SoldierBones.RightUpperArm, SoldierBones.RightForearm, SoldierBones.LeftThigh, SoldierBones.LeftCalf,
        SoldierBones.RightThigh, SoldierBones.RightCalf,
    };

    private static Runtime NewRuntime() => new(new RuntimeOptions { Log = new Log(LogLevel.Debug, new CaptureLogSink()) });

    /// <summary>Every builder of a soldier, living or dead, in every mode; each must make the same figure.</summary>
    public static TheoryData<string, string> Builders()
    {
        // Rows hold plain strings, not kinds, so that xUnit can list and name each case
        // separately.
        var data = new TheoryData<string, string>();
        foreach (SoldierKind kind in SoldierKind.All)
        {
            data.Add("wave", kind.ObjectName);
            data.Add("dead", kind.ObjectName);
        }
        // The survival builder takes no kind, so it gets one row, checked against the rifle
        // soldier's head bone.
        data.Add("survival", SoldierKind.Rifle.ObjectName);
        return data;
    }

    /// <summary>
    /// Single throws on no match and on two, so object names have to stay unique among the kinds.
    /// </summary>
    private static SoldierKind KindNamed(string name) => SoldierKind.All.Single(k => k.ObjectName == name);

    private static SceneObject Build(Runtime runtime, string builder, SoldierKind kind) => builder switch
    {
        "wave" => SoldierTemplate.Build(runtime, kind),
        "dead" => DeadBodyTemplate.Build(runtime, kind, 0),
        "survival" => SurvivalSoldierTemplate.Build(runtime),
        _ => throw new ArgumentException(builder, nameof(builder)),
    };

    [Theory]
    [MemberData(nameof(Builders))]
    public void Every_builder_makes_the_same_bones_each_with_its_part_and_the_kind_s_head(string builder, string kindName)
    {
        SoldierKind kind = KindNamed(kindName);
        SceneObject soldier = Build(NewRuntime(), builder, kind);

        // The root must exist, but only to hold the skeleton; a renderer on it would be a part
        // outside the limb list.
        Assert.Null(soldier.FindChild(SoldierBones.Root)!.GetComponent<MeshRenderer>());
        foreach (string bone in LimbBones.Append(SoldierBones.Spine + "/" + kind.HeadBone))
        {
            SceneObject? found = soldier.FindChild(bone);
            Assert.True(found != null, $"{builder} {kindName} has no bone at {bone}.");
            Assert.NotNull(found.GetComponent<MeshRenderer>()?.Mesh);
        }
        // Sorting makes the order of the children irrelevant, while comparing the whole list also
        // fails on an extra or misplaced child.
        Assert.Equal(new[] { "Bip01 L Thigh", "Bip01 R Thigh", "Bip01 Spine" },
            soldier.FindChild(SoldierBones.Pelvis)!.Transform.Children.Select(c => c.SceneObject.Name).Order());
    }

    [Theory]
    [MemberData(nameof(Builders))]
    public void The_figure_stands_about_one_point_eight_metres_on_its_origin(string builder, string kindName)
    {
        SceneObject soldier = Build(NewRuntime(), builder, KindNamed(kindName));
        float low = float.MaxValue, high = float.MinValue;
        // Vertices are taken to world space because the parts hang on turned and offset bones,
        // where local Y is not height. The soldier is left where it was built, so the lowest point
        // should be within 3 cm of zero.
        foreach (MeshRenderer part in soldier.GetComponentsInChildren<MeshRenderer>())
            foreach (Vector3 p in part.Mesh!.Positions)
            {
                float y = part.Transform.TransformPoint(p).Y;
                low = MathF.Min(low, y);
                high = MathF.Max(high, y);
            }
        Assert.InRange(low, -0.03f, 0.03f);
        Assert.InRange(high, 1.7f, 1.95f);
    }

    [Fact]
    public void Soldiers_of_a_kind_share_their_parts_and_each_kind_has_its_own_paint_and_weapon()
    {
        Runtime runtime = NewRuntime();
        Mesh Part(SceneObject s, string bone) => s.FindChild(bone)!.GetComponent<MeshRenderer>()!.Mesh!;
        SceneObject first = SoldierTemplate.Build(runtime, SoldierKind.Rifle);
        SceneObject second = SoldierTemplate.Build(runtime, SoldierKind.Rifle);
        SceneObject gunner = SoldierTemplate.Build(runtime, SoldierKind.Gun);

        // Same instance, not merely equal shape: soldiers of one kind use one mesh, so altering it
        // through one soldier would change the others.
        Assert.Same(Part(first, SoldierBones.Spine), Part(second, SoldierBones.Spine));
        Assert.NotSame(Part(first, SoldierBones.Spine), Part(gunner, SoldierBones.Spine));
        // The weapon is part of the right forearm alone: the two hands differ, and the gunner's is longer.
        Assert.True(Part(first, SoldierBones.RightForearm).Positions.Length > Part(first, SoldierBones.LeftForearm).Positions.Length);
        // The forearm runs down its local Y, so the smallest Y is the far end of the weapon; -0.9
        // reaches farther than -0.8.
        float Reach(SceneObject s) => Part(s, SoldierBones.RightForearm).Positions.Min(p => p.Y);
        Assert.True(Reach(first) < -0.8f, $"the rifle ends {Reach(first)} m down the forearm");
        Assert.NotEqual(Reach(first), Reach(gunner));
    }

    [Fact]
    public void Looping_clips_end_in_the_pose_they_start_in()
    {
        SceneObject soldier = SoldierTemplate.Build(NewRuntime(), SoldierKind.Rifle);
        AnimationPlayer player = soldier.GetComponent<AnimationPlayer>()!;
        foreach (string name in new[] { "idle", "walk", "Fire_standing", "Fire_squat", "MG_OneHand_shooting_Squat", "Point", "Fire_Runing" })
        {
            AnimationClip clip = player.Get(name)!;
            Assert.Equal(WrapMode.Loop, clip.Wrap);
            foreach (BoneTrack track in clip.Tracks)
            {
                // A track may key only position or only rotation, so each is checked if present. A
                // gap between first and last pose would show as a jerk at each repeat.
                if (track.Position != null)
                    Assert.True(Vector3.Distance(track.Position.Sample(0f), track.Position.Sample(clip.Length)) < 1e-4f, $"{clip.Name} jumps at {track.Path}");
                // A quaternion and its negative are the same rotation, hence the absolute value. A
                // dot of 0.9999 allows a difference of about 1.6 degrees.
                if (track.Rotation != null)
                    Assert.True(MathF.Abs(Quaternion.Dot(track.Rotation.Sample(0f), track.Rotation.Sample(clip.Length))) > 0.9999f, $"{clip.Name} snaps at {track.Path}");
            }
        }
    }

    [Fact]
    public void Walking_swings_the_legs()
    {
        Runtime runtime = NewRuntime();
        var host = new HeadlessHost(runtime);
        SceneObject soldier = SoldierTemplate.Build(runtime, SoldierKind.Rifle);
        // With the mover off, nothing but the clip played here drives the soldier, so the swing
        // measured is the clip's own.
        soldier.GetComponent<WaypointMover>()!.Enabled = false;
        Transform thigh = soldier.FindChild(SoldierBones.LeftThigh)!.Transform;
        host.Step();
        soldier.GetComponent<AnimationPlayer>()!.Play("walk");
        var angles = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            // Normalised so that an angle passing through zero does not jump by 360 degrees and
            // look like a huge swing.
            angles.Add(Maths.NormalizeAngle(thigh.LocalEulerAngles.X));
        }
        Assert.True(angles.Max() - angles.Min() > 30f, "The thigh hardly swings while walking.");
    }
}
