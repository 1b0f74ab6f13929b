using System.Globalization;

namespace Engine.Testing;

/// <summary>One step of a host script.</summary>
public abstract record ScriptStep(int Line)
{
    /// <summary>Run the game for a while (seconds of game time).</summary>
    public sealed record WaitStep(int Line, float Seconds) : ScriptStep(Line);
    /// <summary>Press and release on the named object, at its centre or <see cref="At"/> from it.</summary>
    public sealed record TapStep(int Line, string Name, Vector2? At = null) : ScriptStep(Line);
    /// <summary>Press on the named object, keep the press for a while (seconds), release.</summary>
    public sealed record HoldStep(int Line, string Name, float Seconds) : ScriptStep(Line);
    /// <summary>Drag the first named object onto the second.</summary>
    public sealed record DragStep(int Line, string Name, string Onto) : ScriptStep(Line);
    /// <summary>Tap the first named object (it is picked up), move the pointer unpressed onto the second, tap there.</summary>
    public sealed record CarryStep(int Line, string Name, string Onto) : ScriptStep(Line);
    /// <summary>Press and release a key.</summary>
    public sealed record KeyStep(int Line, Key Key) : ScriptStep(Line);
    /// <summary>Press and release a gamepad button.</summary>
    public sealed record PadStep(int Line, PadButton Button) : ScriptStep(Line);
    /// <summary>Press on the named object and circle around where it is for a while (seconds), then release.</summary>
    public sealed record StirStep(int Line, string Name, float Seconds) : ScriptStep(Line);
    /// <summary>Press and release the back key.</summary>
    public sealed record BackStep(int Line) : ScriptStep(Line);
    /// <summary>Save a picture of the game as it is at this step (a PNG, in the window only).</summary>
    public sealed record ShotStep(int Line, string File) : ScriptStep(Line);
}

/// <summary>
/// Reads host scripts: one step per line (see <see cref="Verbs"/>). Blank lines and lines starting with '#'
/// are skipped. Names are single words (object names have no spaces).
/// </summary>
public static class HostScript
{
    /// <summary>The steps a script may use, one per line, as the command line's help shows them.</summary>
    public const string Verbs = """
          wait SECONDS          let the game run (seconds of game time)
          tap NAME              press and release on the object named NAME
          tap NAME X Y          ... at X, Y from its centre (world units; pixels on the interface)
          hold NAME SECONDS     press on NAME, keep holding for SECONDS, release
          drag NAME TARGET      drag NAME onto TARGET
          carry NAME TARGET     tap NAME (it is picked up), move the pointer onto TARGET unpressed, tap there
          stir NAME SECONDS     press on NAME, circle around where it is for SECONDS, release
          key NAME              press and release a key: Enter, Space, Escape, Tab, Up, Down, Left, Right or F11
          pad NAME              press and release a gamepad button: South, East, Up, Down, Left or Right
          back                  the back key (Escape)
          shot FILE             save a PNG of the game at this step (window only)
        """;

    private const string Expected = "expected: wait SECONDS, tap NAME [X Y], hold NAME SECONDS, drag NAME TARGET, carry NAME TARGET, "
        + "stir NAME SECONDS, key NAME, pad NAME, back or shot FILE";

    /// <summary>The keys <c>key NAME</c> knows, by the names a script gives them.</summary>
    public static readonly IReadOnlyDictionary<string, Key> KeyNames = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase)
    {
        ["Enter"] = Key.Return, ["Space"] = Key.Space, ["Escape"] = Key.Escape, ["Tab"] = Key.Tab,
        ["Up"] = Key.UpArrow, ["Down"] = Key.DownArrow, ["Left"] = Key.LeftArrow, ["Right"] = Key.RightArrow, ["F11"] = Key.F11,
    };

    /// <summary>The gamepad buttons <c>pad NAME</c> knows.</summary>
    public static readonly IReadOnlyDictionary<string, PadButton> PadNames = new Dictionary<string, PadButton>(StringComparer.OrdinalIgnoreCase)
    {
        ["South"] = PadButton.South, ["East"] = PadButton.East, ["Up"] = PadButton.Up,
        ["Down"] = PadButton.Down, ["Left"] = PadButton.Left, ["Right"] = PadButton.Right,
    };

    /// <summary>Reads the script file at <paramref name="path"/>; throws <see cref="ScriptException"/> naming the file or the line that is wrong.</summary>
    public static IReadOnlyList<ScriptStep> Load(string path)
    {
        if (Directory.Exists(path)) throw new ScriptException($"cannot read the script {Shown.Clip(path)}: it is a folder, not a file");
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptException($"cannot read the script {Shown.Clip(path)}: {e.Message}");
        }
        return Parse(text);
    }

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
                "wait" when words.Length == 2 && Seconds(words[1]) is { } s => new ScriptStep.WaitStep(n, s),
                "tap" when words.Length == 2 => new ScriptStep.TapStep(n, words[1]),
                "tap" when words.Length == 4 && Number(words[2]) is { } x && Number(words[3]) is { } y
                    => new ScriptStep.TapStep(n, words[1], new Vector2(x, y)),
                "hold" when words.Length == 3 && Seconds(words[2]) is { } h => new ScriptStep.HoldStep(n, words[1], h),
                "drag" when words.Length == 3 => new ScriptStep.DragStep(n, words[1], words[2]),
                "carry" when words.Length == 3 => new ScriptStep.CarryStep(n, words[1], words[2]),
                "stir" when words.Length == 3 && Seconds(words[2]) is { } t => new ScriptStep.StirStep(n, words[1], t),
                "key" when words.Length == 2 && KeyNames.TryGetValue(words[1], out var key) => new ScriptStep.KeyStep(n, key),
                "pad" when words.Length == 2 && PadNames.TryGetValue(words[1], out var button) => new ScriptStep.PadStep(n, button),
                "back" when words.Length == 1 => new ScriptStep.BackStep(n),
                "shot" when words.Length == 2 => new ScriptStep.ShotStep(n, words[1]),
                _ => throw new ScriptException(n, $"cannot read \"{Shown.Clip(line)}\" ({Expected})"),
            });
        }
        return steps;
    }

    private static float? Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? f : null;

    private static float? Seconds(string word) => Number(word) is { } s && s >= 0 ? s : null;
}

/// <summary>A script that cannot be read: a line that is not a step, or a file that is not there.</summary>
public sealed class ScriptException : Exception
{
    /// <summary>The line that is wrong, from 1; 0 when the file itself is.</summary>
    public int Line { get; }

    public ScriptException(int line, string message) : base($"script line {line}: {message}") => Line = line;

    public ScriptException(string message) : base(message) { }
}

/// <summary>Text from the player's input, as it is echoed in a message: at most <see cref="MaxLength"/> characters.</summary>
public static class Shown
{
    public const int MaxLength = 200;

    public static string Clip(string text) => text.Length <= MaxLength ? text : text[..MaxLength] + "…";
}
