namespace Ridgeline.Engine;

/// <summary>
/// A read-only view of one of the engine's lists. Indexing and <c>foreach</c> allocate nothing;
/// the list must not be changed (by enabling or disabling components) while it is walked.
/// </summary>
public readonly struct RenderList<T>
{
    private readonly List<T> _items;

    internal RenderList(List<T> items) => _items = items;

    /// <summary>How many items there are.</summary>
    public int Count => _items.Count;

    /// <summary>The item at <paramref name="index"/>.</summary>
    public T this[int index] => _items[index];

    /// <summary>The items in order, without allocating.</summary>
    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();
}
