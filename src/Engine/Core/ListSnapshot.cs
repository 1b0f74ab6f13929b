using System.Buffers;

namespace Engine;

/// <summary>
/// A copy of a list in a rented array, for walking the list while the calls made on the way change it (a callback
/// adding a component, hiding a child): the walk sees the entries as they were, and allocates nothing once the
/// pool holds an array of the size. Dispose gives the array back.
/// </summary>
internal readonly struct ListSnapshot<T> : IDisposable
{
    private readonly T[] _items;
    public readonly int Count;

    public ListSnapshot(List<T> list)
    {
        Count = list.Count;
        _items = Count == 0 ? [] : ArrayPool<T>.Shared.Rent(Count);
        list.CopyTo(_items);
    }

    public T this[int index] => _items[index];

    public void Dispose()
    {
        if (_items.Length > 0) ArrayPool<T>.Shared.Return(_items, clearArray: true);
    }
}
