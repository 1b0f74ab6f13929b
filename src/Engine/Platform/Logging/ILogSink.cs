namespace Engine.Platform;

/// <summary>Where finished log lines go (the console, a test's list).</summary>
public interface ILogSink
{
    /// <summary>Takes one line; <paramref name="stackTrace"/> may be empty.</summary>
    void Write(LogType type, string message, string stackTrace);
}
