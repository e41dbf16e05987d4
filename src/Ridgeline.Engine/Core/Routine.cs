using System.Collections;

namespace Ridgeline.Engine;

/// <summary>
/// A resumable routine of a behaviour. It may yield null (one frame), a <see cref="WaitSeconds"/>,
/// <see cref="WaitRealSeconds"/>, <see cref="WaitUntil"/>, <see cref="WaitFrames"/>, another
/// <see cref="IEnumerator"/> (run to its end first), a <see cref="Routine"/> or a
/// <see cref="SceneLoadOperation"/> (waited for until done).
/// </summary>
public sealed class Routine
{
    private IEnumerator? _body;
    // Routines it yielded, innermost on top: made only by a routine that nests one, so a plain one is a single object.
    private Stack<IEnumerator>? _nested;
    private object? _wait;
    private float _deadline;
    private int _framesLeft;

    internal Routine(Behaviour owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name;
        _body = body;
    }

    /// <summary>The frame it was started in; it first resumes on a later frame.</summary>
    internal int StartFrame { get; init; }

    /// <summary>The behaviour the routine belongs to.</summary>
    public Behaviour Owner { get; }

    /// <summary>The method name when started by name.</summary>
    public string? Name { get; }

    /// <summary>True until it ends or is stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Stops the routine; it never resumes.</summary>
    public void Stop()
    {
        IsRunning = false;
        _body = null;
        _nested?.Clear();
        _wait = null;
    }

    /// <summary>True when the current wait is over (checked once a frame).</summary>
    internal bool Ready(Time time)
    {
        switch (_wait)
        {
            case null: return true;
            case WaitSeconds: return time.GameTime >= _deadline;
            case WaitRealSeconds: return time.RealTime >= _deadline;
            case WaitFrames: return --_framesLeft <= 0;
            case WaitUntil until: return until.Condition();
            case Routine other: return !other.IsRunning;
            case SceneLoadOperation load: return load.IsDone || load.Failed;
            default: return true;
        }
    }

    /// <summary>Runs the routine up to its next wait, or to its end.</summary>
    internal void Advance(Time time)
    {
        while (IsRunning && _body != null)
        {
            bool inner = _nested is { Count: > 0 };
            IEnumerator top = inner ? _nested!.Peek() : _body;
            bool more = top.MoveNext();
            // The step may have stopped the routine, for instance by putting its owner away.
            if (!IsRunning) return;
            if (!more)
            {
                if (inner) _nested!.Pop();
                else _body = null;
                continue;
            }
            object? yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                (_nested ??= new Stack<IEnumerator>()).Push(nested);
                continue;
            }
            _wait = yielded;
            switch (yielded)
            {
                case WaitSeconds s: _deadline = time.GameTime + s.Seconds; break;
                case WaitRealSeconds r: _deadline = time.RealTime + r.Seconds; break;
                case WaitFrames f: _framesLeft = f.Frames; break;
            }
            // A wait that is already over (zero seconds, a finished routine) still ends this frame's turn.
            return;
        }
        IsRunning = false;
    }
}
