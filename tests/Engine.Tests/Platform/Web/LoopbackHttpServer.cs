/*
 * Serves canned HTTP replies to client tests from a table of path handlers. The constructor starts
 * listening and launches the accept loop, which hands each connection to its own unawaited task.
 * That task reads the request head, looks up the path and lets the handler write raw bytes, or
 * answers 404. Disposing cancels the token shared by the loop and the handlers, then closes the
 * listener.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Platform;

/// <summary>
/// A bare HTTP/1.1 server on 127.0.0.1 and a free port, for full control over what the client
/// sees (stalls, lying lengths, endless bodies). One request per connection.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Writes the whole reply itself, status line included; the connection closes once the returned
    /// task ends, so a stalling handler should wait on the stop token.
    /// </summary>
    public delegate Task Handler(Stream client, CancellationToken stop);

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, Handler> _routes;
    private readonly CancellationTokenSource _stop = new();

    public LoopbackHttpServer(Dictionary<string, Handler> routes)
    {
        _routes = routes;
        _listener.Start();
        _ = AcceptLoop();
    }

    /// <summary>
    /// The port is known only after the listener has started, which the constructor ensures.
    /// </summary>
    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    public static async Task Respond(Stream client, int status, string reason, byte[] body, string contentType = "text/plain; charset=utf-8")
    {
        var head = $"HTTP/1.1 {status} {reason}\r\nContent-Type: {contentType}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await client.WriteAsync(Encoding.ASCII.GetBytes(head));
        await client.WriteAsync(body);
    }

    /// <summary>
    /// Each line in headers must bring its own trailing CRLF, because the Connection header follows
    /// directly.
    /// </summary>
    public static Task WriteHead(Stream client, string headers) =>
        client.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\n{headers}Connection: close\r\n\r\n")).AsTask();

    /// <summary>
    /// Frames data as one HTTP chunk with a hexadecimal length, so 26 bytes are announced as 1A. An
    /// empty array gives "0" and a blank line, which ends a chunked body.
    /// </summary>
    public static async Task WriteChunk(Stream client, byte[] data)
    {
        await client.WriteAsync(Encoding.ASCII.GetBytes($"{data.Length:X}\r\n"));
        await client.WriteAsync(data);
        await client.WriteAsync("\r\n"u8.ToArray());
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception)
            {
                return;
            }

            // Not awaited, so a stalled handler does not keep later connections waiting.
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadRequestPath(stream);
                if (_routes.TryGetValue(path, out var handler))
                {
                    await handler(stream, _stop.Token);
                }
                else
                {
                    await Respond(stream, 404, "Not Found", []);
                }
            }
            catch (Exception)
            {
                // The client went away (time-out, size limit): nothing to do.
            }
        }
    }

    private static async Task<string> ReadRequestPath(Stream stream)
    {
        var received = new StringBuilder();
        var buffer = new byte[1024];
        // The head may arrive in several reads, so text accumulates until the blank line or the
        // end of the stream.
        while (!received.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0)
            {
                break;
            }

            received.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }

        // "GET /a?x=1 HTTP/1.1" yields "/a?x=1", so a route key must include any query string.
        var requestLine = received.ToString().Split("\r\n")[0].Split(' ');
        return requestLine.Length > 1 ? requestLine[1] : "/";
    }
}
