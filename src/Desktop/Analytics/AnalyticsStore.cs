using Engine.Platform;

namespace Desktop.Analytics;

/// <summary>What the analytics store does beyond its database.</summary>
public sealed class AnalyticsStoreOptions
{
    /// <summary>Events waiting for the writer at most; beyond it the oldest are dropped.</summary>
    public int QueueCapacity { get; init; } = 10_000;
    /// <summary>An OpenTelemetry collector (OTLP over HTTP) to send the events on to; null sends nothing.</summary>
    public Uri? Collector { get; init; }
    /// <summary>The game's version, named in the exported records.</summary>
    public string Version { get; init; } = "";
    /// <summary>How long one export to the collector may take.</summary>
    public int ExportTimeoutMilliseconds { get; init; } = 5000;
    /// <summary>Where a problem of the writer is said (it runs off the game's thread).</summary>
    public Action<string>? Warn { get; init; }
    /// <summary>Where news that is not a problem is said (the collector answering again), off the game's thread.</summary>
    public Action<string>? Tell { get; init; }
}

/// <summary>
/// The desktop's analytics recorder: the game's thread only puts events in a bounded queue; a background
/// writer takes them in batches into the local database (made with the first event, so nothing exists before
/// analytics may record) and, when a collector is set, on to it.
/// </summary>
public sealed class AnalyticsStore : IAnalyticsRecorder, IDisposable
{
    public const string FileName = EventDatabase.FileName;
    private const int BatchSize = 512;

    private readonly string _path;
    private readonly AnalyticsStoreOptions _options;
    private readonly EventQueue _queue;
    private readonly Thread _writer;
    private EventDatabase? _database;
    private CollectorExport? _export;
    private long _handled, _written;
    private bool _warned, _disposed;

    public AnalyticsStore(string path, AnalyticsStoreOptions? options = null)
    {
        _path = path;
        _options = options ?? new AnalyticsStoreOptions();
        _queue = new EventQueue(_options.QueueCapacity);
        _writer = new Thread(WriteLoop) { IsBackground = true, Name = "analytics writer" };
        _writer.Start();
    }

    /// <summary>This run's random id, kept with its events.</summary>
    public string Session { get; } = Guid.NewGuid().ToString("N");

    public string DatabasePath => _path;

    /// <summary>Events dropped because the queue was full.</summary>
    public long Dropped => _queue.Dropped;

    /// <summary>Events committed to the database so far.</summary>
    public long Written => Interlocked.Read(ref _written);

    /// <summary>Called on the writer's thread after each committed batch with the total written.</summary>
    public Action<long>? Committed { get; set; }

    /// <summary>Puts the event in the writer's queue; never waits.</summary>
    public void Record(in AnalyticsEvent e) => _queue.Add(e);

    /// <summary>Waits until every queued event is written (or failed); false when that took longer than <paramref name="timeout"/>.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (true)
        {
            if (_queue.AllTaken(Interlocked.Read(ref _handled))) return true;
            if (DateTime.UtcNow > until || !_writer.IsAlive) return false;
            Thread.Sleep(1);
        }
    }

    /// <summary>The store for the game's data folder, with the options given.</summary>
    public static AnalyticsStore InDataFolder(Services services, AnalyticsStoreOptions options) =>
        new(Path.Combine(services.DataDirectory.PersistentDataPath, FileName), options);

    private void WriteLoop()
    {
        var batch = new AnalyticsEvent[BatchSize];
        int n;
        while ((n = _queue.Take(batch)) > 0)
        {
            var events = batch.AsSpan(0, n);
            try
            {
                _database ??= new EventDatabase(_path, Session);
                _database.Write(events, _queue.Dropped);
                long total = Interlocked.Add(ref _written, n);
                Committed?.Invoke(total);
            }
            catch (Exception e) { WarnOnce($"Analytics events could not be written to {_path}: {e.Message}"); }
            try
            {
                if (_options.Collector is { } collector)
                {
                    _export ??= new CollectorExport(collector, events[0].Installation, Session, _options.Version, _options.ExportTimeoutMilliseconds,
                        _options.Warn, _options.Tell);
                    _export.Send(events);
                }
            }
            catch (Exception e) { WarnOnce($"Analytics events could not be sent to the collector: {e.Message}"); }
            events.Clear();
            Interlocked.Add(ref _handled, n);
        }
    }

    private void WarnOnce(string problem)
    {
        if (_warned) return;
        _warned = true;
        _options.Warn?.Invoke(problem);
    }

    /// <summary>Writes what is queued, sends it on, and closes the database.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _queue.Close();
        _writer.Join(TimeSpan.FromSeconds(10));
        _export?.Dispose();
        _database?.Dispose();
    }
}
