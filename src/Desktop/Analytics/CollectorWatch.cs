namespace Desktop.Analytics;

/// <summary>
/// Watches the exporter's requests to the collector and says, once, when the collector stops taking the events
/// (refused, an error status, or no answer in time), and once when it takes them again. The exporter retries on its
/// own; the events stay in the local database whatever happens.
/// </summary>
internal sealed class CollectorWatch(HttpMessageHandler inner, Uri collector, Action<string>? warn, Action<string>? tell) : DelegatingHandler(inner)
{
    private int _down;

    // The exporter sends synchronously; both ways are watched alike.
    protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        try { return Seen(base.Send(request, cancellationToken)); }
        catch (Exception e) when (Failed(e)) { throw; }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        try { return Seen(await base.SendAsync(request, cancellationToken).ConfigureAwait(false)); }
        catch (Exception e) when (Failed(e)) { throw; }
    }

    private HttpResponseMessage Seen(HttpResponseMessage response)
    {
        if (response.IsSuccessStatusCode) Answered();
        else NotAnswered($"it answered {(int)response.StatusCode} {response.ReasonPhrase}");
        return response;
    }

    /// <summary>Notes a request that got no answer; false, so that the exception goes on as it was.</summary>
    private bool Failed(Exception e)
    {
        if (e is OperationCanceledException) NotAnswered("no answer in time");
        else if (e is HttpRequestException) NotAnswered(e.Message);
        return false;
    }

    private void NotAnswered(string why)
    {
        if (Interlocked.Exchange(ref _down, 1) == 0)
            warn?.Invoke($"The analytics collector at {collector} does not take the events ({why}); they stay in the local database, and sending goes on trying.");
    }

    private void Answered()
    {
        if (Interlocked.Exchange(ref _down, 0) == 1)
            tell?.Invoke($"The analytics collector at {collector} takes the events again.");
    }
}
