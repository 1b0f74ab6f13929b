/*
 * Checks that events recorded in an `AnalyticsStore` reach a collector over HTTP, and that a
 * failing collector disturbs nothing else. Each test records a few events, then polls with a time
 * limit, because sending goes on in the background. Most tests run against `Receiver`, a small
 * server inside the test process, which chooses each answer from the number of the request and
 * keeps the bodies it answered with OK. A gate can hold back its answers to play a collector that
 * hangs. Receivers are declared before their stores, so that a store is disposed while its
 * receiver still listens.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Desktop.Analytics;
using Engine.Platform;

namespace Desktop.Tests.Analytics;

/// <summary>Export to an OpenTelemetry collector, against a receiver of OTLP over HTTP on 127.0.0.1.</summary>
public class CollectorTests
{
    /// <summary>A loopback OTLP/HTTP receiver that answers each request as told and keeps the bodies it accepted.</summary>
    private sealed class Receiver : IDisposable
    {
        private readonly HttpListener _listener = new();
        private readonly Func<int, HttpStatusCode> _answer;
        /// <summary>
        /// Every answer waits on this gate after its request has been counted. Without a gate from
        /// the test, one that is already open is used, so nothing waits.
        /// </summary>
        private readonly ManualResetEventSlim _open;
        /// <summary>
        /// Counts refused and held requests too, not only accepted ones. Pool threads raise it
        /// while the test thread reads it, hence `Interlocked` and `Volatile`.
        /// </summary>
        private int _requests;

        public Receiver(Func<int, HttpStatusCode> answer, ManualResetEventSlim? gate = null)
        {
            _answer = answer;
            _open = gate ?? new ManualResetEventSlim(true);
            int port = FreePort();
            Address = new Uri($"http://127.0.0.1:{port}/");
            _listener.Prefixes.Add(Address.ToString());
            // The listener must be started before `Serve` runs, since that loop ends at once when
            // `IsListening` is false.
            _listener.Start();
            _ = Task.Run(Serve);
        }

        public Uri Address { get; }
        public List<(string Path, byte[] Body)> Accepted { get; } = [];
        public int Requests => Volatile.Read(ref _requests);

        /// <summary>
        /// Polls every 10 ms. The condition is tested before the deadline, so one that already
        /// holds gives true even with a timeout of zero.
        /// </summary>
        public bool WaitFor(Func<bool> condition, TimeSpan timeout)
        {
            var until = DateTime.UtcNow + timeout;
            while (!condition()) { if (DateTime.UtcNow > until) return false; Thread.Sleep(10); }
            return true;
        }

        /// <summary>
        /// The bodies are binary protobuf, but protobuf stores strings as plain UTF-8 bytes, so
        /// names and values can be found in the decoded text without parsing it. The lock keeps
        /// `Answer` from adding to the list while it is read.
        /// </summary>
        public string AllText() { lock (Accepted) return string.Join("\n", Accepted.Select(a => Encoding.UTF8.GetString(a.Body))); }

        /// <summary>
        /// Hands each request to a task of its own, so one held at the gate does not keep the next
        /// from being taken in. Closing the listener makes the pending `GetContextAsync` throw,
        /// which ends the loop.
        /// </summary>
        private async Task Serve()
        {
            while (_listener.IsListening)
            {
                HttpListenerContext context;
                try { context = await _listener.GetContextAsync(); }
                catch (Exception) { return; }
                _ = Task.Run(() => Answer(context));
            }
        }

        private void Answer(HttpListenerContext context)
        {
            // Counting comes before the gate, so a test can see that a request has arrived while
            // its answer is still held. `Increment` returns the new value, so the first request is
            // number 1.
            int n = Interlocked.Increment(ref _requests);
            _open.Wait();
            using var body = new MemoryStream();
            context.Request.InputStream.CopyTo(body);
            var status = _answer(n);
            // The body is kept before the response is sent, so once the store learns of the OK the
            // records are already in the list.
            if (status == HttpStatusCode.OK) lock (Accepted) Accepted.Add((context.Request.Url!.AbsolutePath, body.ToArray()));
            context.Response.StatusCode = (int)status;
            context.Response.ContentType = "application/x-protobuf";
            try { context.Response.Close(); } catch (Exception) { }
        }

        /// <summary>
        /// Port 0 lets the system pick a free port. The probe then lets go of it, because the
        /// listener needs a definite number in its prefix.
        /// </summary>
        private static int FreePort()
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            return port;
        }

        public void Dispose()
        {
            // Opens the gate first, so that answers still waiting there can finish instead of
            // blocking their pool threads.
            _open.Set();
            _listener.Close();
        }
    }

    private static string NewDatabase() =>
        Path.Combine(Directory.CreateTempSubdirectory("sweetkitchen-analytics-").FullName, AnalyticsStore.FileName);

    /// <summary>
    /// Records two events that differ in shape: one has a value and default parameters, the other
    /// has parameters and no value.
    /// </summary>
    private static void RecordLevel(AnalyticsStore store)
    {
        var at = DateTime.UtcNow;
        store.Record(new AnalyticsEvent(at, "GameAnalytics", AnalyticsKind.Design, "Candy:LevelNumber2:Complete", 123, default, "3f2a9c"));
        store.Record(new AnalyticsEvent(at, "AppMetrica", AnalyticsKind.Named, "Candy", null, new EventParameters("Level2", "Complete"), "3f2a9c"));
    }

    [Fact]
    public void Records_arrive_at_the_collector_with_the_events_attributes_and_the_installation_but_nothing_about_the_machine()
    {
        using var receiver = new Receiver(_ => HttpStatusCode.OK);
        using (var store = new AnalyticsStore(NewDatabase(), new AnalyticsStoreOptions { Collector = receiver.Address, Version = "1.2.3" }))
            RecordLevel(store);
        Assert.True(receiver.WaitFor(() => receiver.AllText().Contains("Level2"), TimeSpan.FromSeconds(10)), "no records arrived");
        Assert.All(receiver.Accepted, a => Assert.Equal("/v1/logs", a.Path));
        var text = receiver.AllText();
        foreach (var expected in new[] { "analytics.service", "GameAnalytics", "AppMetrica", "analytics.name", "Candy:LevelNumber2:Complete",
                     "analytics.value", "123", "analytics.parameter.Level2", "Complete", "session.id", "service.instance.id", "3f2a9c", "SweetKitchen", "1.2.3" })
            Assert.Contains(expected, text);
        // Names under four letters are skipped, because something as short as "ci" could turn up
        // in the payload by chance.
        foreach (var personal in new[] { Environment.MachineName, Environment.UserName }.Where(s => s.Length >= 4))
            Assert.DoesNotContain(personal, text);
    }

    [Fact]
    public void A_collector_that_fails_at_first_gets_the_records_on_a_later_try()
    {
        // Requests 1 and 2 get a 503 and the third is accepted, so the records can arrive only if
        // the store tries again.
        using var receiver = new Receiver(n => n <= 2 ? HttpStatusCode.ServiceUnavailable : HttpStatusCode.OK);
        using var store = new AnalyticsStore(NewDatabase(), new AnalyticsStoreOptions { Collector = receiver.Address });
        RecordLevel(store);
        Assert.True(receiver.WaitFor(() => receiver.AllText().Contains("Candy:LevelNumber2:Complete"), TimeSpan.FromSeconds(30)),
            $"no records after {receiver.Requests} requests");
        Assert.True(receiver.Requests >= 3);
    }

    [Fact]
    public void A_collector_that_stops_answering_is_told_once_and_once_more_when_it_answers_again()
    {
        var warned = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var told = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var receiver = new Receiver(n => n <= 3 ? HttpStatusCode.ServiceUnavailable : HttpStatusCode.OK);
        using var store = new AnalyticsStore(NewDatabase(), new AnalyticsStoreOptions { Collector = receiver.Address, Warn = warned.Enqueue, Tell = told.Enqueue });
        RecordLevel(store);
        // Waiting for the records alone would be too early: the receiver keeps a body before the
        // store has read the answer, and only that answer can lead to the second message.
        Assert.True(receiver.WaitFor(() => receiver.AllText().Contains("Candy:LevelNumber2:Complete") && !told.IsEmpty, TimeSpan.FromSeconds(30)),
            $"no records after {receiver.Requests} requests");
        var warning = Assert.Single(warned);
        Assert.Contains($"The analytics collector at {receiver.Address} does not take the events (it answered 503", warning);
        Assert.Equal($"The analytics collector at {receiver.Address} takes the events again.", Assert.Single(told));
    }

    [Fact]
    public void A_collector_that_is_not_there_is_told_once_however_often_the_exporter_tries()
    {
        var warned = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        // The probe has just given this port up, so nothing is expected to listen there and
        // connecting fails.
        var nobody = new Uri($"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/");
        probe.Stop();
        using (var store = new AnalyticsStore(NewDatabase(), new AnalyticsStoreOptions { Collector = nobody, Warn = warned.Enqueue, ExportTimeoutMilliseconds = 500 }))
        {
            RecordLevel(store);
            Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
            var until = DateTime.UtcNow.AddSeconds(10);
            while (warned.IsEmpty && DateTime.UtcNow < until) Thread.Sleep(20);
            // Once the first warning is in, three more rounds a little over a second apart give
            // the exporter reasons to try again. The count is checked after the store is disposed,
            // so a warning given while closing would be counted too.
            for (int i = 0; i < 3; i++) { RecordLevel(store); Thread.Sleep(1100); }
        }
        var warning = Assert.Single(warned);
        Assert.StartsWith($"The analytics collector at {nobody} does not take the events (", warning);
    }

    [Fact]
    public void A_collector_that_hangs_holds_up_neither_the_game_nor_the_local_database()
    {
        // Declared first and so disposed last: the receiver's `Dispose` still has to open this
        // gate.
        using var gate = new ManualResetEventSlim(false);
        using var receiver = new Receiver(_ => HttpStatusCode.OK, gate);
        var path = NewDatabase();
        using var store = new AnalyticsStore(path, new AnalyticsStoreOptions { Collector = receiver.Address });
        RecordLevel(store);
        Assert.True(receiver.WaitFor(() => receiver.Requests > 0, TimeSpan.FromSeconds(10)), "the exporter never called");

        // The exporter now waits on the receiver; the game keeps recording and the writer keeps writing.
        for (int i = 0; i < 5000; i++)
            store.Record(new AnalyticsEvent(DateTime.UtcNow, "GameAnalytics", AnalyticsKind.Design, "UI: Main_Scene: Settings: Opens", 0, default, "3f2a9c"));
        // Must succeed while the exporter's request is still unanswered, which shows that local
        // writing does not wait for the collector.
        Assert.True(store.Flush(TimeSpan.FromSeconds(20)));
        Assert.Equal(5002, store.Written);
        // Proves that everything above happened while the collector was hanging. The 5002 events
        // are the 2 from `RecordLevel` and the 5000 from the loop.
        Assert.False(gate.IsSet);
        Assert.Equal("5002", global::Tests.Support.SqliteShell.Scalar(path, "SELECT count(*) FROM events"));
    }
}
