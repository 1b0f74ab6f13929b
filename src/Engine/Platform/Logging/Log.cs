namespace Engine.Platform;

/// <summary>
/// The game's log, as game code calls it: forwards to the <see cref="Logger"/> of
/// <see cref="Services.Current"/>, so each thread's services (and each test) keep their own.
/// </summary>
public static class Log
{
    /// <summary>When false, nothing is emitted. Set on the current services' logger.</summary>
#pragma warning disable IDE1006 // lower-case names are what game code calls
    public static bool Enabled
    {
        get => Services.Current.Log.Enabled;
        set => Services.Current.Log.Enabled = value;
    }

    /// <summary>Raised for every emitted line (message, stack trace, type) of the current services' logger.</summary>
    public static event Action<string, string, LogType>? MessageReceived
    {
        add => Services.Current.Log.MessageReceived += value;
        remove => Services.Current.Log.MessageReceived -= value;
    }
#pragma warning restore IDE1006

    /// <summary>Logs an ordinary line.</summary>
    public static void Info(object? message) => Services.Current.Log.Log(LogType.Info, message);

    /// <summary>Logs a warning.</summary>
    public static void Warning(object? message) => Services.Current.Log.Log(LogType.Warning, message);

    /// <summary>Logs an error, with the caller's stack trace.</summary>
    public static void Error(object? message) => Services.Current.Log.Log(LogType.Error, message);

    /// <summary>Logs a caught exception.</summary>
    public static void Exception(Exception exception) => Services.Current.Log.LogException(exception);
}
