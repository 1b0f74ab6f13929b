namespace Engine.Platform;

/// <summary>
/// The desktop log: plain lines to standard output; warnings, errors and exceptions to standard
/// error, each prefixed with its type, followed by the stack trace when there is one.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter? _out;
    private readonly TextWriter? _error;

    /// <summary>Writes to the process's console streams.</summary>
    public ConsoleLogSink()
    {
    }

    /// <summary>Writes to the given writers instead of the console.</summary>
    public ConsoleLogSink(TextWriter output, TextWriter error)
    {
        _out = output ?? throw new ArgumentNullException(nameof(output));
        _error = error ?? throw new ArgumentNullException(nameof(error));
    }

    /// <inheritdoc/>
    public void Write(LogType type, string message, string stackTrace)
    {
        var writer = type == LogType.Info ? _out ?? Console.Out : _error ?? Console.Error;
        var line = type == LogType.Info ? message : $"{type}: {message}";
        if (string.IsNullOrEmpty(stackTrace))
        {
            writer.WriteLine(line);
        }
        else
        {
            writer.WriteLine(line + Environment.NewLine + stackTrace.TrimEnd());
        }
    }
}
