namespace Engine.Platform;

/// <summary>The folder where the game keeps its own files (preferences, saves).</summary>
public interface IDataDirectory
{
    /// <summary>The folder's full path; the folder exists once this has been read.</summary>
    string PersistentDataPath { get; }
}
