using System.Collections;

namespace Curbside.Engine;

/// <summary>
/// A read-only view of a list that can be walked with <c>foreach</c> without allocating, which matters
/// on the per-frame path (the interface enumerator would be boxed).
/// </summary>
public readonly struct ReadOnlyItems<T> : IReadOnlyList<T>
{
    private readonly List<T> items;

    internal ReadOnlyItems(List<T> items) => this.items = items;

    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();

    public int IndexOf(T item) => items.IndexOf(item);

    public bool Contains(T item) => items.Contains(item);

    /// <summary>A copy, for walks that change the tree as they go.</summary>
    public T[] ToArray() => items.ToArray();
}
