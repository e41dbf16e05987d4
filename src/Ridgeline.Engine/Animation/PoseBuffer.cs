using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// Blends weighted samples of several clips into one pose per bone, then writes it. Bones are
/// channels numbered when the player binds its clips; a bone no playing clip touches this
/// frame keeps its pose. Rotations are blended by normalised weighted sums, which equals the
/// sample itself for a single clip and stays close to slerp for the two of a cross-fade.
/// </summary>
internal sealed class PoseBuffer
{
    private readonly List<Transform> _bones = new();
    private readonly Dictionary<Transform, int> _channelOf = new();
    private Vector3[] _position = Array.Empty<Vector3>();
    private float[] _positionWeight = Array.Empty<float>();
    private Quaternion[] _rotation = Array.Empty<Quaternion>();
    private float[] _rotationWeight = Array.Empty<float>();
    private Vector3[] _scale = Array.Empty<Vector3>();
    private float[] _scaleWeight = Array.Empty<float>();

    public int ChannelCount => _bones.Count;

    public void Reset()
    {
        _bones.Clear();
        _channelOf.Clear();
    }

    /// <summary>The channel of <paramref name="bone"/>, adding one the first time it is seen.</summary>
    public int ChannelOf(Transform bone)
    {
        if (_channelOf.TryGetValue(bone, out int channel)) return channel;
        channel = _bones.Count;
        _bones.Add(bone);
        _channelOf.Add(bone, channel);
        return channel;
    }

    /// <summary>Sizes the accumulators after binding, so blending allocates nothing.</summary>
    public void Seal()
    {
        int n = _bones.Count;
        if (_position.Length >= n) return;
        _position = new Vector3[n];
        _positionWeight = new float[n];
        _rotation = new Quaternion[n];
        _rotationWeight = new float[n];
        _scale = new Vector3[n];
        _scaleWeight = new float[n];
    }

    public void Clear()
    {
        int n = _bones.Count;
        Array.Clear(_positionWeight, 0, n);
        Array.Clear(_rotationWeight, 0, n);
        Array.Clear(_scaleWeight, 0, n);
    }

    /// <summary>Adds the pose of <paramref name="track"/> at <paramref name="time"/> with <paramref name="weight"/>.</summary>
    public void Accumulate(int channel, BoneTrack track, float time, float weight)
    {
        if (track.Position != null)
        {
            Vector3 p = track.Position.Sample(time) * weight;
            _position[channel] = _positionWeight[channel] == 0f ? p : _position[channel] + p;
            _positionWeight[channel] += weight;
        }
        if (track.Rotation != null)
        {
            Quaternion q = track.Rotation.Sample(time);
            if (_rotationWeight[channel] == 0f) _rotation[channel] = q * weight;
            else
            {
                // q and -q are the same rotation; sum on the side of what is there already.
                if (Quaternion.Dot(_rotation[channel], q) < 0f) q = -q;
                _rotation[channel] += q * weight;
            }
            _rotationWeight[channel] += weight;
        }
        if (track.Scale != null)
        {
            Vector3 s = track.Scale.Sample(time) * weight;
            _scale[channel] = _scaleWeight[channel] == 0f ? s : _scale[channel] + s;
            _scaleWeight[channel] += weight;
        }
    }

    /// <summary>Writes the blended pose into every bone that received a sample.</summary>
    public void Write()
    {
        for (int i = 0; i < _bones.Count; i++)
        {
            Transform bone = _bones[i];
            if (_positionWeight[i] > 0f) bone.LocalPosition = _position[i] / _positionWeight[i];
            if (_rotationWeight[i] > 0f) bone.LocalRotation = _rotation[i];
            if (_scaleWeight[i] > 0f) bone.LocalScale = _scale[i] / _scaleWeight[i];
        }
    }
}
