using System.Collections.Concurrent;

namespace Desktop.Rendering;

/// <summary>
/// Makes pictures on a few pool threads at a time. Each picture being made holds its drawing, a canvas and its
/// pixels, so a scene's art made on every core at once would lift the game's memory well above what it keeps.
/// </summary>
internal sealed class ArtWorkers : IThreadPoolWorkItem
{
    private readonly ConcurrentQueue<TextureEntry> _queue = new();
    private readonly Action<TextureEntry> _make;
    private readonly int _max;
    private int _running;

    public ArtWorkers(int max, Action<TextureEntry> make)
    {
        _max = Math.Max(1, max);
        _make = make;
    }

    /// <summary>How many at once on this machine: a core is left to the window, and a few are enough.</summary>
    public static int ForThisMachine(int cap) => Math.Clamp(Environment.ProcessorCount - 1, 1, cap);

    public int Max => _max;

    public void Add(TextureEntry entry)
    {
        _queue.Enqueue(entry);
        while (true)
        {
            int running = Volatile.Read(ref _running);
            if (running >= _max) return;
            if (Interlocked.CompareExchange(ref _running, running + 1, running) == running) break;
        }
        // The same item queued once per worker: each run drains the queue.
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            while (_queue.TryDequeue(out var entry)) _make(entry);
            Interlocked.Decrement(ref _running);
            // A picture added after the queue looked empty, while this worker still counted as running, found no
            // free place and started nobody: take it up again.
            if (_queue.IsEmpty) return;
            if (Interlocked.Increment(ref _running) > _max)
            {
                Interlocked.Decrement(ref _running);
                return;
            }
        }
    }
}
