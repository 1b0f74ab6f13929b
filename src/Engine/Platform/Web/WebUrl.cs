using System.Diagnostics.CodeAnalysis;

namespace Engine.Platform;

/// <summary>The one rule for what the game may open or fetch: an absolute http or https URL with a host.</summary>
internal static class WebUrl
{
    public static bool TryParse(string? url, [NotNullWhen(true)] out Uri? uri, [NotNullWhen(false)] out string? error)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url))
        {
            error = "empty URL";
            return false;
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed))
        {
            error = $"not an absolute URL: '{url}'";
            return false;
        }

        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            error = $"only http and https URLs are allowed, not '{parsed.Scheme}': '{url}'";
            return false;
        }

        if (string.IsNullOrEmpty(parsed.Host))
        {
            error = $"URL has no host: '{url}'";
            return false;
        }

        uri = parsed;
        error = null;
        return true;
    }
}
