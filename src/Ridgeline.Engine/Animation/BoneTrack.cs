namespace Ridgeline.Engine;

/// <summary>
/// The keyframes of one bone: its path below the animated object ("" for the object itself,
/// "Bip01/Bip01 Pelvis" for a descendant) and curves for its local position, rotation and
/// scale, any of which may be absent (that channel is left alone).
/// </summary>
public sealed class BoneTrack
{
    internal BoneTrack(string path, VectorCurve? position, RotationCurve? rotation, VectorCurve? scale)
    {
        Path = path;
        Position = position;
        Rotation = rotation;
        Scale = scale;
    }

    /// <summary>"/"-separated names from the animated object down to the bone; "" is the object itself.</summary>
    public string Path { get; }

    /// <summary>The bone's local position over the clip; null leaves the position as it is.</summary>
    public VectorCurve? Position { get; }

    /// <summary>The bone's local rotation over the clip; null leaves the rotation as it is.</summary>
    public RotationCurve? Rotation { get; }

    /// <summary>The bone's local scale over the clip; null leaves the scale as it is.</summary>
    public VectorCurve? Scale { get; }
}
