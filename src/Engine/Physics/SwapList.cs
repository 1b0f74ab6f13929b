namespace Engine;

/// <summary>Something that knows its place in a <see cref="SwapList{T}"/> (−1 when it is in none).</summary>
internal interface IListed
{
    int ListIndex { get; set; }
}

/// <summary>A list with constant-time removal: the last item takes the removed one's place.</summary>
internal sealed class SwapList<T> : List<T> where T : class, IListed
{
    public void Enter(T item)
    {
        if (item.ListIndex >= 0) return;
        item.ListIndex = Count;
        Add(item);
    }

    public void Leave(T item)
    {
        int i = item.ListIndex;
        if (i < 0) return;
        var last = this[^1];
        this[i] = last;
        last.ListIndex = i;
        RemoveAt(Count - 1);
        item.ListIndex = -1;
    }
}
