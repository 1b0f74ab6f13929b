/*
 * Turns a URL into a polled WebRequest that ends up holding a body or an error text. Both getters
 * go through Start, which settles bad URLs and offline mode on the calling thread and hands the
 * rest to RunAsync on the pool. RunAsync fetches the headers first, lets ReadLimitedAsync collect
 * the body and Decode turn it into text, then finishes the request through Complete. Network
 * failures therefore arrive as a string in the request, while invalid options throw to the caller.
 */
using System.Buffers;
using System.Globalization;
using System.Net;
using System.Text;

namespace Engine.Platform;

/// <summary>
/// <see cref="IWeb"/> over one shared <see cref="HttpClient"/>. Each request runs on the thread
/// pool and only stores its outcome in its <see cref="WebRequest"/>; the main thread polls it.
/// The time-out covers the whole request; the size limit is checked against the declared length
/// and again while the body streams in.
/// </summary>
public sealed class HttpWeb : IWeb, IDisposable
{
    private readonly HttpClient _client;
    private readonly bool _offline;

    /// <param name="offline">When true, every request fails at once without touching the network.</param>
    public HttpWeb(bool offline = false)
    {
        _offline = offline;
        // Replacing pooled connections after five minutes lets a long-lived client notice DNS
        // changes. Because the handler decompresses, the size limit applies to the unpacked bytes.
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 5,
            AutomaticDecompression = DecompressionMethods.All,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        // The client's own time-out is switched off because RunAsync applies one per request;
        // otherwise the default of 100 seconds would cap longer options.
        _client = new HttpClient(handler, disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };
        _client.DefaultRequestHeaders.UserAgent.ParseAdd("SweetKitchen/1.0");
    }

    /// <inheritdoc/>
    public WebRequest GetText(string url, WebOptions? o = null) => Start(url, o, asText: true);

    /// <inheritdoc/>
    public WebRequest GetBytes(string url, WebOptions? o = null) => Start(url, o, asText: false);

    /// <summary>Closes the client; requests still running end with an error.</summary>
    public void Dispose() => _client.Dispose();

    private WebRequest Start(string url, WebOptions? options, bool asText)
    {
        options ??= WebOptions.Default;
        options.Validate();
        if (!WebUrl.TryParse(url, out var uri, out var error))
        {
            return WebRequest.Failed(url, error);
        }

        if (_offline)
        {
            return WebRequest.Failed(url, "offline");
        }

        var request = new WebRequest(url);
        // The task is discarded because its outcome travels through the request, which is returned
        // still pending.
        _ = Task.Run(() => RunAsync(request, uri, options, asText));
        return request;
    }

    private async Task RunAsync(WebRequest request, Uri uri, WebOptions options, bool asText)
    {
        // Declared outside the try so that the catch blocks can report it: a failure in the middle
        // of the body keeps the received code, one before the headers leaves 0.
        var status = 0;
        using var timeout = new CancellationTokenSource(options.Timeout);
        try
        {
            // Returning as soon as the headers are in allows an oversized response to be refused
            // before its body is read.
            using var response = await _client
                .GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token)
                .ConfigureAwait(false);
            status = (int)response.StatusCode;
            var declared = response.Content.Headers.ContentLength;
            // Without a declared length this comparison with null is false, and the limit is left
            // to ReadLimitedAsync.
            if (declared > options.MaxBytes)
            {
                request.Complete(status, TooLarge(options.MaxBytes, declared), null, null);
                return;
            }

            var stream = await response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
            byte[]? bytes;
            await using (stream.ConfigureAwait(false))
            {
                bytes = await ReadLimitedAsync(stream, options.MaxBytes, timeout.Token).ConfigureAwait(false);
            }

            if (bytes is null)
            {
                request.Complete(status, TooLarge(options.MaxBytes, null), null, null);
                return;
            }

            var text = asText ? Decode(bytes, response.Content.Headers.ContentType?.CharSet) : null;
            // TrimEnd removes the space left by an empty reason phrase, giving "HTTP 404".
            var error = response.IsSuccessStatusCode
                ? null
                : $"HTTP {status.ToString(CultureInfo.InvariantCulture)} {response.ReasonPhrase}".TrimEnd();
            request.Complete(status, error, bytes, text);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            // The filter admits only cancellations after this request's own timer has fired;
            // others are described by the general catch below.
            request.Complete(status, $"timed out after {options.Timeout.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s", null, null);
        }
        catch (Exception e)
        {
            request.Complete(status, Describe(e), null, null);
        }
    }

    /// <summary>Reads the whole stream, or returns null as soon as it passes <paramref name="maxBytes"/>.</summary>
    private static async Task<byte[]?> ReadLimitedAsync(Stream stream, long maxBytes, CancellationToken token)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(16 * 1024);
        try
        {
            using var body = new MemoryStream();
            while (true)
            {
                var read = await stream.ReadAsync(buffer.AsMemory(), token).ConfigureAwait(false);
                if (read == 0)
                {
                    return body.ToArray();
                }

                // Checked before writing, so the body never grows past the limit, while one of
                // exactly that size passes. With a limit of 10 and 8 bytes held, a read of 3 makes
                // 11 and returns null.
                if (body.Length + read > maxBytes)
                {
                    return null;
                }

                body.Write(buffer, 0, read);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static string Decode(byte[] bytes, string? charset)
    {
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            try
            {
                // The header may carry the charset in quotes. An unknown name throws
                // ArgumentException, which leaves UTF-8 in place.
                encoding = Encoding.GetEncoding(charset.Trim().Trim('"'));
            }
            catch (ArgumentException)
            {
            }
        }

        // A byte order mark in the body overrides the charset chosen above.
        using var reader = new StreamReader(new MemoryStream(bytes), encoding, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static string TooLarge(long maxBytes, long? declared) =>
        declared is { } size
            ? $"response is {size.ToString(CultureInfo.InvariantCulture)} bytes, over the limit of {maxBytes.ToString(CultureInfo.InvariantCulture)}"
            : $"response is over the limit of {maxBytes.ToString(CultureInfo.InvariantCulture)} bytes";

    /// <summary>
    /// HttpRequestException often wraps the real cause, so the inner message is appended.
    /// </summary>
    private static string Describe(Exception e) =>
        e.InnerException is { } inner && e is HttpRequestException ? $"{e.Message} ({inner.Message})" : e.Message;
}
