using System.Globalization;
using System.Text;
using Engine.Platform;

namespace Engine.Testing.Fakes;

/// <summary>
/// <see cref="IWeb"/> with canned answers per URL. An answer completes at once or after a number
/// of polls of <see cref="RequestHandle.IsDone"/>. Unknown URLs fail with status 404 and the error
/// "not found". The URL rule and the size limit are those of <see cref="HttpWeb"/>.
/// Every requested URL is recorded, refused ones included.
/// </summary>
public sealed class FakeWeb : IWeb
{
    private readonly Dictionary<string, Answer> _answers = new(StringComparer.Ordinal);
    private readonly List<string> _requested = [];

    /// <summary>Every URL asked for, in order.</summary>
    public IReadOnlyList<string> RequestedUrls => _requested;

    /// <summary>Answers <paramref name="url"/> with <paramref name="text"/> (sent as UTF-8). A non-2xx status makes it an error that keeps the body.</summary>
    public void AddText(string url, string text, int statusCode = 200, int delayPolls = 0) =>
        _answers[url] = new Answer(statusCode, null, Encoding.UTF8.GetBytes(text), delayPolls);

    /// <summary>Answers <paramref name="url"/> with <paramref name="bytes"/>. A non-2xx status makes it an error that keeps the body.</summary>
    public void AddBytes(string url, byte[] bytes, int statusCode = 200, int delayPolls = 0) =>
        _answers[url] = new Answer(statusCode, null, bytes.ToArray(), delayPolls);

    /// <summary>Fails <paramref name="url"/> with <paramref name="error"/> (and a status, 0 for "no response").</summary>
    public void AddError(string url, string error, int statusCode = 0, int delayPolls = 0) =>
        _answers[url] = new Answer(statusCode, error ?? throw new ArgumentNullException(nameof(error)), null, delayPolls);

    /// <inheritdoc/>
    public WebRequest GetText(string url, WebOptions? o = null) => Start(url, o, asText: true);

    /// <inheritdoc/>
    public WebRequest GetBytes(string url, WebOptions? o = null) => Start(url, o, asText: false);

    private WebRequest Start(string url, WebOptions? options, bool asText)
    {
        options ??= WebOptions.Default;
        options.Validate();
        _requested.Add(url);
        if (!WebUrl.TryParse(url, out _, out var refused))
        {
            return WebRequest.Failed(url, refused);
        }

        var request = new WebRequest(url);
        if (!_answers.TryGetValue(url, out var answer))
        {
            request.Complete(404, "not found", null, null);
            return request;
        }

        request.CompleteAfterPolls(answer.DelayPolls, () => Finish(request, answer, options, asText));
        return request;
    }

    private static void Finish(WebRequest request, Answer answer, WebOptions options, bool asText)
    {
        if (answer.Error is not null)
        {
            request.Complete(answer.Status, answer.Error, null, null);
        }
        else if (answer.Body!.Length > options.MaxBytes)
        {
            request.Complete(answer.Status, $"response is {answer.Body.Length.ToString(CultureInfo.InvariantCulture)} bytes, over the limit of {options.MaxBytes.ToString(CultureInfo.InvariantCulture)}", null, null);
        }
        else
        {
            var error = answer.Status is >= 200 and < 300 ? null : $"HTTP {answer.Status.ToString(CultureInfo.InvariantCulture)}";
            request.Complete(answer.Status, error, answer.Body.ToArray(), asText ? Encoding.UTF8.GetString(answer.Body) : null);
        }
    }

    private sealed record Answer(int Status, string? Error, byte[]? Body, int DelayPolls);
}
