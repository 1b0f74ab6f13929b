/*
 * Hosts canned answers for the promotion tests on top of LoopbackHttpServer. The constructor
 * routes the listed paths to Serve, which counts the request and then looks up the current answer,
 * so a later Set affects the requests that follow. Handlers run asynchronously while a test sets
 * answers and reads counts, hence the concurrent dictionaries.
 */
using System.Collections.Concurrent;
using System.Text;
using Engine.Tests.Platform;

namespace Game.Tests.promo;

/// <summary>
/// The promotions' server on 127.0.0.1: each path answers what the test last set for it (a status, a body,
/// a delay, or a stall that never answers), and counts its requests.
/// </summary>
public sealed class PromoServer : IDisposable
{
    /// <summary>
    /// Only these paths get a route, so a new one must be added here; the "/icon" prefix makes it
    /// count in IconHits.
    /// </summary>
    public static readonly string[] Paths =
        { "/gif.json", "/self.json", "/native.json", "/more.json", "/icon0", "/icon1", "/icon2", "/icon3", "/icon4" };

    private readonly ConcurrentDictionary<string, Answer> _answers = new();
    private readonly ConcurrentDictionary<string, int> _hits = new();
    private readonly LoopbackHttpServer _server;

    public sealed record Answer(byte[] Body, string ContentType = "application/json", int Status = 200, int DelayMs = 0, bool Stall = false);

    public PromoServer()
    {
        var routes = new Dictionary<string, LoopbackHttpServer.Handler>();
        // The loop variable is fresh in each round, so each handler keeps its own path.
        foreach (var path in Paths) routes[path] = (client, stop) => Serve(path, client, stop);
        _server = new LoopbackHttpServer(routes);
    }

    public string Url(string path) => _server.Url(path);

    public int Hits(string path) => _hits.GetValueOrDefault(path);

    public int IconHits => Paths.Where(p => p.StartsWith("/icon", StringComparison.Ordinal)).Sum(Hits);

    public void Set(string path, Answer answer) => _answers[path] = answer;

    public void Json(string path, string text, int status = 200) => Set(path, new Answer(Encoding.UTF8.GetBytes(text), Status: status));

    public void Picture(string path, byte[] bytes, int status = 200, int delayMs = 0) => Set(path, new Answer(bytes, "image/png", status, delayMs));

    private async Task Serve(string path, Stream client, CancellationToken stop)
    {
        // Counted before answering, so stalled and failed requests count too; a hit does not mean
        // that the body has arrived.
        _hits.AddOrUpdate(path, 1, (_, n) => n + 1);
        if (!_answers.TryGetValue(path, out var a))
        {
            await LoopbackHttpServer.Respond(client, 404, "Not Found", "<html>missing</html>"u8.ToArray(), "text/html");
            return;
        }
        if (a.Stall)
        {
            // Ends only by cancellation through stop, which throws, so no response is written.
            await Task.Delay(Timeout.Infinite, stop);
            return;
        }
        if (a.DelayMs > 0) await Task.Delay(a.DelayMs, stop);
        await LoopbackHttpServer.Respond(client, a.Status, a.Status == 200 ? "OK" : "Error", a.Body, a.ContentType);
    }

    /// <summary>A descriptor of the given version listing (title, id, icon path) entries.</summary>
    public string Descriptor(int version, params (string title, string id, string icon)[] apps)
    {
        // Values go into the JSON as they are, so they must not contain quotes or backslashes.
        var items = apps.Select(a => $"{{\"AppTitle\": \"{a.title}\", \"IconUrl\": \"{Url(a.icon)}\", \"Id\": \"{a.id}\"}}");
        // Tests edit this text by exact match, such as "Version": 9 or the comma and space, so its
        // spacing matters.
        return $"{{\"Version\": {version}, \"AppsList-Android\": [{string.Join(", ", items)}]}}";
    }

    public void Dispose() => _server.Dispose();
}
