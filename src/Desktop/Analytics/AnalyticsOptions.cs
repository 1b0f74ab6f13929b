/*
 * Splits a command line into analytics settings and everything else, in one left-to-right pass.
 * Take fills a new instance and returns unrecognised arguments through rest, so a later parser
 * does not meet the analytics ones. An unusable value throws ArgumentException, and a repeated
 * option overwrites the earlier one.
 */
namespace Desktop.Analytics;

/// <summary>The command line's analytics options, taken out before the window's and the headless run's.</summary>
public sealed class AnalyticsOptions
{
    public const string Usage = """

        Analytics (kept in analytics.db in the data folder once a grown-up has accepted the terms):
          --analytics-summary  print events per day, the chain funnel and ad events from the local database, then exit
          --collector [URL]    also send every event to an OpenTelemetry collector, OTLP over HTTP
                               (default http://127.0.0.1:4318/)
          --analytics off|on   switch analytics off (kept in the preferences) or back on
        """;

    public bool Summary;
    public Uri? Collector;
    /// <summary>True: switch off; false: switch on; null: leave as stored.</summary>
    public bool? SwitchOff;

    /// <summary>Reads the analytics options from <paramref name="args"/>; the others are returned in order.</summary>
    public static AnalyticsOptions Take(IReadOnlyList<string> args, out List<string> rest)
    {
        var o = new AnalyticsOptions();
        rest = [];
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--analytics-summary": o.Summary = true; break;
                case "--collector":
                    string url = CollectorExport.DefaultCollector;
                    // The URL is optional, so the next argument is consumed only when it does not
                    // start with "--": in "--collector --analytics off" the default stays and
                    // "--analytics" gets its own turn.
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) url = args[++i];
                    // The closing slash matters because CollectorExport resolves "v1/logs" against
                    // this address: a base path "/otlp" without it would lose its last segment.
                    if (!Uri.TryCreate(url.EndsWith('/') ? url : url + "/", UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
                        throw new ArgumentException($"--collector needs an http or https address, not '{url}'");
                    o.Collector = uri;
                    break;
                case "--analytics":
                    // Here a value is required, so the next argument is taken even if it starts
                    // with "--", and the switch then rejects it.
                    string v = i + 1 < args.Count ? args[++i] : "";
                    o.SwitchOff = v switch
                    {
                        "off" => true,
                        "on" => false,
                        _ => throw new ArgumentException($"--analytics needs off or on, not '{v}'"),
                    };
                    break;
                default: rest.Add(args[i]); break;
            }
        }
        return o;
    }
}
