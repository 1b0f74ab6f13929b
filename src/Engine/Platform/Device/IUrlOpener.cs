namespace Engine.Platform;

/// <summary>Opens a web page in the user's browser (for a grown-ups' link, say).</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="url"/>; false when it was refused or could not be opened.</summary>
    bool Open(string url);
}
