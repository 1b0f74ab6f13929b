using Engine.Layout;
using T = Game.GrownUps.GrownUpsTexts;

namespace Game.Scenes.Shared;

/// <summary>
/// The grown-ups' corner as the menu places it: a popup of two pages (music and sounds, five round steps in pictures,
/// and the break reminder; then fewer ads, analytics and the language, in chips) with a tab for each, a column of round
/// buttons on the right (terms, reset, rate us, more games, the website) and a close button; the reset question is a
/// popup of its own above it; the terms page (<see cref="TermsPagePopup"/>) is placed by the scene, above every popup that opens it.
/// </summary>
public static class GrownUpsCorner
{
    public const string MusicVolumeName = "Music_Volume";
    public const string SoundsVolumeName = "Sounds_Volume";
    public const string FewerAdsName = "Fewer_Ads";
    public const string BreakReminderName = "Break_Reminder";
    public const string AnalyticsSwitchName = "Analytics_Switch";
    public const string ResetProgressName = "Reset_Progress";
    public const string PrivacyTermsName = "Privacy_Terms";
    public const string LanguageName = "Language";

    // Every control is at least 140 px and 40 px from its neighbours (as everywhere in the game): six rows do not fit
    // one panel, so the corner has two pages, sound and play / ads, data and language, with a tab for each.
    private const float LabelX = -650, FirstChipX = -450, StepSpacing = 180, ChipSpacing = 200, ChipWidth = 160, ChipHeight = 140;
    private const float ColumnX = 630, ColumnTop = 380, ColumnSpacing = 180, ControlSize = 140;
    private static readonly float[] RowY = [210, 30, -150];
    /// <summary>The corner's panel is larger than a plain popup's (1100 × 760), for its rows and its column.</summary>
    public static readonly Vector2 PanelSize = new(1800, 960);

    public static GrownUpsPanel Place(SceneObject popups, MainMenu main, Action rateUs, Action moreGames, Action website)
    {
        var (popup, panel) = Controls.Popup(popups, GrownUpsPanel.PanelName, T.CornerTitle, scale: 1f);
        BackKeyAction.On(popup, () => popup.SetShown(false));
        panel.Transform.FindChild("Panel_Art")!.GetComponent<ScreenImage>()!.Size = PanelSize;
        panel.Transform.FindChild("Ribbon")!.LocalPosition = new Vector3(0, 400, 0);
        var corner = popup.With<GrownUpsPanel>(c => { c.Popup = popup; c.Menu = main; });
        corner.Texts.Add((popup.Transform.FindChild(GrownUpsPanel.PanelName + "_Panel/Ribbon/Title")!.GetComponent<TextLabel>()!, T.CornerTitle, null));

        var soundPage = Build.Object("GrownUps_Page_Sound", panel);
        var dataPage = Build.Object("GrownUps_Page_Data", panel).Hidden();
        corner.Pages = [soundPage, dataPage];
        corner.MusicSteps = Steps(soundPage, corner, MusicVolumeName, "ui/button_music_on", RowY[0], T.Music, corner.SetMusic);
        corner.SoundsSteps = Steps(soundPage, corner, SoundsVolumeName, "ui/button_sound_on", RowY[1], T.Sounds, corner.SetSounds);
        corner.BreakChips = Chips(soundPage, corner, BreakReminderName, RowY[2], T.BreakReminder,
            CornerSettings.BreakChoices.Select(m => m == 0
                ? (T.Off, (Func<string, string>?)null, (Action)(() => corner.SetBreak(0)))
                : (T.Minutes, f => string.Format(f, m), () => corner.SetBreak(m))).ToArray());
        corner.FewerAdsChips = Chips(dataPage, corner, FewerAdsName, RowY[0], T.FewerAds,
            [(T.Off, null, () => corner.SetFewerAds(false)), (T.On, null, () => corner.SetFewerAds(true))]);
        corner.AnalyticsChips = Chips(dataPage, corner, AnalyticsSwitchName, RowY[1], T.Analytics,
            [(T.Off, null, () => corner.SetAnalytics(false)), (T.On, null, () => corner.SetAnalytics(true))]);
        corner.LanguageChips = LanguageRow(dataPage, corner, RowY[2]);
        corner.Tabs =
        [
            Tab(panel, corner, "GrownUps_Tab_Sound", -250, T.SoundAndPlayTab, () => corner.ShowPage(0)),
            Tab(panel, corner, "GrownUps_Tab_Data", 150, T.AdsAndDataTab, () => corner.ShowPage(1)),
        ];

        Controls.RoundButton(panel, "GrownUps_Close_Btn", "ui/button_close", 820, 420, corner.Close, size: ControlSize);
        Column(panel, corner, PrivacyTermsName, "menu/lock_badge", 0, T.Terms, corner.OpenTerms, held: false);
        Column(panel, corner, ResetProgressName, "ui/button_back", 1, T.Reset, corner.AskReset, held: true);
        var rate = Column(panel, corner, "Rate_Us_Btn", "ui/star", 2, T.RateUs, rateUs, held: true);
        Column(panel, corner, "More_Btn", "menu/more_games", 3, T.MoreGames, () => { corner.Close(); moreGames(); }, held: false);
        var site = Column(panel, corner, "Privacy_Btn", "menu/lock_badge", 4, T.Website, website, held: true);
        corner.Links = [(rate, () => StoreLinks.StoreDetails), (site, () => StoreLinks.PrivacyPolicy)];

        // The reset question: answered with a tap once the reset button has been held.
        var (question, questionPanel) = Controls.Popup(popups, "Reset_Question", null, scale: 0.8f);
        BackKeyAction.On(question, () => question.SetShown(false));
        var text = Controls.ParentText(questionPanel, "Reset_Question_Text", T.Get(T.ResetQuestion, "en"), 0, 60, 900, 420);
        corner.Texts.Add((text.GetComponent<TextLabel>()!, T.ResetQuestion, null));
        Controls.RoundButton(questionPanel, "Reset_Yes_Btn", "ui/button_yes", -170, -380, corner.ConfirmReset, size: 190);
        Controls.RoundButton(questionPanel, "Reset_No_Btn", "ui/button_no", 170, -380, corner.CancelReset, size: 190);
        corner.ResetConfirmation = question;
        return corner;
    }

    /// <summary>The scrolling terms page, over everything of the menu (the consent panel's lock and the corner open it).</summary>
    public static TermsPage TermsPagePopup(SceneObject popups)
    {
        var (popup, panel) = Controls.Popup(popups, TermsPage.PopupName, T.TermsTitle, scale: 1f);
        BackKeyAction.On(popup, () => popup.SetShown(false));
        var page = popup.With<TermsPage>(p => p.Popup = popup);
        page.Title = popup.Transform.FindChild(TermsPage.PopupName + "_Panel/Ribbon/Title")!.GetComponent<TextLabel>();
        var text = Build.Object("Terms_Text", panel).At(-40, -20).Label("", 32, Controls.Ink, width: 880, height: 600, bold: false);
        var label = text.GetComponent<TextLabel>()!;
        label.Alignment = TextAlign.UpperLeft;
        page.Text = label;
        Controls.TintedButton(panel, "Terms_Up_Btn", GrownUpsPanel.SelectedFill, GrownUpsPanel.SelectedShade, "ui/button_back", 90, 470, 130, page.ScrollUp, size: 140)
            .Transform.FindChild("Terms_Up_Btn_Glyph")!.LocalAngles = new Vector3(0, 0, -90);
        Controls.TintedButton(panel, "Terms_Down_Btn", GrownUpsPanel.SelectedFill, GrownUpsPanel.SelectedShade, "ui/button_back", 90, 470, -170, page.ScrollDown, size: 140)
            .Transform.FindChild("Terms_Down_Btn_Glyph")!.LocalAngles = new Vector3(0, 0, 90);
        Controls.RoundButton(panel, "Terms_Close_Btn", "ui/button_close", 500, 340, page.Close, size: 140);
        return page;
    }

    private static void RowLabel(SceneObject row, GrownUpsPanel corner, string key)
    {
        var label = Build.Object(row.Name + "_Label", row).At(LabelX - FirstChipX, 0).Label(T.Get(key, "en"), 34, Controls.Ink, width: 240, bold: true);
        corner.Texts.Add((label.GetComponent<TextLabel>()!, key, null));
    }

    private static ScreenImage[] Steps(SceneObject panel, GrownUpsPanel corner, string name, string icon, float y, string key, Action<int> set)
    {
        var row = Build.Object(name, panel).At(FirstChipX, y);
        RowLabel(row, corner, key);
        var steps = new ScreenImage[CornerSettings.Steps];
        for (int i = 0; i < steps.Length; i++)
        {
            int step = i;
            var button = Controls.Button(row, $"{name}_{i}", GrownUpsPanel.Look("ui/button_blank", false), i * StepSpacing, 0, ControlSize, ControlSize, () => set(step));
            Build.Object($"{name}_{i}_Glyph", button).Image($"grownups/volume_{i}", 88, 88, takesTouches: false);
            steps[i] = button.GetComponent<ScreenImage>()!;
        }
        Build.Object(name + "_Icon", row).At(LabelX - FirstChipX - 190, 0).Image(icon, 84, 84, takesTouches: false);
        return steps;
    }

    private static ScreenImage[] Chips(SceneObject panel, GrownUpsPanel corner, string name, float y, string key, (string key, Func<string, string>? format, Action act)[] choices)
    {
        var row = Build.Object(name, panel).At(FirstChipX, y);
        RowLabel(row, corner, key);
        var chips = new ScreenImage[choices.Length];
        for (int i = 0; i < choices.Length; i++)
        {
            var (text, format, act) = choices[i];
            var chip = Controls.Button(row, $"{name}_{i}", GrownUpsPanel.Look("grownups/chip", false), i * ChipSpacing, 0, ChipWidth, ChipHeight, act);
            var label = Build.Object($"{name}_{i}_Text", chip).At(0, 6).Label(T.Get(text, "en"), 32, Controls.Ink, width: ChipWidth - 16);
            corner.Texts.Add((label.GetComponent<TextLabel>()!, text, format));
            chips[i] = chip.GetComponent<ScreenImage>()!;
        }
        return chips;
    }

    private static ScreenImage[] LanguageRow(SceneObject panel, GrownUpsPanel corner, float y)
    {
        var row = Build.Object(LanguageName, panel).At(FirstChipX, y);
        RowLabel(row, corner, T.Language);
        var chips = new ScreenImage[T.Languages.Length];
        for (int i = 0; i < chips.Length; i++)
        {
            string code = T.Languages[i];
            var chip = Controls.Button(row, $"{LanguageName}_{code}", GrownUpsPanel.Look("grownups/chip", false), i * ChipSpacing, 0, ChipWidth, ChipHeight, () => corner.SetLanguage(code));
            Build.Object($"{LanguageName}_{code}_Text", chip).At(0, 6).Label(T.NativeNames[code], 27, Controls.Ink, width: ChipWidth - 14);
            chips[i] = chip.GetComponent<ScreenImage>()!;
        }
        return chips;
    }

    /// <summary>The <paramref name="slot"/>th round button of the right column, its caption under it; a held one is a grown-up's control.</summary>
    private static SceneObject Column(SceneObject panel, GrownUpsPanel corner, string name, string glyph, int slot, string key, Action act, bool held)
    {
        float y = ColumnTop - slot * ColumnSpacing;
        SceneObject button;
        if (held)
        {
            button = Controls.HoldButton(panel, name, "ui/button_blank", ColumnX, y, act, size: ControlSize).Owner;
            button.GetComponent<ScreenImage>()!.Sprite = Sprite.Tinted("ui/button_blank", GrownUpsPanel.SelectedFill, GrownUpsPanel.SelectedShade);
            Build.Object(name + "_Glyph", button).Image(glyph, 84, 84, takesTouches: false);
        }
        else button = Controls.TintedButton(panel, name, GrownUpsPanel.SelectedFill, GrownUpsPanel.SelectedShade, glyph, 84, ColumnX, y, act, size: ControlSize);
        // Beside the button, on its left: the 40 px between two buttons are too few for a caption.
        var caption = Build.Object(name + "_Caption", button).At(-180, 0).Label(T.Get(key, "en"), 26, Controls.Ink, width: 190);
        caption.GetComponent<TextLabel>()!.Alignment = TextAlign.MiddleRight;
        corner.Texts.Add((caption.GetComponent<TextLabel>()!, key, null));
        return button;
    }

    /// <summary>A tab under the rows: a wide chip with the page's name.</summary>
    private static ScreenImage Tab(SceneObject panel, GrownUpsPanel corner, string name, float x, string key, Action act)
    {
        var tab = Controls.Button(panel, name, GrownUpsPanel.Look("grownups/tab", false), x, -340, 360, ControlSize, act);
        var label = Build.Object(name + "_Text", tab).At(0, 6).Label(T.Get(key, "en"), 30, Controls.Ink, width: 330);
        corner.Texts.Add((label.GetComponent<TextLabel>()!, key, null));
        return tab.GetComponent<ScreenImage>()!;
    }
}
