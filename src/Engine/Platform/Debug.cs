namespace Engine.Platform;

/// <summary>
/// The game's log, as game code calls it: forwards to the <see cref="Logger"/> of
/// <see cref="Services.Current"/>, so each thread's services (and each test) keep their own.
/// </summary>
public static class Debug
{
    /// <summary>When false, nothing is emitted. Set on the current services' logger.</summary>
#pragma warning disable IDE1006 // lower-case names are what game code calls
    public static bool logEnabled
    {
        get => Services.Current.Log.Enabled;
        set => Services.Current.Log.Enabled = value;
    }

    /// <summary>Raised for every emitted line (message, stack trace, type) of the current services' logger.</summary>
    public static event Action<string, string, LogType>? logMessageReceived
    {
        add => Services.Current.Log.MessageReceived += value;
        remove => Services.Current.Log.MessageReceived -= value;
    }
#pragma warning restore IDE1006

    /// <summary>Logs an ordinary line.</summary>
    public static void Log(object? message) => Services.Current.Log.Log(LogType.Log, message);

    /// <summary>Logs a warning.</summary>
    public static void LogWarning(object? message) => Services.Current.Log.Log(LogType.Warning, message);

    /// <summary>Logs an error, with the caller's stack trace.</summary>
    public static void LogError(object? message) => Services.Current.Log.Log(LogType.Error, message);

    /// <summary>Logs a caught exception.</summary>
    public static void LogException(Exception exception) => Services.Current.Log.LogException(exception);
}
