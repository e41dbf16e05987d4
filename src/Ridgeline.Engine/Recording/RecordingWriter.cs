using System.Globalization;
using System.Numerics;
using System.Text;

namespace Ridgeline.Engine;

/// <summary>
/// Writes a recording as the run is played: the header at once, then each frame's input, with
/// the state's checksum and a flush before the first frame of every second, so a crash keeps all
/// but the last second. Writes nothing per frame that allocates. A file that cannot be written
/// any more (a full disk) ends the recording with one log line; the run goes on.
/// </summary>
public sealed class RecordingWriter : IDisposable
{
    private readonly StreamWriter _writer;
    private readonly char[] _number = new char[32];
    private const int CharBuffer = 256;
    // Room for every finger a frame may hold, so the first touch grows nothing.
    private readonly List<(int FingerId, Vector2 Position)> _before = new(16);
    private readonly StateFields _fields = new();
    private double _elapsed;
    private int _nextSecond;
    private readonly Log? _log;
    private bool _finished;

    private RecordingWriter(StreamWriter writer, Log? log)
    {
        _writer = writer;
        _log = log;
    }

    /// <summary>The file being written.</summary>
    public string Path { get; private init; } = "";

    /// <summary>Frames written so far.</summary>
    public int Frames { get; private set; }

    /// <summary>True once writing failed; nothing more is written.</summary>
    public bool Failed { get; private set; }

    /// <summary>Creates (or replaces) <paramref name="path"/> and writes the header; a failure to write later goes to <paramref name="log"/>.</summary>
    public static RecordingWriter Create(string path, RecordingHeader header, Log? log = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(header);
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        // A writer flushing more than about 340 characters at once makes a byte buffer three times
        // its size, in whichever frame that first happens; one this small encodes on the stack, and
        // the file's own buffer gathers the writes.
        var writer = new RecordingWriter(new StreamWriter(stream, new UTF8Encoding(false), CharBuffer) { NewLine = "\n" }, log) { Path = path };
        writer._writer.WriteLine($"{RecordingFormat.Magic} {RecordingFormat.Version.ToString(CultureInfo.InvariantCulture)}");
        writer._writer.WriteLine(RecordingHeaderJson.Write(header));
        writer._writer.Flush();
        return writer;
    }

    /// <summary>
    /// Writes one frame: <paramref name="state"/> as the input source left it and the frame's real
    /// <paramref name="step"/>. Before the first frame of a new second it writes the state of
    /// <paramref name="runtime"/> as it stands (the end of the last frame) and flushes.
    /// </summary>
    public void Write(Runtime runtime, InputState state, float step)
    {
        ObjectDisposedException.ThrowIf(_finished, this);
        if (Failed) return;
        try
        {
            if (_elapsed >= _nextSecond)
            {
                WriteCheck(runtime);
                _nextSecond = (int)Math.Floor(_elapsed) + 1;
                _writer.Flush();
            }
            WriteFrame(state, step);
            _elapsed += step;
            Frames++;
        }
        catch (IOException ex)
        {
            Fail(ex);
        }
    }

    /// <summary>Puts everything written so far in the file, for a reader that wants it now.</summary>
    public void Flush()
    {
        if (_finished || Failed) return;
        try
        {
            _writer.Flush();
        }
        catch (IOException ex)
        {
            Fail(ex);
        }
    }

    /// <summary>Marks the recording complete and closes the file; a recording without this mark is read as truncated.</summary>
    public void Finish()
    {
        if (_finished) return;
        if (!Failed)
        {
            try
            {
                _writer.Write(RecordingFormat.EndLine);
                _writer.Write(' ');
                WriteInt(Frames);
                _writer.Write('\n');
                _writer.Flush();
            }
            catch (IOException ex)
            {
                Fail(ex);
            }
        }
        Dispose();
    }

    /// <summary>Writes what is left and closes the file.</summary>
    public void Dispose()
    {
        if (_finished) return;
        _finished = true;
        try
        {
            _writer.Dispose();
        }
        catch (IOException)
        {
            // What could not be written was said when it failed; the file keeps what it holds.
        }
    }

    private void Fail(IOException ex)
    {
        Failed = true;
        _log?.Warning($"The recording {Path} stopped after {Frames} frames: {ex.Message.TrimEnd('.')}; the game goes on without it.");
    }

    private void WriteCheck(Runtime runtime)
    {
        _fields.Fill(runtime);
        _writer.Write(RecordingFormat.CheckLine);
        _writer.Write(' ');
        WriteInt(_nextSecond);
        // Indexed: an enumerator through the read-only list interface would be garbage every second.
        IReadOnlyList<StateField> fields = _fields.All;
        for (int i = 0; i < fields.Count; i++)
        {
            StateField field = fields[i];
            _writer.Write(' ');
            _writer.Write(field.Name);
            if (field.Index >= 0)
            {
                _writer.Write('[');
                WriteInt(field.Index);
                _writer.Write("].");
                _writer.Write(field.Axis);
            }
            _writer.Write('=');
            WriteDouble(field.Value);
        }
        _writer.Write('\n');
    }

    private void WriteFrame(InputState state, float step)
    {
        _writer.Write(RecordingFormat.FrameLine);
        Space(); WriteFloat(step);
        Space(); WriteInt(state.ScreenWidth);
        Space(); WriteInt(state.ScreenHeight);
        Space(); WriteFloat(state.Pointer.X);
        Space(); WriteFloat(state.Pointer.Y);
        Space(); WriteFloat(state.Wheel);
        int buttons = 0;
        for (int button = 0; button < state.MouseButtons.Length; button++)
            if (state.MouseButtons[button]) buttons |= 1 << button;
        Space(); WriteInt(buttons);
        Space(); WriteInt(state.HeldKeys.Count);
        foreach (Key key in state.HeldKeys) { Space(); WriteInt((int)key); }
        WriteTouches(state.Fingers);
        WriteGamepad(state.Gamepad);
        _writer.Write('\n');
        _before.Clear();
        _before.AddRange(state.Fingers);
    }

    // Phases are written as the world will see them, so a reader of the file follows each finger.
    private void WriteTouches(List<(int FingerId, Vector2 Position)> fingers)
    {
        int ended = 0;
        foreach ((int id, _) in _before)
            if (IndexOf(fingers, id) < 0) ended++;
        Space(); WriteInt(fingers.Count + ended);
        foreach ((int id, Vector2 position) in fingers)
        {
            int previous = IndexOf(_before, id);
            char phase = previous < 0 ? 'B' : _before[previous].Position == position ? 'S' : 'M';
            WriteTouch(id, phase, position);
        }
        foreach ((int id, Vector2 position) in _before)
            if (IndexOf(fingers, id) < 0) WriteTouch(id, 'E', position);
    }

    // Connected or not, the held buttons as bits of one number, then every axis.
    private void WriteGamepad(GamepadState pad)
    {
        int buttons = 0;
        for (int button = 0; button < pad.Buttons.Length; button++)
            if (pad.Buttons[button]) buttons |= 1 << button;
        Space(); WriteInt(pad.Connected ? 1 : 0);
        Space(); WriteInt(buttons);
        Space(); WriteInt(pad.Axes.Length);
        for (int axis = 0; axis < pad.Axes.Length; axis++) { Space(); WriteFloat(pad.Axes[axis]); }
    }

    private void WriteTouch(int id, char phase, Vector2 position)
    {
        Space(); WriteInt(id);
        Space(); _writer.Write(phase);
        Space(); WriteFloat(position.X);
        Space(); WriteFloat(position.Y);
    }

    private static int IndexOf(List<(int FingerId, Vector2 Position)> fingers, int id)
    {
        for (int i = 0; i < fingers.Count; i++)
            if (fingers[i].FingerId == id) return i;
        return -1;
    }

    private void Space() => _writer.Write(' ');

    private void WriteInt(int value)
    {
        value.TryFormat(_number, out int written, default, CultureInfo.InvariantCulture);
        _writer.Write(_number, 0, written);
    }

    // The default format is the shortest text that reads back to the same bits, so a replay sees exactly what was played.
    private void WriteFloat(float value)
    {
        value.TryFormat(_number, out int written, default, CultureInfo.InvariantCulture);
        _writer.Write(_number, 0, written);
    }

    private void WriteDouble(double value)
    {
        value.TryFormat(_number, out int written, default, CultureInfo.InvariantCulture);
        _writer.Write(_number, 0, written);
    }
}
