namespace Engine.Platform;

/// <summary>The user's own folders, and showing a folder in the system's file manager.</summary>
public interface IUserFolders
{
    /// <summary>The user's pictures folder, or null when the system has none.</summary>
    string? Pictures { get; }

    /// <summary>Opens <paramref name="folder"/> in the file manager; false when it is not a folder or could not be opened.</summary>
    bool Reveal(string folder);
}

/// <summary>No folders of the user's (headless runs): nothing to copy into, nothing opened.</summary>
public sealed class NoUserFolders : IUserFolders
{
    public string? Pictures => null;
    public bool Reveal(string folder) => false;
}
