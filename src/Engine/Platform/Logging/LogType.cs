namespace Engine.Platform;

/// <summary>The kind of a log line.</summary>
public enum LogType
{
    /// <summary>Ordinary information.</summary>
    Info,

    /// <summary>Something odd that the game copes with.</summary>
    Warning,

    /// <summary>Something that went wrong.</summary>
    Error,

    /// <summary>An exception that was caught and logged.</summary>
    Exception,
}
