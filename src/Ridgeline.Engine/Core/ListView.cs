using System.Collections;

namespace Ridgeline.Engine;

/// <summary>
/// A read-only view of a list the engine keeps (an object's children or components, this
/// frame's touches). A <c>foreach</c> over it walks the list with its struct enumerator, so
/// the per-frame loops of behaviours make no garbage, where one over the interface would box
/// an enumerator each time. It shows the list as it is now: the view is made once per owner.
/// </summary>
public sealed class ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> _items;

    internal ListView(List<T> items) => _items = items;

    /// <inheritdoc/>
    public int Count => _items.Count;

    /// <inheritdoc/>
    public T this[int index] => _items[index];

    /// <summary>The list's own enumerator, a value: the one <c>foreach</c> takes.</summary>
    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();
}
