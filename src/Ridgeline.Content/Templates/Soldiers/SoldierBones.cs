using System.Numerics;

namespace Ridgeline.Content.Templates;

/// <summary>
/// The soldier's bone hierarchy, one low-poly part per bone, and the bone paths the clips key.
/// Arms hang from the spine and legs from the pelvis; every limb bone sits at its joint and its
/// part hangs down its local -Y, so a negative pitch swings a limb forward.
/// </summary>
public static class SoldierBones
{
    public const string Root = "Bip01";
    public const string Pelvis = Root + "/Bip01 Pelvis";
    public const string Spine = Pelvis + "/Bip01 Spine";
    public const string LeftUpperArm = Spine + "/Bip01 L UpperArm";
    public const string LeftForearm = LeftUpperArm + "/Bip01 L Forearm";
    public const string RightUpperArm = Spine + "/Bip01 R UpperArm";
    public const string RightForearm = RightUpperArm + "/Bip01 R Forearm";
    public const string LeftThigh = Pelvis + "/Bip01 L Thigh";
    public const string LeftCalf = LeftThigh + "/Bip01 L Calf";
    public const string RightThigh = Pelvis + "/Bip01 R Thigh";
    public const string RightCalf = RightThigh + "/Bip01 R Calf";

    /// <summary>Height of the root bone (the hips) above the feet when standing.</summary>
    public const float HipHeight = 0.95f;

    /// <summary>Where the head bone (the neck joint) sits on the spine.</summary>
    public static readonly Vector3 NeckOffset = new(0f, 0.5f, 0f);

    /// <summary>Height of the neck joint above the feet when standing.</summary>
    public static float NeckHeight => HipHeight + SpineOffset.Y + NeckOffset.Y;

    /// <summary>Radius of the head, helmet included, and its centre above the neck joint.</summary>
    public const float HeadRadius = 0.15f;
    public static readonly Vector3 HeadCentre = new(0f, 0.15f, 0f);

    public static readonly Vector3 SpineOffset = new(0f, 0.06f, 0f);
    public static readonly Vector3 ShoulderOffset = new(0.24f, 0.44f, 0f);
    public static readonly Vector3 HipJointOffset = new(0.1f, -0.06f, 0f);
    public const float UpperArmLength = 0.3f;
    public const float ThighLength = 0.44f;
    public const float CalfLength = 0.42f;
}
