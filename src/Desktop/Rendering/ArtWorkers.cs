namespace Desktop.Rendering;

/// <summary>
/// Makes pictures on a few threads of its own at a time. Each picture being made holds its drawing, a canvas and
/// its pixels, so a scene's art made on every core at once would lift the game's memory well above what it keeps.
/// Adding a picture allocates nothing once the threads are there (a drawing that grows on screen asks for a new
/// size every few frames): a kept queue under a lock and a semaphore, no work item of the thread pool.
/// </summary>
internal sealed class ArtWorkers
{
    private readonly Queue<TextureEntry> _queue = new(64);
    private readonly SemaphoreSlim _waiting = new(0);
    private readonly Action<TextureEntry> _make;
    private readonly int _max;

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
        bool start;
        lock (_queue)
        {
            _queue.Enqueue(entry);
            // The threads start with the first picture asked for, all of them: a run that draws nothing has none.
            start = !_started;
            _started = true;
        }
        if (start)
            for (int i = 0; i < _max; i++) new Thread(Work) { IsBackground = true, Name = "art " + i }.Start();
        _waiting.Release();
    }

    private bool _started;

    private void Work()
    {
        while (true)
        {
            _waiting.Wait();
            TextureEntry entry;
            lock (_queue) entry = _queue.Dequeue();
            _make(entry);
        }
    }
}
