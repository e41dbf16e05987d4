namespace Ridgeline.Engine;

/// <summary>
/// An unordered list with constant-time add and remove: each item remembers its slot and a removal
/// moves the last item into the gap. For components that come and go by the thousand.
/// </summary>
internal sealed class SlotList<T> where T : class
{
    private readonly Dictionary<T, int> _slots;

    /// <summary>A list with room for <paramref name="capacity"/> items before it grows.</summary>
    public SlotList(int capacity)
    {
        _slots = new Dictionary<T, int>(capacity, ReferenceEqualityComparer.Instance);
        Items = new List<T>(capacity);
    }

    public List<T> Items { get; }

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
