namespace Engine.Platform;

/// <summary>
/// One GET request. Poll <see cref="RequestHandle.IsDone"/>; once it is true, <see cref="Error"/>
/// is null on success and otherwise says what went wrong, <see cref="StatusCode"/> is the HTTP
/// status (0 when no response arrived), and <see cref="Bytes"/> and <see cref="Text"/> hold the body.
/// A non-2xx answer is an error but keeps its status and body.
/// </summary>
public sealed class WebRequest : RequestHandle
{
    private int _completed;

    internal WebRequest(string url) => Url = url;

    /// <summary>The URL as it was asked for.</summary>
    public string Url { get; }

    /// <summary>Null on success; otherwise a short description of the failure.</summary>
    public string? Error { get; private set; }

    /// <summary>The HTTP status code, or 0 when no response was received.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The body decoded as text (by its declared charset, else UTF-8); null for byte requests or when there is no body.</summary>
    public string? Text { get; private set; }

    /// <summary>The raw body; null when there is no body.</summary>
    public byte[]? Bytes { get; private set; }

    /// <summary>Stores the results and marks the request done; only the first call counts.</summary>
    internal void Complete(int statusCode, string? error, byte[]? bytes, string? text)
    {
        if (Interlocked.Exchange(ref _completed, 1) != 0)
        {
            return;
        }

        StatusCode = statusCode;
        Error = error;
        Bytes = bytes;
        Text = text;
        MarkDone();
    }

    internal static WebRequest Failed(string url, string error)
    {
        var request = new WebRequest(url);
        request.Complete(0, error, null, null);
        return request;
    }
}
