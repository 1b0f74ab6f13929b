using Engine.Platform;

namespace Engine.Testing.Fakes;

/// <summary>One captured log line.</summary>
public readonly record struct LogLine(LogType Type, string Message, string StackTrace);

/// <summary>A log sink that keeps every line for a test to look at.</summary>
public sealed class CapturingLogger : ILogSink
{
    private readonly List<LogLine> _lines = [];
    private readonly object _gate = new();

    /// <summary>A copy of every line so far, in order.</summary>
    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (_gate)
            {
                return _lines.ToArray();
            }
        }
    }

    /// <summary>The messages of the lines of <paramref name="type"/>, in order.</summary>
    public IReadOnlyList<string> Messages(LogType type) =>
        Lines.Where(l => l.Type == type).Select(l => l.Message).ToArray();

    /// <summary>Forgets every line.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            _lines.Clear();
        }
    }

    /// <inheritdoc/>
    public void Write(LogType type, string message, string stackTrace)
    {
        lock (_gate)
        {
            _lines.Add(new LogLine(type, message, stackTrace));
        }
    }
}
