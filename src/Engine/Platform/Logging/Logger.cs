using System.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// The log of one <see cref="Services"/>: formats a message, hands it to the sink, then to the
/// listeners. While <see cref="Enabled"/> is false nothing is emitted at all. Errors and
/// exceptions carry a stack trace (the caller's, or the exception's); plain lines and warnings
/// carry an empty one, so frequent logging stays cheap.
/// </summary>
public sealed class Logger
{
    /// <param name="sink">Where the lines are written.</param>
    public Logger(ILogSink sink) => Sink = sink ?? throw new ArgumentNullException(nameof(sink));

    /// <summary>Raised for every emitted line: message, stack trace, type.</summary>
    public event Action<string, string, LogType>? MessageReceived;

    /// <summary>Where the lines are written.</summary>
    public ILogSink Sink { get; }

    /// <summary>When false, nothing reaches the sink or the listeners. True by default.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Emits <paramref name="message"/> as a line of <paramref name="type"/>; null prints as "Null".</summary>
    public void Log(LogType type, object? message)
    {
        if (!Enabled)
        {
            return;
        }

        var stack = type is LogType.Error or LogType.Exception ? CallerStack() : string.Empty;
        Emit(type, Format(message), stack);
    }

    /// <summary>Emits an <see cref="LogType.Exception"/> line with the exception's type, message and stack trace.</summary>
    public void LogException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        if (!Enabled)
        {
            return;
        }

        Emit(LogType.Exception, $"{exception.GetType().FullName}: {exception.Message}", exception.StackTrace ?? string.Empty);
    }

    private void Emit(LogType type, string message, string stackTrace)
    {
        Sink.Write(type, message, stackTrace);
        var listeners = MessageReceived;
        if (listeners is null)
        {
            return;
        }

        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(message, stackTrace, type);
            }
            catch (Exception e)
            {
                // A broken listener must not stop the others, nor loop back into the listeners.
                Sink.Write(LogType.Exception, $"log listener failed: {e.GetType().FullName}: {e.Message}", e.StackTrace ?? string.Empty);
            }
        }
    }

    private static string Format(object? message) => message switch
    {
        null => "Null",
        IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => message.ToString() ?? string.Empty,
    };

    // Skips the frames inside the logging code itself (this class and the Debug facade).
    private static string CallerStack()
    {
        var frames = new StackTrace(1, fNeedFileInfo: false).GetFrames();
        var first = Array.FindIndex(frames, f =>
        {
            var type = f.GetMethod()?.DeclaringType;
            return type != typeof(Logger) && type != typeof(Log);
        });
        return first < 0 ? string.Empty : new StackTrace(frames[first..]).ToString();
    }
}
