using System.Numerics;

namespace Ridgeline.Content.Figures;

/// <summary>
/// The soldier's bones: names, paths below the figure's root (what clips address) and rest
/// positions relative to the parent bone. The figure stands on its origin facing +Z.
/// </summary>
public static class SoldierBones
{
    public const string Root = "Bip01";
    public const string Pelvis = "Bip01 Pelvis";
    public const string Spine = "Bip01 Spine";
    public const string Head = "Bip01 Head";
    public const string LeftUpperArm = "Bip01 L UpperArm";
    public const string LeftForearm = "Bip01 L Forearm";
    public const string RightUpperArm = "Bip01 R UpperArm";
    public const string RightForearm = "Bip01 R Forearm";
    public const string LeftThigh = "Bip01 L Thigh";
    public const string LeftCalf = "Bip01 L Calf";
    public const string RightThigh = "Bip01 R Thigh";
    public const string RightCalf = "Bip01 R Calf";

    /// <summary>The rifle carried in the right hand, a child of the right forearm.</summary>
    public const string Rifle = "Rifle";

    /// <summary>Every bone: name, parent (null for the root) and rest position in the parent.</summary>
    public static readonly IReadOnlyList<(string Name, string? Parent, Vector3 Offset)> All = new (string, string?, Vector3)[]
    {
        (Root, null, Vector3.Zero),
        (Pelvis, Root, new(0f, 1.0f, 0f)),
        (Spine, Pelvis, new(0f, 0.12f, 0f)),
        (Head, Spine, new(0f, 0.5f, 0f)),
        (LeftUpperArm, Spine, new(-0.23f, 0.42f, 0f)),
        (LeftForearm, LeftUpperArm, new(0f, -0.3f, 0f)),
        (RightUpperArm, Spine, new(0.23f, 0.42f, 0f)),
        (RightForearm, RightUpperArm, new(0f, -0.3f, 0f)),
        (LeftThigh, Pelvis, new(-0.11f, -0.05f, 0f)),
        (LeftCalf, LeftThigh, new(0f, -0.45f, 0f)),
        (RightThigh, Pelvis, new(0.11f, -0.05f, 0f)),
        (RightCalf, RightThigh, new(0f, -0.45f, 0f)),
    };

    /// <summary>The path of bone <paramref name="name"/> below the figure's root object, as clips address it.</summary>
    public static string PathOf(string name)
    {
        var names = new List<string>();
        for (string? bone = name; bone != null; bone = ParentOf(bone)) names.Add(bone);
        names.Reverse();
        return string.Join('/', names);
    }

    private static string? ParentOf(string name)
    {
        foreach ((string n, string? parent, _) in All)
            if (n == name) return parent;
        throw new ArgumentException($"The soldier has no bone called \"{name}\".", nameof(name));
    }
}
