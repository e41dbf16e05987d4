namespace Ridgeline.Engine;

/// <summary>
/// Calls by name at absolute deadlines on the scaled game clock. A call survives its object
/// being deactivated and ends with its destruction.
/// </summary>
internal sealed class TimedCalls
{
    private readonly Runtime _runtime;
    // Sized for a busy field, so the calls a fight schedules grow nothing in play.
    private readonly List<Entry> _entries = new(128);
    private long _nextSequence;

    public TimedCalls(Runtime runtime) => _runtime = runtime;

    public int PendingCount => _entries.Count;

    public void Schedule(Behaviour owner, string methodName, float delay, float repeat)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        if (float.IsNaN(delay)) throw new ArgumentOutOfRangeException(nameof(delay));
        MessageMethod method = MessageTable.For(owner.GetType()).WithoutArgument(methodName)
            ?? throw new ArgumentException($"{owner.GetType().Name} has no method {methodName}() to call later.", nameof(methodName));
        if (owner.IsDestroyed) return;
        Insert(new Entry(owner, methodName, method, _runtime.Time.GameTime + MathF.Max(0f, delay), repeat, _nextSequence++));
    }

    // Loops rather than predicates: every destruction cancels, and a capturing predicate is garbage each time.
    public void Cancel(Behaviour owner, string? methodName)
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
            if (_entries[i].Matches(owner, methodName)) _entries.RemoveAt(i);
    }

    public bool IsPending(Behaviour owner, string methodName)
    {
        for (int i = 0; i < _entries.Count; i++)
            if (_entries[i].Matches(owner, methodName)) return true;
        return false;
    }

    /// <summary>Runs every call that is due, in deadline order; calls scheduled meanwhile wait for the next frame.</summary>
    public void RunDue()
    {
        float now = _runtime.Time.GameTime;
        long cutoff = _nextSequence;
        while (_entries.Count > 0)
        {
            int index = FirstDueBefore(now, cutoff);
            if (index < 0) break;
            Entry entry = _entries[index];
            _entries.RemoveAt(index);
            if (entry.Owner.IsDestroyed) continue;
            if (entry.Repeat > 0f)
                Insert(entry with { Due = entry.Due + entry.Repeat, Sequence = _nextSequence++ });
            try
            {
                Call(entry);
            }
            catch (Exception ex)
            {
                _runtime.Lifecycle.ReportFailure(entry.Owner, entry.Name, ex);
            }
        }
    }

    private void Call(Entry entry)
    {
        Action<Behaviour, string, long>? measure = _runtime.Lifecycle.StepAllocations;
        if (measure == null)
        {
            entry.Method.Call(entry.Owner, null);
            return;
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        entry.Method.Call(entry.Owner, null);
        measure(entry.Owner, entry.Name, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private int FirstDueBefore(float now, long cutoff)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            Entry e = _entries[i];
            if (e.Due > now) return -1;
            if (e.Sequence < cutoff) return i;
        }
        return -1;
    }

    private void Insert(Entry entry)
    {
        // Kept sorted by deadline, ties in scheduling order.
        int at = _entries.Count;
        while (at > 0 && _entries[at - 1].Due > entry.Due) at--;
        _entries.Insert(at, entry);
    }

    // A value, so scheduling a call adds no object to collect.
    private readonly record struct Entry(Behaviour Owner, string Name, MessageMethod Method, float Due, float Repeat, long Sequence)
    {
        public bool Matches(Behaviour owner, string? name) => Owner == owner && (name == null || Name == name);
    }
}
