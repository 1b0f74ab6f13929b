namespace Desktop.Hosting;

/// <summary>Hands the memory a scene change left behind back to the system.</summary>
internal static class Memory
{
    /// <summary>
    /// Call once a new scene's art is made: the pictures decoded on the way are garbage by then. The managed
    /// heap is collected, compacted and its free space given back (a few milliseconds, once a scene), then
    /// the C heap is trimmed.
    /// </summary>
    public static void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
