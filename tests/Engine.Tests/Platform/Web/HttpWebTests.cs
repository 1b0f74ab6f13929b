/*
 * Runs HttpWeb against a LoopbackHttpServer whose routes produce one situation each: charsets,
 * error statuses, silence, stalled or oversized bodies. A request is returned at once and
 * Poll.UntilDone drives it to its end, after which Error, StatusCode, Text and Bytes are examined.
 * Tests of addresses refused up front, and of offline mode, skip the polling on purpose, because
 * those requests must be finished on return.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine.Platform;
using Handler = Engine.Tests.Platform.LoopbackHttpServer.Handler;

namespace Engine.Tests.Platform;

public sealed class HttpWebTests : IDisposable
{
    /// <summary>
    /// Holds each byte value once, so that any text decoding or newline conversion on the way would
    /// show.
    /// </summary>
    private static readonly byte[] AllBytes = Enumerable.Range(0, 256).Select(i => (byte)i).ToArray();
    private readonly HttpWeb _web = new();
    private readonly LoopbackHttpServer _server = new(new Dictionary<string, Handler>
    {
        ["/text"] = (c, _) => LoopbackHttpServer.Respond(c, 200, "OK", Encoding.UTF8.GetBytes("Crêpe 🍓 ready")),
        ["/latin1"] = (c, _) => LoopbackHttpServer.Respond(c, 200, "OK", Encoding.Latin1.GetBytes("café"), "text/plain; charset=iso-8859-1"),
        ["/bytes"] = (c, _) => LoopbackHttpServer.Respond(c, 200, "OK", AllBytes, "application/octet-stream"),
        ["/missing"] = (c, _) => LoopbackHttpServer.Respond(c, 404, "Not Found", "no such recipe"u8.ToArray()),
        ["/broken"] = (c, _) => LoopbackHttpServer.Respond(c, 500, "Internal Server Error", []),
        ["/no-answer"] = (_, stop) => Task.Delay(Timeout.Infinite, stop),
        ["/stalled-body"] = async (c, stop) =>
        {
            // Promises 100 bytes, sends 14 and then waits until the server stops: the client sees
            // a status but not a complete body.
            await LoopbackHttpServer.WriteHead(c, "Content-Length: 100\r\n");
            await c.WriteAsync("only the start"u8.ToArray(), stop);
            await Task.Delay(Timeout.Infinite, stop);
        },
        ["/declared-large"] = (c, _) => LoopbackHttpServer.Respond(c, 200, "OK", new byte[2000]),
        ["/endless"] = async (c, stop) =>
        {
            // Chunked transfer declares no length, so the limit has to be enforced while reading.
            // The 64 MiB cap ends the loop even if the client keeps reading.
            await LoopbackHttpServer.WriteHead(c, "Transfer-Encoding: chunked\r\n");
            for (var sent = 0; sent < 64 * 1024 * 1024 && !stop.IsCancellationRequested; sent += 1000)
            {
                await LoopbackHttpServer.WriteChunk(c, new byte[1000]);
            }
        },
        ["/exactly-limit"] = async (c, _) =>
        {
            await LoopbackHttpServer.WriteHead(c, "Transfer-Encoding: chunked\r\n");
            // 600 + 400 gives exactly the 1000 bytes of SmallLimit, and the zero-length chunk
            // below ends the body.
            await LoopbackHttpServer.WriteChunk(c, new byte[600]);
            await LoopbackHttpServer.WriteChunk(c, new byte[400]);
            await c.WriteAsync("0\r\n\r\n"u8.ToArray());
        },
    });

    private static WebOptions SmallLimit => new() { MaxBytes = 1000, Timeout = TimeSpan.FromSeconds(10) };

    public void Dispose()
    {
        _web.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// In Latin-1, é is the single byte 0xE9, which is not valid UTF-8 by itself, so the declared
    /// charset must be respected.
    /// </summary>
    [Theory]
    [InlineData("/text", "Crêpe 🍓 ready")]
    [InlineData("/latin1", "café")]
    public void GetText_decodes_the_body_by_its_charset(string path, string expected)
    {
        var request = Poll.UntilDone(_web.GetText(_server.Url(path)));

        Assert.Null(request.Error);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal(expected, request.Text);
        Assert.NotNull(request.Bytes);
    }

    [Fact]
    public void GetBytes_returns_the_exact_body_and_no_text()
    {
        var request = Poll.UntilDone(_web.GetBytes(_server.Url("/bytes")));

        Assert.Null(request.Error);
        Assert.Equal(AllBytes, request.Bytes);
        Assert.Null(request.Text);
    }

    /// <summary>
    /// /unrouted has no entry in the route table, so it shows the server's own 404 with an empty
    /// body.
    /// </summary>
    [Theory]
    [InlineData("/missing", 404, "no such recipe")]
    [InlineData("/broken", 500, "")]
    [InlineData("/unrouted", 404, "")]
    public void A_non_2xx_status_is_an_error_that_keeps_status_and_body(string path, int status, string body)
    {
        var request = Poll.UntilDone(_web.GetText(_server.Url(path)));

        Assert.Equal(status, request.StatusCode);
        Assert.Contains(status.ToString(System.Globalization.CultureInfo.InvariantCulture), request.Error);
        Assert.Equal(body, request.Text);
    }

    /// <summary>
    /// The status tells how far the request got: 0 when no response head arrived, 200 when the head
    /// came and the body stalled. The partial body is not handed out as Text.
    /// </summary>
    [Theory]
    [InlineData("/no-answer", 0)]
    [InlineData("/stalled-body", 200)]
    public void A_request_that_takes_too_long_times_out(string path, int status)
    {
        var request = Poll.UntilDone(_web.GetText(_server.Url(path), new WebOptions { Timeout = TimeSpan.FromMilliseconds(1500) }));

        Assert.Contains("timed out", request.Error);
        Assert.Equal(status, request.StatusCode);
        Assert.Null(request.Text);
    }

    /// <summary>
    /// The first route sends 2000 bytes, twice the limit; the second gives no total in advance.
    /// Both must end in the same error, with no bytes kept.
    /// </summary>
    [Theory]
    [InlineData("/declared-large")]
    [InlineData("/endless")]
    public void A_body_over_the_size_limit_fails_the_request(string path)
    {
        var request = Poll.UntilDone(_web.GetBytes(_server.Url(path), SmallLimit));

        Assert.Contains("over the limit of 1000", request.Error);
        Assert.Null(request.Bytes);
    }

    [Fact]
    public void A_body_of_exactly_the_limit_is_accepted()
    {
        var request = Poll.UntilDone(_web.GetBytes(_server.Url("/exactly-limit"), SmallLimit));

        Assert.Null(request.Error);
        Assert.Equal(1000, request.Bytes!.Length);
    }

    /// <summary>
    /// Covers other schemes, a relative path, an empty string and a URL without a host.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/recipes")]
    [InlineData("javascript:alert(1)")]
    [InlineData("recipes/star.json")]
    [InlineData("")]
    [InlineData("http://")]
    public void Anything_but_an_absolute_http_or_https_url_fails_at_once(string url)
    {
        // Not polled: the request must already be done, and it still carries the URL as given.
        var request = _web.GetText(url);

        Assert.True(request.IsDone);
        Assert.NotNull(request.Error);
        Assert.Equal(0, request.StatusCode);
        Assert.Equal(url, request.Url);
    }

    [Fact]
    public void A_refused_connection_is_an_error_without_status()
    {
        // Port 0 lets the system choose a free port. Once the listener stops, nothing accepts
        // there and the connection is refused.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();

        var request = Poll.UntilDone(_web.GetText($"http://127.0.0.1:{port}/"));

        Assert.NotNull(request.Error);
        Assert.Equal(0, request.StatusCode);
    }

    [Fact]
    public void Offline_requests_fail_at_once()
    {
        using var offline = new HttpWeb(offline: true);

        // The route exists and would answer, so the error can come from the offline flag alone.
        var request = offline.GetText(_server.Url("/text"));

        Assert.True(request.IsDone);
        Assert.Equal("offline", request.Error);
    }

    [Fact]
    public void Invalid_limits_are_refused()
    {
        // Bad options throw from the call itself, unlike bad URLs, which come back as a failed
        // request.
        Assert.Throws<ArgumentOutOfRangeException>(() => _web.GetText(_server.Url("/text"), new WebOptions { Timeout = TimeSpan.Zero }));
        Assert.Throws<ArgumentOutOfRangeException>(() => _web.GetText(_server.Url("/text"), new WebOptions { MaxBytes = -1 }));
    }
}
