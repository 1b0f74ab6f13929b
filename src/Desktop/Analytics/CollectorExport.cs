using System.Globalization;
using Engine.Platform;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using OpenTelemetry;
using OpenTelemetry.Exporter;
using OpenTelemetry.Logs;
using OpenTelemetry.Resources;

namespace Desktop.Analytics;

/// <summary>
/// Sends the events on to an OpenTelemetry collector as log records (OTLP over HTTP): batched on the exporter's
/// own thread, retried with back-off on transient failures, dropped when its queue is full. The resource names
/// the game, its version and the random installation id; each record carries the event's service, kind, name,
/// value, parameters and session.
/// </summary>
internal sealed class CollectorExport : IDisposable
{
    public const string DefaultCollector = "http://127.0.0.1:4318/";
    private const int ShutdownMilliseconds = 1500;

    private readonly ILoggerFactory _factory;
    private readonly ILogger _logger;
    private readonly string _session;

    public CollectorExport(Uri collector, string installation, string session, string version, int exportTimeoutMilliseconds = 5000,
        Action<string>? warn = null, Action<string>? tell = null)
    {
        _session = session;
        // Only what is set here counts: no environment variable redirects the records elsewhere.
        var settings = new ConfigurationBuilder()
            .AddInMemoryCollection(new Dictionary<string, string?> { ["OTEL_DOTNET_EXPERIMENTAL_OTLP_RETRY"] = "in_memory" })
            .Build();
        var endpoint = new Uri(collector, "v1/logs");
        _factory = LoggerFactory.Create(logging =>
        {
            logging.Services.AddSingleton<IConfiguration>(settings);
            logging.AddOpenTelemetry(o =>
            {
                o.IncludeFormattedMessage = true;
                o.SetResourceBuilder(ResourceBuilder.CreateEmpty()
                    .AddService("SweetKitchen", serviceVersion: version, autoGenerateServiceInstanceId: false, serviceInstanceId: installation));
                o.AddOtlpExporter((exporter, processor) =>
                {
                    exporter.Endpoint = endpoint;
                    exporter.Protocol = OtlpExportProtocol.HttpProtobuf;
                    exporter.TimeoutMilliseconds = exportTimeoutMilliseconds;
                    exporter.HttpClientFactory = () => new HttpClient(new CollectorWatch(new SocketsHttpHandler(), collector, warn, tell))
                    {
                        Timeout = TimeSpan.FromMilliseconds(exportTimeoutMilliseconds),
                    };
                    processor.ExportProcessorType = ExportProcessorType.Batch;
                    processor.BatchExportProcessorOptions = new BatchExportLogRecordProcessorOptions
                    {
                        MaxQueueSize = 8192,
                        MaxExportBatchSize = 512,
                        ScheduledDelayMilliseconds = 1000,
                    };
                });
            });
        });
        _logger = _factory.CreateLogger("SweetKitchen.Analytics");
    }

    /// <summary>Hands the events to the exporter's queue; never waits for the collector.</summary>
    public void Send(ReadOnlySpan<AnalyticsEvent> events)
    {
        foreach (ref readonly var e in events)
            _logger.Log(LogLevel.Information, default, Attributes(e), null, static (a, _) => a.Name);
    }

    private Record Attributes(in AnalyticsEvent e)
    {
        var list = new List<KeyValuePair<string, object?>>(6 + e.Parameters.Count)
        {
            new("analytics.service", e.Service),
            new("analytics.kind", EventDatabase.KindName(e.Kind)),
            new("analytics.name", e.Name),
            new("analytics.time", EventDatabase.Time(e.UtcTime)),
            new("session.id", _session),
        };
        if (e.Value is { } v) list.Add(new("analytics.value", v.ToString(CultureInfo.InvariantCulture)));
        foreach (var (key, value) in e.Parameters.Pairs) list.Add(new("analytics.parameter." + key, value));
        return new Record(e.Name, list);
    }

    /// <summary>Sends what is queued, waiting at most a moment for a slow collector.</summary>
    public void Dispose()
    {
        var done = Task.Run(_factory.Dispose);
        done.Wait(ShutdownMilliseconds);
    }

    /// <summary>A log record's state: its attributes, read by the exporter as key/value pairs.</summary>
    private sealed class Record(string name, List<KeyValuePair<string, object?>> attributes) : IReadOnlyList<KeyValuePair<string, object?>>
    {
        public string Name { get; } = name;
        public KeyValuePair<string, object?> this[int index] => attributes[index];
        public int Count => attributes.Count;
        public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => attributes.GetEnumerator();
        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
