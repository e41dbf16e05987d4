using System.Numerics;
using Ridgeline.Engine;
using B = Ridgeline.Content.Templates.SoldierBones;

namespace Ridgeline.Content.Templates;

/// <summary>
/// The soldiers' clips, shared by the three kinds. Each stance is exaggerated a little so it reads
/// through the scope at 200 m: kneeling fire, one-handed machine-gun fire from a crouch, an arm
/// thrown up to point, and falls that end flat on the belly or on the back.
/// </summary>
internal static class SoldierClips
{
    public static readonly IReadOnlyList<AnimationClip> All = new[]
    {
        Walk(), Idle(), FireStanding(), FireSquat(), MachineGunSquat(), Point(), FireRunning(),
        DieOnBelly("Daying_on_belt", twist: 0f), DieOnBelly("MG_Die_on_belt", twist: 28f),
        DieOnBack("Die", armsUp: false), DieOnBack("Daying_on_back", armsUp: true),
    };

    /// <summary>Makes the clips ahead of the first soldier.</summary>
    public static void Prepare() => _ = All;

    /// <summary>Gives <paramref name="soldier"/> a player holding every clip (shared: clips never change), starting on <paramref name="defaultClip"/>.</summary>
    public static AnimationPlayer AddPlayer(SceneObject soldier, string defaultClip)
    {
        var player = soldier.AddComponent(new AnimationPlayer { DefaultClip = defaultClip });
        foreach (AnimationClip clip in All) player.Add(clip);
        return player;
    }

    private static Vector3 Hips(float height, float forward = 0f) => new(0f, height, forward);

    // Rifle carried across the chest while walking.
    private static Pose Carry(this Pose p, float sway = 0f) => p
        .Bone(B.RightUpperArm, -30f + sway, 0f, 6f).Bone(B.RightForearm, -62f)
        .Bone(B.LeftUpperArm, -42f - sway, 0f, 22f).Bone(B.LeftForearm, -52f);

    // Rifle at the shoulder, aimed straight ahead; kick tips the chest back.
    private static Pose Aim(this Pose p, float kick = 0f, float lean = 6f) => p
        .Bone(B.Spine, lean - kick)
        .Bone(B.RightUpperArm, -78f, 0f, -4f).Bone(B.RightForearm, -14f - kick)
        .Bone(B.LeftUpperArm, -82f, 0f, 26f).Bone(B.LeftForearm, -20f);

    // Kneeling: left knee up, right knee on the ground with the shin flat behind.
    private static Pose Kneel(this Pose p) => p
        .Bone(B.LeftThigh, -84f, 0f, -6f).Bone(B.LeftCalf, 84f)
        .Bone(B.RightThigh, 8f, 0f, 6f).Bone(B.RightCalf, 82f);

    private static Pose Stride(this Pose p, float left, float right, float leftKnee, float rightKnee) => p
        .Bone(B.LeftThigh, left).Bone(B.LeftCalf, leftKnee)
        .Bone(B.RightThigh, right).Bone(B.RightCalf, rightKnee);

    private static AnimationClip Walk() => Pose.Clip("walk", WrapMode.Loop,
        (0f, Pose.At(Hips(0.94f)).Stride(-26f, 22f, 6f, 14f).Carry(2f)),
        (0.25f, Pose.At(Hips(0.97f)).Stride(-4f, 4f, 4f, 42f).Carry()),
        (0.5f, Pose.At(Hips(0.94f)).Stride(22f, -26f, 14f, 6f).Carry(-2f)),
        (0.75f, Pose.At(Hips(0.97f)).Stride(4f, -4f, 42f, 4f).Carry()),
        (1f, Pose.At(Hips(0.94f)).Stride(-26f, 22f, 6f, 14f).Carry(2f)));

    private static Pose LowReady(this Pose p, float breath) => p
        .Bone(B.Spine, breath)
        .Bone(B.RightUpperArm, -22f, 0f, 6f).Bone(B.RightForearm, -52f)
        .Bone(B.LeftUpperArm, -32f, 0f, 22f).Bone(B.LeftForearm, -46f)
        .Bone(B.LeftThigh, 0f, 0f, -4f).Bone(B.RightThigh, 0f, 0f, 4f);

    private static AnimationClip Idle() => Pose.Clip("idle", WrapMode.Loop,
        (0f, Pose.At(Hips(0.95f)).LowReady(0f)),
        (1.2f, Pose.At(Hips(0.945f)).LowReady(3f)),
        (2.4f, Pose.At(Hips(0.95f)).LowReady(0f)));

    private static Pose Braced(this Pose p) => p.Bone(B.LeftThigh, -14f, 0f, -6f).Bone(B.RightThigh, 10f, 0f, 6f).Bone(B.RightCalf, 6f);

    private static AnimationClip FireStanding() => Pose.Clip("Fire_standing", WrapMode.Loop,
        (0f, Pose.At(Hips(0.94f)).Braced().Aim()),
        (0.08f, Pose.At(Hips(0.94f, -0.03f)).Braced().Aim(kick: 9f)),
        (0.3f, Pose.At(Hips(0.94f)).Braced().Aim()),
        (0.7f, Pose.At(Hips(0.94f)).Braced().Aim()));

    private static AnimationClip FireSquat() => Pose.Clip("Fire_squat", WrapMode.Loop,
        (0f, Pose.At(Hips(0.5f)).Kneel().Aim(lean: 12f)),
        (0.08f, Pose.At(Hips(0.5f, -0.03f)).Kneel().Aim(kick: 9f, lean: 12f)),
        (0.3f, Pose.At(Hips(0.5f)).Kneel().Aim(lean: 12f)),
        (0.8f, Pose.At(Hips(0.5f)).Kneel().Aim(lean: 12f)));

    // The machine gun is held at the hip in the right hand; the free arm is flung out for balance.
    private static Pose HipFire(this Pose p, float kick) => p
        .Bone(B.Spine, 14f - kick * 0.5f)
        .Bone(B.RightUpperArm, -44f + kick, 0f, -6f).Bone(B.RightForearm, -46f)
        .Bone(B.LeftUpperArm, -28f, 0f, -48f).Bone(B.LeftForearm, -36f);

    private static AnimationClip MachineGunSquat() => Pose.Clip("MG_OneHand_shooting_Squat", WrapMode.Loop,
        (0f, Pose.At(Hips(0.5f)).Kneel().HipFire(0f)),
        (0.06f, Pose.At(Hips(0.5f)).Kneel().HipFire(7f)),
        (0.13f, Pose.At(Hips(0.5f)).Kneel().HipFire(0f)),
        (0.19f, Pose.At(Hips(0.5f)).Kneel().HipFire(7f)),
        (0.26f, Pose.At(Hips(0.5f)).Kneel().HipFire(0f)));

    private static Pose Pointing(this Pose p, float raise) => p
        .Bone(B.Spine, -4f)
        .Bone(B.RightUpperArm, -128f - raise, 0f, -8f).Bone(B.RightForearm, -8f)
        .Bone(B.LeftUpperArm, -12f, 0f, -14f).Bone(B.LeftForearm, -30f)
        .Bone(B.LeftThigh, -16f, 0f, -6f).Bone(B.RightThigh, 12f, 0f, 6f);

    private static AnimationClip Point() => Pose.Clip("Point", WrapMode.Loop,
        (0f, Pose.At(Hips(0.95f)).Pointing(0f)),
        (0.5f, Pose.At(Hips(0.95f)).Pointing(14f)),
        (1f, Pose.At(Hips(0.95f)).Pointing(0f)));

    private static AnimationClip FireRunning() => Pose.Clip("Fire_Runing", WrapMode.Loop,
        (0f, Pose.At(Hips(0.9f)).Stride(-42f, 34f, 20f, 70f).Aim(lean: 16f)),
        (0.15f, Pose.At(Hips(0.96f)).Stride(-8f, 8f, 10f, 90f).Aim(lean: 16f)),
        (0.3f, Pose.At(Hips(0.9f)).Stride(34f, -42f, 70f, 20f).Aim(lean: 16f)),
        (0.45f, Pose.At(Hips(0.96f)).Stride(8f, -8f, 90f, 10f).Aim(lean: 16f)),
        (0.6f, Pose.At(Hips(0.9f)).Stride(-42f, 34f, 20f, 70f).Aim(lean: 16f)));

    // Shot from the front: the knees give, the body pitches forward and lands face down, arms ahead.
    private static AnimationClip DieOnBelly(string name, float twist) => Pose.Clip(name, WrapMode.ClampForever,
        (0f, Pose.At(Hips(0.95f)).Bone(B.Root, 0f).Carry()),
        (0.35f, Pose.At(Hips(0.72f, 0.05f)).Bone(B.Root, 14f, twist * 0.3f).Bone(B.Spine, 26f)
            .Stride(-34f, -28f, 56f, 50f).Bone(B.RightUpperArm, -70f, 0f, 20f).Bone(B.LeftUpperArm, -60f, 0f, -20f)),
        (0.8f, Pose.At(Hips(0.38f, 0.35f)).Bone(B.Root, 52f, twist * 0.7f).Bone(B.Spine, 20f)
            .Stride(-22f, -10f, 40f, 20f).Bone(B.RightUpperArm, -120f, 0f, 30f).Bone(B.LeftUpperArm, -110f, 0f, -40f)),
        (1.3f, Pose.At(Hips(0.15f, 0.62f)).Bone(B.Root, 90f, twist).Bone(B.Spine, 0f)
            .Stride(-4f, 4f, 12f, twist > 0f ? 60f : 8f)
            .Bone(B.RightUpperArm, -150f, 0f, twist > 0f ? 70f : 28f).Bone(B.RightForearm, -20f)
            .Bone(B.LeftUpperArm, twist > 0f ? -20f : -150f, 0f, -30f).Bone(B.LeftForearm, -20f)));

    // Knocked backward: the chest whips back and the body ends flat on its back, arms thrown wide.
    private static AnimationClip DieOnBack(string name, bool armsUp) => Pose.Clip(name, WrapMode.ClampForever,
        (0f, Pose.At(Hips(0.95f)).Bone(B.Root, 0f).Carry()),
        (0.3f, Pose.At(Hips(0.82f, -0.06f)).Bone(B.Root, -10f).Bone(B.Spine, -28f)
            .Stride(-10f, 6f, 30f, 20f).Bone(B.RightUpperArm, -60f, 0f, 50f).Bone(B.LeftUpperArm, -50f, 0f, -50f)),
        (0.85f, Pose.At(Hips(0.42f, -0.38f)).Bone(B.Root, -50f).Bone(B.Spine, -18f)
            .Stride(-40f, -10f, 60f, 30f).Bone(B.RightUpperArm, -80f, 0f, 70f).Bone(B.LeftUpperArm, -80f, 0f, -70f)),
        (1.4f, Pose.At(Hips(0.15f, -0.64f)).Bone(B.Root, -90f).Bone(B.Spine, 0f)
            .Stride(armsUp ? -50f : -6f, 6f, armsUp ? 80f : 10f, 8f)
            .Bone(B.RightUpperArm, armsUp ? -165f : -20f, 0f, armsUp ? 12f : 84f).Bone(B.RightForearm, -10f)
            .Bone(B.LeftUpperArm, armsUp ? -165f : -20f, 0f, armsUp ? -12f : -84f).Bone(B.LeftForearm, -10f)));
}
