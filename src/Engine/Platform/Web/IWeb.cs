namespace Engine.Platform;

/// <summary>
/// HTTP GET for the game (recipes, news). Only http and https URLs are fetched; any other
/// request is returned already done with an error. Results are polled, never called back.
/// </summary>
public interface IWeb
{
    /// <summary>Starts fetching <paramref name="url"/> as text.</summary>
    WebRequest GetText(string url, WebOptions? o = null);

    /// <summary>Starts fetching <paramref name="url"/> as raw bytes.</summary>
    WebRequest GetBytes(string url, WebOptions? o = null);
}
