namespace Engine.Platform;

/// <summary>
/// The data folder cannot be used: it cannot be made, or another copy of the game holds it. The message is
/// one line for the player or parent: what is wrong, with which path, and what to do.
/// </summary>
public sealed class DataFolderException(string message, Exception? inner = null) : Exception(message, inner);
