namespace Ridgeline.Engine.Raylib;

/// <summary>
/// Where a window frame allocated: the behaviour steps and frame phases the engine reports, and
/// the stretches of drawing marked off by name. A frame's mean bytes say that something allocates;
/// these say what, frame by frame. The notes are kept in room taken once, so noting allocates nothing.
/// </summary>
public sealed class FrameAllocationNotes
{
    private const int Room = 4096;
    private static readonly string[] PhaseNames = Enum.GetNames<FramePhase>();
    private readonly Entry[] _notes = new Entry[Room];
    private int _count;
    private long _mark;
    private int _frame;

    /// <summary>Notes taken; those beyond the room are dropped, which <see cref="Print"/> says.</summary>
    public int Count => _count;

    /// <summary>Starts a stretch at the current count of this thread's bytes.</summary>
    public void Mark() => _mark = GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Notes the bytes allocated since the last mark under <paramref name="where"/> (a fixed name), and marks again.</summary>
    public void Note(string where)
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        if (now != _mark) Add(where, null, now - _mark);
        _mark = now;
    }

    /// <summary>Ends the frame: later notes belong to the next one.</summary>
    public void EndFrame() => _frame++;

    internal void Step(Behaviour behaviour, string step, long bytes)
    {
        if (bytes != 0) Add(step, behaviour.GetType(), bytes);
    }

    internal void Phase(FramePhase phase, long bytes) => Add(PhaseNames[(int)phase], null, bytes);

    /// <summary>Notes that the frame built <paramref name="copies"/> template copies, the last of <paramref name="last"/>: play building what a pool could hold.</summary>
    internal void Built(Template last, int copies) => Add(last.Path, typeof(Template), copies);

    private void Add(string where, Type? owner, long bytes)
    {
        if (_count < Room) _notes[_count] = new Entry(_frame, where, owner, bytes);
        _count++;
    }

    /// <summary>Each frame from <paramref name="firstFrame"/> on that has notes, at most <paramref name="frames"/> of them, one line each.</summary>
    public void Print(TextWriter output, int firstFrame, int frames)
    {
        ArgumentNullException.ThrowIfNull(output);
        int shown = 0, i = 0, kept = Math.Min(_count, Room);
        while (i < kept)
        {
            int frame = _notes[i].Frame, end = i;
            while (end < kept && _notes[end].Frame == frame) end++;
            if (frame >= firstFrame && shown++ < frames)
            {
                var parts = new List<string>();
                for (int n = i; n < end; n++)
                {
                    Entry e = _notes[n];
                    parts.Add(e.Owner == null ? $"{e.Where} {e.Bytes} B"
                        : e.Owner == typeof(Template) ? $"{e.Bytes} copies built, the last of {e.Where}"
                        : $"{e.Owner.Name}.{e.Where} {e.Bytes} B");
                }
                output.WriteLine($"    frame {frame}: {string.Join(", ", parts)}");
            }
            i = end;
        }
        if (shown > frames) output.WriteLine($"    ... and {shown - frames} frames more");
        if (_count > Room) output.WriteLine($"    ({_count - Room} notes beyond the first {Room} were not kept)");
    }

    private readonly record struct Entry(int Frame, string Where, Type? Owner, long Bytes);
}
