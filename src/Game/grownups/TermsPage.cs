namespace Game.GrownUps;

/// <summary>
/// The privacy terms inside the game: the text of <c>assets/terms/privacy.&lt;language&gt;.txt</c> (English when the
/// language has none), with the data folder written in, shown <see cref="VisibleLines"/> lines at a time in a popup
/// that scrolls with its arrow buttons (a few lines a press) and with the mouse wheel (<see cref="LinesPerNotch"/>).
/// </summary>
public sealed class TermsPage : GameComponent
{
    public const string PopupName = "Terms_Page";
    /// <summary>Characters in a line, for the page's width and font size (the widest letters still fit).</summary>
    public const int LineLength = 58;
    public const int VisibleLines = 13;
    public const int LinesPerStep = 4;
    public const int LinesPerNotch = 2;

    public SceneObject? Popup { get; set; }
    public TextLabel? Text { get; set; }
    public TextLabel? Title { get; set; }

    private List<string> lines = [];
    /// <summary>A touchpad's part of a notch, kept until it makes a line.</summary>
    private float wheelLines;
    /// <summary>The first line on show.</summary>
    public int FirstLine { get; private set; }
    public int LineCount => lines.Count;

    /// <summary>The terms' text in <paramref name="language"/>, the data folder written in; null when no file is there.</summary>
    public static string? Load(string language, string dataFolder)
    {
        foreach (var code in new[] { language, "en" })
        {
            string path = Path.Combine(Assets.Root, "terms", $"privacy.{code}.txt");
            if (File.Exists(path)) return File.ReadAllText(path).Replace("\r\n", "\n").Replace("{data}", dataFolder);
        }
        return null;
    }

    /// <summary>The text broken into lines of at most <paramref name="width"/> characters, at spaces (a longer word is cut).</summary>
    public static List<string> Wrap(string text, int width)
    {
        var result = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = new System.Text.StringBuilder();
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var rest = word;
                while (rest.Length > width)
                {
                    if (line.Length > 0) { result.Add(line.ToString()); line.Clear(); }
                    result.Add(rest[..width]);
                    rest = rest[width..];
                }
                if (line.Length > 0 && line.Length + 1 + rest.Length > width) { result.Add(line.ToString()); line.Clear(); }
                if (line.Length > 0) line.Append(' ');
                line.Append(rest);
            }
            result.Add(line.ToString());
        }
        while (result.Count > 0 && result[^1].Length == 0) result.RemoveAt(result.Count - 1);
        return result;
    }

    /// <summary>Opens the page at its top, in the language of the run.</summary>
    public void Open()
    {
        string language = GrownUpsTexts.Current;
        lines = Wrap(Load(language, Device.DataFolder) ?? GrownUpsTexts.Get(GrownUpsTexts.ConsentText, language), LineLength);
        if (Alive(Title)) Title.Text = GrownUpsTexts.Get(GrownUpsTexts.TermsTitle, language);
        FirstLine = 0;
        wheelLines = 0;
        Show();
        Popup?.SetShown(true);
    }

    public void Close() => Popup?.SetShown(false);

    protected override void Update()
    {
        float turn = PlayerInput.WheelTurn;
        if (turn == 0 || !(Popup?.IsShownInTree ?? false)) return;
        // The wheel turned away from the reader brings the lines above.
        wheelLines -= turn * LinesPerNotch;
        int whole = (int)wheelLines;
        if (whole == 0) return;
        wheelLines -= whole;
        ScrollBy(whole);
    }

    public void ScrollDown() => ScrollBy(LinesPerStep);
    public void ScrollUp() => ScrollBy(-LinesPerStep);

    public void ScrollBy(int count)
    {
        int last = Math.Max(0, lines.Count - VisibleLines);
        FirstLine = Math.Clamp(FirstLine + count, 0, last);
        Show();
    }

    private void Show()
    {
        if (!Alive(Text)) return;
        int end = Math.Min(lines.Count, FirstLine + VisibleLines);
        Text.Text = string.Join("\n", lines.GetRange(FirstLine, end - FirstLine));
    }
}
