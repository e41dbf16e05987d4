using System.Numerics;
using Ridgeline.Engine;
using B = Ridgeline.Content.Figures.SoldierBones;

namespace Ridgeline.Content.Figures;

/// <summary>
/// The soldier's looping clips, keyed on the bone paths below the figure's root. Each clip is a
/// periodic function of the cycle's phase sampled into keys, so its last key equals its first
/// and the loop has no hitch. Angles follow the world convention: a negative pitch swings a
/// hanging limb forward (toward +Z), a positive one leans the spine forward.
/// </summary>
public static class SoldierClips
{
    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string Run = "run";

    private const int KeysPerCycle = 12;

    /// <summary>The clips every soldier's player holds; shared, since clips never change.</summary>
    public static readonly IReadOnlyList<AnimationClip> All = new[]
    {
        Cycle(Idle, 3f, p => new Pose
        {
            Spine = new(-1.5f * MathF.Sin(p), 0f, 0f),
            PelvisHeight = 1f - 0.004f * (1f - MathF.Cos(p)),
            Head = new(1f * MathF.Sin(p), 0f, 0f),
            ArmSwing = 0f,
        }),
        Cycle(Walk, 1.1f, p => new Pose
        {
            LeftThigh = 24f * MathF.Sin(p),
            LeftKnee = 6f + 28f * MathF.Max(0f, MathF.Sin(p + 1.2f)),
            RightThigh = -24f * MathF.Sin(p),
            RightKnee = 6f + 28f * MathF.Max(0f, -MathF.Sin(p + 1.2f)),
            PelvisHeight = 1f - 0.025f * MathF.Abs(MathF.Cos(p)),
            Spine = new(3f, 5f * MathF.Sin(p), 0f),
            ArmSwing = 4f * MathF.Sin(p),
        }),
        Cycle(Run, 0.66f, p => new Pose
        {
            LeftThigh = 42f * MathF.Sin(p),
            LeftKnee = 12f + 70f * MathF.Max(0f, MathF.Sin(p + 1.4f)),
            RightThigh = -42f * MathF.Sin(p),
            RightKnee = 12f + 70f * MathF.Max(0f, -MathF.Sin(p + 1.4f)),
            PelvisHeight = 0.97f - 0.05f * MathF.Abs(MathF.Cos(p)),
            Spine = new(14f, 8f * MathF.Sin(p), 0f),
            ArmSwing = 8f * MathF.Sin(p),
        }),
    };

    private static AnimationClip Cycle(string name, float length, Func<float, Pose> at)
    {
        AnimationClipBuilder clip = AnimationClip.Build(name, length, WrapMode.Loop);
        for (int k = 0; k <= KeysPerCycle; k++)
        {
            float t = length * k / KeysPerCycle;
            // The last key is computed at phase 0, not 2π, so it equals the first exactly.
            Pose pose = at(MathF.Tau * (k % KeysPerCycle) / KeysPerCycle);
            clip.Position(B.PathOf(B.Pelvis), t, new Vector3(0f, pose.PelvisHeight, 0f))
                .Rotation(B.PathOf(B.Spine), t, pose.Spine)
                .Rotation(B.PathOf(B.Head), t, pose.Head - pose.Spine * 0.5f)
                .Rotation(B.PathOf(B.LeftThigh), t, new Vector3(pose.LeftThigh, 0f, 0f))
                .Rotation(B.PathOf(B.LeftCalf), t, new Vector3(pose.LeftKnee, 0f, 0f))
                .Rotation(B.PathOf(B.RightThigh), t, new Vector3(pose.RightThigh, 0f, 0f))
                .Rotation(B.PathOf(B.RightCalf), t, new Vector3(pose.RightKnee, 0f, 0f))
                // Both arms hold the rifle across the body at the ready; they only bob with the stride.
                .Rotation(B.PathOf(B.RightUpperArm), t, new Vector3(-20f + pose.ArmSwing, 0f, 6f))
                .Rotation(B.PathOf(B.RightForearm), t, new Vector3(-70f, 0f, 0f))
                .Rotation(B.PathOf(B.LeftUpperArm), t, new Vector3(-40f - pose.ArmSwing, 0f, -25f))
                .Rotation(B.PathOf(B.LeftForearm), t, new Vector3(-55f, 25f, 0f));
        }
        return clip.Create();
    }

    private struct Pose
    {
        public float PelvisHeight;
        public Vector3 Spine;
        public Vector3 Head;
        public float LeftThigh, LeftKnee, RightThigh, RightKnee;
        public float ArmSwing;
    }
}
