/*
 * Writes messages to the console and passes them on to subscribers; warnings, errors and
 * exceptions all go through Log, so logEnabled silences them together.
 */
namespace Engine.Platform;

// Placeholder until the platform services land.
public static class Debug
{
    public static event Action<string, string, int>? logMessageReceived;
    public static bool logEnabled { get; set; } = true;
    public static void Log(object? m) { if (logEnabled) { Console.WriteLine(m); logMessageReceived?.Invoke(m?.ToString() ?? "", "", 0); } }
    public static void LogWarning(object? m) => Log(m);
    public static void LogError(object? m) => Log(m);
    public static void LogException(Exception e) => Log(e.ToString());
}
