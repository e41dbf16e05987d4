using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Content.Templates;

/// <summary>
/// A whole-body pose: the root bone's place and the Euler angles (degrees) of the bones that leave
/// their rest. Clips are written as a few poses in time, so each key reads as a stance.
/// </summary>
internal sealed class Pose
{
    private readonly Dictionary<string, Vector3> _angles = new(StringComparer.Ordinal);

    public Vector3 RootPosition { get; private init; } = new(0f, SoldierBones.HipHeight, 0f);

    public static Pose Standing => new();

    public static Pose At(Vector3 rootPosition) => new() { RootPosition = rootPosition };

    public Pose Bone(string path, float x, float y = 0f, float z = 0f)
    {
        _angles[path] = new Vector3(x, y, z);
        return this;
    }

    public Vector3 AngleOf(string path) => _angles.TryGetValue(path, out Vector3 a) ? a : Vector3.Zero;

    public IEnumerable<string> Bones => _angles.Keys;

    /// <summary>A clip through <paramref name="keys"/>; every bone any pose moves is keyed in every pose.</summary>
    public static AnimationClip Clip(string name, WrapMode wrap, params (float Time, Pose Pose)[] keys)
    {
        float length = keys[^1].Time;
        AnimationClipBuilder builder = AnimationClip.Build(name, length, wrap);
        var bones = keys.SelectMany(k => k.Pose.Bones).Distinct().ToList();
        foreach ((float time, Pose pose) in keys)
        {
            builder.Position(SoldierBones.Root, time, pose.RootPosition);
            if (!bones.Contains(SoldierBones.Root)) builder.Rotation(SoldierBones.Root, time, Vector3.Zero);
            foreach (string bone in bones) builder.Rotation(bone, time, pose.AngleOf(bone));
        }
        return builder.Create();
    }
}
