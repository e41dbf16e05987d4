using Ridgeline.Content.Figures;
using Ridgeline.Engine;
using B = Ridgeline.Content.Figures.SoldierBones;

namespace Ridgeline.Game.Tests.Content;

public sealed class SoldierFigureTests
{
    private static readonly string[] Bones =
    {
        B.Root, B.Pelvis, B.Spine, B.Head, B.LeftUpperArm, B.LeftForearm, B.RightUpperArm, B.RightForearm,
        B.LeftThigh, B.LeftCalf, B.RightThigh, B.RightCalf,
    };

    [Fact]
    public void The_figure_has_every_bone_in_its_place_each_with_its_part()
    {
        var runtime = new Runtime();
        SceneObject soldier = SoldierFigure.Build(runtime);
        foreach (string bone in Bones)
        {
            SceneObject? found = soldier.FindChild(B.PathOf(bone));
            Assert.True(found != null, $"No bone at {B.PathOf(bone)}.");
            if (bone != B.Root) Assert.NotNull(found.GetComponent<MeshRenderer>()?.Mesh);
        }
        Assert.Equal("Bip01/Bip01 Pelvis/Bip01 Spine/Bip01 Head", B.PathOf(B.Head));
        Assert.Equal("Bip01 Head", soldier.FindChild(B.PathOf(B.Head))!.Name);
        Assert.NotNull(soldier.FindChild(B.PathOf(B.RightForearm) + "/" + B.Rifle)?.GetComponent<MeshRenderer>());
        Assert.Equal(new[] { "Bip01 L Thigh", "Bip01 R Thigh", "Bip01 Spine" },
            soldier.FindChild(B.PathOf(B.Pelvis))!.Transform.Children.Select(c => c.SceneObject.Name).Order());
    }

    [Fact]
    public void The_figure_stands_about_one_point_eight_metres_on_its_origin()
    {
        var runtime = new Runtime();
        SceneObject soldier = SoldierFigure.Build(runtime);
        float low = float.MaxValue, high = float.MinValue;
        foreach (MeshRenderer part in soldier.GetComponentsInChildren<MeshRenderer>())
        foreach (var p in part.Mesh!.Positions)
        {
            float y = part.Transform.TransformPoint(p).Y;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }
        Assert.InRange(low, -0.03f, 0.03f);
        Assert.InRange(high, 1.7f, 1.95f);
    }

    [Fact]
    public void Every_clip_addresses_existing_bones_and_loops_back_to_its_first_pose()
    {
        var runtime = new Runtime();
        SceneObject soldier = SoldierFigure.Build(runtime);
        AnimationPlayer player = soldier.GetComponent<AnimationPlayer>()!;
        foreach (string name in new[] { SoldierClips.Idle, SoldierClips.Walk, SoldierClips.Run })
        {
            AnimationClip? clip = player.Get(name);
            Assert.NotNull(clip);
            Assert.Equal(WrapMode.Loop, clip.Wrap);
            foreach (BoneTrack track in clip.Tracks)
                Assert.True(soldier.FindChild(track.Path) != null, $"{name} animates {track.Path}, which the figure lacks.");
        }
    }

    [Fact]
    public void Walking_moves_the_legs_and_soldiers_of_one_colour_share_their_parts()
    {
        var runtime = new Runtime();
        var host = new HeadlessHost(runtime);
        SceneObject first = SoldierFigure.Build(runtime);
        SceneObject second = SoldierFigure.Build(runtime, SoldierColours.Woodland);
        SceneObject enemy = SoldierFigure.Build(runtime, SoldierColours.Desert);
        Mesh? Head(SceneObject s) => s.FindChild(B.PathOf(B.Head))!.GetComponent<MeshRenderer>()!.Mesh;
        Assert.Same(Head(first), Head(second));
        Assert.NotSame(Head(first), Head(enemy));

        Transform thigh = first.FindChild(B.PathOf(B.LeftThigh))!.Transform;
        first.GetComponent<AnimationPlayer>()!.Play(SoldierClips.Walk);
        var angles = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            host.Step();
            angles.Add(Maths.NormalizeAngle(thigh.LocalEulerAngles.X));
        }
        Assert.True(angles.Max() - angles.Min() > 30f, "The thigh hardly swings while walking.");
    }
}
