using System.Globalization;
using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// A recording read whole into memory, so playing it allocates nothing per frame. A file cut off
/// (no end mark, a partial last line) still plays up to where it ends, and so does one with a
/// damaged line, up to that line: <see cref="Truncated"/> and <see cref="DamagedLine"/> say so.
/// </summary>
public sealed class Recording
{
    private Recording(string path, RecordingHeader header, List<RecordedFrame> frames, bool truncated, int? damagedLine)
    {
        Path = path;
        Header = header;
        Frames = frames;
        Truncated = truncated;
        DamagedLine = damagedLine;
        foreach (RecordedFrame frame in frames) Seconds += frame.Step;
    }

    /// <summary>The file the recording was read from.</summary>
    public string Path { get; }
    /// <summary>How the run started: version, seed, scene, settings and options.</summary>
    public RecordingHeader Header { get; }
    /// <summary>The recorded frames, in order.</summary>
    public IReadOnlyList<RecordedFrame> Frames { get; }

    /// <summary>True when the file ends before the run's end mark (also when a damaged line ends it early).</summary>
    public bool Truncated { get; }

    /// <summary>The number (from 1) of a whole line that is not one this format writes; what follows it is not played.</summary>
    public int? DamagedLine { get; }

    /// <summary>Real seconds the recorded frames cover.</summary>
    public double Seconds { get; }

    /// <summary>The first line's format version; a <see cref="RecordingError"/> when the file is not a recording.</summary>
    public static int VersionOf(string path)
    {
        string? first;
        try
        {
            using var reader = new StreamReader(path);
            first = reader.ReadLine();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new RecordingError($"{path} cannot be read: {ex.Message.TrimEnd('.')}.");
        }
        string[] words = (first ?? "").Split(' ');
        if (words.Length != 2 || words[0] != RecordingFormat.Magic || !int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out int version))
            throw new RecordingError($"{path} is not a recording of this game.");
        return version;
    }

    /// <summary>Reads <paramref name="path"/>; a <see cref="RecordingError"/> when it is not a recording or of another format version.</summary>
    public static Recording Load(string path)
    {
        int version = VersionOf(path);
        if (version != RecordingFormat.Version)
            throw new RecordingError($"{path} is a recording of format {version}; this game plays format {RecordingFormat.Version}.");
        string text = File.ReadAllText(path);
        string[] lines = text.Split('\n');
        // The piece after the last newline is empty in a whole file, and a line cut off in a truncated one.
        bool cut = lines[^1].Length > 0;
        int count = lines.Length - 1;
        RecordingHeader header = (count >= 2 ? RecordingHeaderJson.Read(lines[1]) : null)
            ?? throw new RecordingError($"{path} ends before its header is complete.");
        if (header.FormatVersion != RecordingFormat.Version)
            throw new RecordingError($"{path} is a recording of format {header.FormatVersion}; this game plays format {RecordingFormat.Version}.");

        var frames = new List<RecordedFrame>();
        RecordedCheck? check = null;
        bool ended = false;
        int? damaged = null;
        for (int i = 2; i < count && !ended && damaged == null; i++)
        {
            string[] words = lines[i].Split(' ');
            if (words[0] == RecordingFormat.EndLine) ended = true;
            else if (words[0].Length == 1 && words[0][0] == RecordingFormat.CheckLine && ParseCheck(words) is RecordedCheck read) check = read;
            else if (words[0].Length == 1 && words[0][0] == RecordingFormat.FrameLine && ParseFrame(words, check) is RecordedFrame frame)
            {
                frames.Add(frame);
                check = null;
            }
            else damaged = i + 1;
        }
        return new Recording(path, header, frames, truncated: cut || !ended, damaged);
    }

    private static RecordedCheck? ParseCheck(string[] words)
    {
        if (words.Length < 2 || !int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out int second)) return null;
        var fields = new List<(string, double)>(words.Length - 2);
        for (int i = 2; i < words.Length; i++)
        {
            int equals = words[i].LastIndexOf('=');
            if (equals <= 0 || !double.TryParse(words[i].AsSpan(equals + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out double value)) return null;
            fields.Add((words[i][..equals], value));
        }
        return new RecordedCheck { Second = second, Fields = fields };
    }

    private static RecordedFrame? ParseFrame(string[] words, RecordedCheck? check)
    {
        var reader = new WordReader(words, 1);
        if (!reader.Float(out float step) || !reader.Int(out int width) || !reader.Int(out int height) || !reader.Float(out float x)
            || !reader.Float(out float y) || !reader.Float(out float wheel) || !reader.Int(out int buttons) || !reader.Int(out int keyCount)
            || keyCount < 0 || !(step >= 0f) || float.IsInfinity(step)) return null;
        var keys = new Key[keyCount];
        for (int i = 0; i < keyCount; i++)
        {
            if (!reader.Int(out int key) || !Enum.IsDefined((Key)key)) return null;
            keys[i] = (Key)key;
        }
        if (!reader.Int(out int touchCount) || touchCount < 0) return null;
        var touches = new Touch[touchCount];
        for (int i = 0; i < touchCount; i++)
        {
            if (!reader.Int(out int id) || !reader.Phase(out TouchPhase phase) || !reader.Float(out float tx) || !reader.Float(out float ty)) return null;
            touches[i] = new Touch(id, new Vector2(tx, ty), Vector2.Zero, phase);
        }
        if (!reader.Int(out int connected) || connected is < 0 or > 1 || !reader.Int(out int padButtons) || !reader.Int(out int axisCount) || axisCount is < 0 or > 64) return null;
        var axes = new float[axisCount];
        for (int i = 0; i < axisCount; i++)
            if (!reader.Float(out axes[i])) return null;
        if (!reader.AtEnd) return null;
        return new RecordedFrame
        {
            Step = step, ScreenWidth = width, ScreenHeight = height, Pointer = new Vector2(x, y), Wheel = wheel,
            MouseButtons = buttons, Keys = keys, Touches = touches, Check = check,
            GamepadConnected = connected == 1, GamepadButtons = padButtons, GamepadAxes = axes,
        };
    }

    private struct WordReader(string[] words, int at)
    {
        private int _at = at;

        public readonly bool AtEnd => _at == words.Length;

        public bool Int(out int value)
        {
            value = 0;
            return _at < words.Length && int.TryParse(words[_at++], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
        }

        public bool Float(out float value)
        {
            value = 0f;
            return _at < words.Length && float.TryParse(words[_at++], NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
        }

        public bool Phase(out TouchPhase phase)
        {
            phase = TouchPhase.Began;
            if (_at >= words.Length) return false;
            switch (words[_at++])
            {
                case "B": phase = TouchPhase.Began; return true;
                case "M": phase = TouchPhase.Moved; return true;
                case "S": phase = TouchPhase.Stationary; return true;
                case "E": phase = TouchPhase.Ended; return true;
                default: return false;
            }
        }
    }
}
