namespace Ridgeline.Engine;

/// <summary>
/// The voices of an audio device by handle. A handle is an index into one array, so a voice costs
/// no lookup; the handle of a destroyed voice is given out again before the array grows. A handle
/// that was never given out or was destroyed throws, naming the device.
/// </summary>
internal sealed class VoiceSlots<T> where T : struct
{
    /// <summary>
    /// Voices a device makes room for from the start. A full survival field (two dozen soldiers
    /// firing every 3 s, the vehicles, the blasts, the player's guns) went past the 16 the
    /// headless device had; a slot is a few bytes, so the room is generous and play never grows it.
    /// </summary>
    public const int Room = 128;

    private readonly string _device;
    private readonly Stack<int> _free;
    private T[] _voices;
    private bool[] _live;
    private int _used;

    public VoiceSlots(string device, int capacity)
    {
        _device = device;
        _voices = new T[capacity];
        _live = new bool[capacity];
        // As large as the slots, so the first voice that ends in play grows nothing.
        _free = new Stack<int>(capacity);
    }

    /// <summary>One past the highest handle given out: loop up to it and skip what <see cref="IsLive"/> rejects.</summary>
    public int End => _used;

    /// <summary>Voices created and not yet destroyed.</summary>
    public int LiveCount => _used - _free.Count;

    /// <summary>Whether the handle <paramref name="index"/> (below <see cref="End"/>) names a voice now.</summary>
    public bool IsLive(int index) => _live[index];

    /// <summary>The voice at <paramref name="index"/>, unchecked, for loops that test <see cref="IsLive"/>.</summary>
    public ref T Slot(int index) => ref _voices[index];

    /// <summary>The voice named by <paramref name="voice"/>.</summary>
    public ref T At(int voice)
    {
        if ((uint)voice >= (uint)_used || !_live[voice]) throw new ArgumentException($"No voice {voice} on the {_device} audio device.", nameof(voice));
        return ref _voices[voice];
    }

    /// <summary>Stores <paramref name="voice"/> and returns its handle.</summary>
    public int Add(in T voice)
    {
        int id;
        if (_free.Count > 0) id = _free.Pop();
        else
        {
            if (_used == _voices.Length)
            {
                Array.Resize(ref _voices, _voices.Length * 2);
                Array.Resize(ref _live, _live.Length * 2);
            }
            id = _used++;
        }
        _voices[id] = voice;
        _live[id] = true;
        return id;
    }

    public void Remove(int voice)
    {
        At(voice) = default;
        _live[voice] = false;
        _free.Push(voice);
    }

    /// <summary>Forgets every voice; handles start again from 0.</summary>
    public void Clear()
    {
        Array.Clear(_voices, 0, _used);
        Array.Clear(_live, 0, _used);
        _free.Clear();
        _used = 0;
    }
}
