namespace Ridgeline.Engine;

/// <summary>
/// An unordered list with constant-time add and remove: each item remembers its slot and a removal
/// moves the last item into the gap. For components that come and go by the thousand.
/// </summary>
internal sealed class SlotList<T> where T : class
{
    private readonly Dictionary<T, int> _slots = new(ReferenceEqualityComparer.Instance);

    public List<T> Items { get; } = new();

    public void Add(T item)
    {
        if (!_slots.TryAdd(item, Items.Count)) return;
        Items.Add(item);
    }

    public void Remove(T item)
    {
        if (!_slots.Remove(item, out int at)) return;
        int last = Items.Count - 1;
        T moved = Items[last];
        Items[at] = moved;
        Items.RemoveAt(last);
        if (at != last) _slots[moved] = at;
    }
}
