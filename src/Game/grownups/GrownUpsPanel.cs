namespace Game.GrownUps;

/// <summary>
/// The grown-ups' corner, opened by holding the menu's gear: music and sounds volumes (five steps each), fewer ads,
/// the break reminder, the analytics switch, the language, the terms page, the reset of progress (held, then
/// confirmed) and the links out of the game (held). Every choice is stored at once and shown by its chip.
/// </summary>
public sealed class GrownUpsPanel : GameComponent
{
    public const string PanelName = "GrownUps_Panel";
    public const string SelectedFill = "#35C2B9", SelectedShade = "#23968F";
    public const string PlainFill = "#FFF4E0", PlainShade = "#E8CFA8";

    public SceneObject? Popup { get; set; }
    public SceneObject? ResetConfirmation { get; set; }
    public TermsPage? Terms { get; set; }
    public MainMenu? Menu { get; set; }
    public ScreenImage[] MusicSteps { get; set; } = [];
    public ScreenImage[] SoundsSteps { get; set; } = [];
    public ScreenImage[] FewerAdsChips { get; set; } = [];
    public ScreenImage[] BreakChips { get; set; } = [];
    public ScreenImage[] AnalyticsChips { get; set; } = [];
    public ScreenImage[] LanguageChips { get; set; } = [];
    /// <summary>The corner's pages (sound and play; ads, data and language) and their tabs, one page on show.</summary>
    public SceneObject[] Pages { get; set; } = [];
    public ScreenImage[] Tabs { get; set; } = [];
    public int Page { get; private set; }
    /// <summary>The links out, each with the address it opens (a link whose address is not set is hidden).</summary>
    public (SceneObject button, Func<string> address)[] Links { get; set; } = [];
    /// <summary>Every label of the corner with the key of its text, written again when the language changes.</summary>
    public List<(TextLabel label, string key, Func<string, string>? format)> Texts { get; } = [];

    public bool IsOpen => Alive(Popup) && Popup.IsShown;

    public void Open()
    {
        foreach (var (button, address) in Links) button.SetShown(address().Length > 0);
        ShowTexts();
        ShowPage(0);
        Popup?.SetShown(true);
    }

    public void ShowPage(int page)
    {
        Page = Math.Clamp(page, 0, Math.Max(0, Pages.Length - 1));
        for (int i = 0; i < Pages.Length; i++)
            if (Alive(Pages[i])) Pages[i].SetShown(i == Page);
        ShowChoices();
    }

    public void Close()
    {
        ResetConfirmation?.SetShown(false);
        Popup?.SetShown(false);
    }

    public void Toggle()
    {
        if (IsOpen) Close();
        else Open();
    }

    public void SetMusic(int step)
    {
        SoundLevels.SetMusicStep(step);
        Menu?.ShowMusicState();
        ShowChoices();
    }

    public void SetSounds(int step)
    {
        SoundLevels.SetSoundsStep(step);
        ShowChoices();
    }

    public void SetFewerAds(bool on)
    {
        CornerSettings.FewerAds = on;
        ShowChoices();
    }

    public void SetBreak(int minutes)
    {
        CornerSettings.BreakMinutes = minutes;
        BreakReminder.Current?.RestartPlayTime();
        ShowChoices();
    }

    /// <summary>The same switch as <c>--analytics off|on</c>.</summary>
    public void SetAnalytics(bool on)
    {
        Preferences.SetInt(AnalyticsServices.OffKey, on ? 0 : 1);
        ShowChoices();
    }

    public void SetLanguage(string code)
    {
        Preferences.SetString(CornerSettings.LanguageKey, code);
        ShowTexts();
        TranslatedText.ShowAll();
        ShowChoices();
    }

    public void OpenTerms() => Terms?.Open();

    /// <summary>The reset button, held: the question comes.</summary>
    public void AskReset() => ResetConfirmation?.SetShown(true);

    public void CancelReset() => ResetConfirmation?.SetShown(false);

    /// <summary>The question answered yes: the progress goes, a toast says where the old save is, and the menu starts again.</summary>
    public void ConfirmReset()
    {
        string kept = ProgressReset.Run() ?? "-";
        Toast.Show(string.Format(GrownUpsTexts.Get(GrownUpsTexts.ResetDone), kept), Toast.Long);
        Close();
        SceneFlow.Load(SceneNames.MainScene);
    }

    private void ShowTexts()
    {
        string language = GrownUpsTexts.Current;
        foreach (var (label, key, format) in Texts)
        {
            if (!Alive(label)) continue;
            string text = GrownUpsTexts.Get(key, language);
            label.Text = format is null ? text : format(text);
        }
    }

    private void ShowChoices()
    {
        Mark(MusicSteps, CornerSettings.MusicStep);
        Mark(SoundsSteps, CornerSettings.SoundsStep);
        Mark(FewerAdsChips, CornerSettings.FewerAds ? 1 : 0);
        Mark(BreakChips, Array.IndexOf(CornerSettings.BreakChoices, CornerSettings.BreakMinutes));
        Mark(AnalyticsChips, AnalyticsServices.SwitchedOff ? 0 : 1);
        Mark(LanguageChips, Array.IndexOf(GrownUpsTexts.Languages, GrownUpsTexts.Current));
        Mark(Tabs, Page);
    }

    private static void Mark(ScreenImage[] chips, int chosen)
    {
        for (int i = 0; i < chips.Length; i++)
            if (Alive(chips[i]) && chips[i].Sprite is { } s) chips[i].Sprite = Look(s.Path, i == chosen);
    }

    public static Sprite Look(string art, bool chosen) => chosen ? Sprite.Tinted(art, SelectedFill, SelectedShade) : Sprite.Tinted(art, PlainFill, PlainShade);
}
