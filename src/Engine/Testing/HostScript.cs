using System.Globalization;

namespace Engine.Testing;

/// <summary>One step of a host script.</summary>
public abstract record ScriptStep(int Line)
{
    /// <summary>Run the game for a while (seconds of game time).</summary>
    public sealed record WaitStep(int Line, float Seconds) : ScriptStep(Line);
    /// <summary>Press and release on the named object.</summary>
    public sealed record TapStep(int Line, string Name) : ScriptStep(Line);
    /// <summary>Drag the first named object onto the second.</summary>
    public sealed record DragStep(int Line, string Name, string Onto) : ScriptStep(Line);
    /// <summary>Press and release the back key.</summary>
    public sealed record BackStep(int Line) : ScriptStep(Line);
}

/// <summary>
/// Reads host scripts: one step per line, <c>wait S</c>, <c>tap NAME</c>, <c>drag NAME NAME</c>, <c>back</c>.
/// Blank lines and lines starting with '#' are skipped. Names are single words (object names have no spaces).
/// </summary>
public static class HostScript
{
    public static IReadOnlyList<ScriptStep> Parse(string text)
    {
        var steps = new List<ScriptStep>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int n = i + 1;
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            steps.Add(words[0] switch
            {
                "wait" when words.Length == 2 && float.TryParse(words[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0 && float.IsFinite(s)
                    => new ScriptStep.WaitStep(n, s),
                "tap" when words.Length == 2 => new ScriptStep.TapStep(n, words[1]),
                "drag" when words.Length == 3 => new ScriptStep.DragStep(n, words[1], words[2]),
                "back" when words.Length == 1 => new ScriptStep.BackStep(n),
                _ => throw new ScriptException(n, line),
            });
        }
        return steps;
    }
}

/// <summary>A script line that is not a step.</summary>
public sealed class ScriptException : Exception
{
    public int Line { get; }

    public ScriptException(int line, string text)
        : base($"script line {line}: cannot read \"{text}\" (expected: wait SECONDS, tap NAME, drag NAME NAME or back)")
        => Line = line;

    public ScriptException(int line, string message, bool _) : base($"script line {line}: {message}") => Line = line;
}
