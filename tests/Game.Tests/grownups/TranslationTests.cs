/*
 * Checks the translations against the font and the labels they are shown in. The largest test
 * starts each scene, the ad screens and the popups, collects pairs of a label's box and a text
 * key, and lays out each pair in each shipped language. GameFont does the measuring with the font
 * files and the line wrapping that the window uses. The other tests look for missing glyphs and
 * check that a newly chosen language reaches the labels, both those already on show and those
 * opened later.
 */
using Desktop.Rendering;
using Engine;
using Engine.Testing;
using Game.GrownUps;
using Game.Tests.scenes;
using SkiaSharp;
using System.Text;

namespace Game.Tests.grownups;

/// <summary>
/// Every shipped language against the game's font and its boxes: the font has every letter, and every text fits the
/// label it is shown in, measured with the font the window draws it with.
/// </summary>
public class TranslationTests
{
    /// <summary>The labels whose words are set as the game goes (by object name), with the texts they show.</summary>
    private static readonly (string label, string key, string? argument)[] SetWhilePlaying =
    [
        ("Unlock_Text", GrownUpsTexts.UnlockLevelWith, "5000"),
        ("Status_Text", GrownUpsTexts.UnlockWith, "5000"), ("Status_Text2", GrownUpsTexts.Coins, null),
        ("Status_Text", GrownUpsTexts.WatchVideos, "3"), ("Status_Text2", GrownUpsTexts.VideosToUnlock, null),
        ("Status_Text", GrownUpsTexts.WatchVideosLeft, "3"), ("Status_Text2", GrownUpsTexts.VideosLeftToUnlock, null),
        ("Status_Text", GrownUpsTexts.Unlocked, null),
        ("Share_Text", GrownUpsTexts.ShareText, null),
        ("Saved_Text", GrownUpsTexts.SavedIn, "Pictures"), ("Saved_Text", GrownUpsTexts.CopiedTo, "Pictures"),
        ("Saved_Text", GrownUpsTexts.SavedIn, GrownUpsTexts.SavesFolder),
        ("Score_Text", GrownUpsTexts.Score, "999"),
    ];

    /// <summary>
    /// An ad card shows one of these lines at a time, so the test measures each of them in the
    /// card's box instead of waiting for it to come up.
    /// </summary>
    private static readonly string[] HouseAdLines =
        [GrownUpsTexts.AdRainbowCandy, GrownUpsTexts.AdChocolateHearts, GrownUpsTexts.AdUnicorns, GrownUpsTexts.AdBird, GrownUpsTexts.AdClaw];

    /// <summary>The toasts' texts.</summary>
    private static readonly (string key, string? argument)[] Toasts =
    [
        (GrownUpsTexts.Copied, null), (GrownUpsTexts.NotCopied, null), (GrownUpsTexts.SaveSetAside, null), (GrownUpsTexts.SaveNewer, null),
        (GrownUpsTexts.NotEnoughCoins, null), (GrownUpsTexts.VideoFailed, null), (GrownUpsTexts.NoInternet, null),
        (GrownUpsTexts.SlowInternet, null), (GrownUpsTexts.NoVideo, null), (GrownUpsTexts.NoNetwork, null),
        (GrownUpsTexts.ResetDone, "prefs.json.reset-20270102-193000"),
    ];

    /// <summary>
    /// Sizes are in pixels. As a record it compares by value, which lets the test drop repeated
    /// pairs of box and text before measuring. Where names the place in the failure message.
    /// </summary>
    private sealed record Box(string Where, float Width, float Height, float FontSize, bool Bold);

    [Fact]
    public void Every_text_fits_its_box_in_every_shipped_language()
    {
        var shown = new List<(Box box, string key, string? argument)>();
        // The first label found under a name supplies the box for the tables above; later ones of
        // the same name are ignored.
        var byName = new Dictionary<string, Box>();
        // This first start only supplies the list of scenes. The names are copied with ToList
        // because the loop replaces the host.
        var host = GameHost.Start(null, GameHost.Consented);
        foreach (var scene in host.World.Scenes.Build.Select(d => d.Name).ToList())
        {
            host = GameHost.Start(scene, GameHost.Consented);
            host.Frames(2);
            // The toast and the share panel are created on demand, so they are called up here
            // before the objects are searched; otherwise their labels would have no box in byName.
            Toast.Show("-");
            SharePanel.GetOrCreate();
            foreach (var obj in host.World.AllObjects)
            {
                if (obj.IsDestroyed || obj.GetComponent<TextLabel>() is not { } label) continue;
                var box = new Box($"{scene}/{obj.Name}", label.Size.X, label.Size.Y, label.FontSize, label.Bold);
                // Kept for labels without a key too, because the tables refer to labels whose text
                // is set during play.
                byName.TryAdd(obj.Name, box);
                if (obj.GetComponent<TranslatedText>() is { Key.Length: > 0 } text) shown.Add((box, text.Key, text.Argument));
            }
            // The panel holds its own list of labels and keys, so they are taken from there. Only
            // the minutes text has a gap to fill, here with a number of two digits.
            foreach (var corner in host.World.AllObjects.Select(o => o.GetComponent<GrownUpsPanel>()).OfType<GrownUpsPanel>())
                foreach (var (label, key, _) in corner.Texts)
                    shown.Add((new Box($"{scene}/{label.Owner.Name}", label.Size.X, label.Size.Y, label.FontSize, label.Bold), key, key == GrownUpsTexts.Minutes ? "45" : null));
        }
        // The ad screens: a card, a clip and a banner, each of them with every house ad's line.
        var stage = AdStage.GetOrCreate();
        var network = SimulatedAds.Network("AdMob");
        // The banner is shown once, before the loop, and stays beside both the card and the clip.
        stage.ShowBanner(this, BannerType.Standard, AdPosition.Bottom);
        foreach (var kind in new[] { AdKind.Interstitial, AdKind.Rewarded })
        {
            stage.Present(network, kind, new AdShowCallbacks());
            host.Frames(1);
            foreach (var obj in host.World.AllObjects.Where(o => !o.IsDestroyed && o.Name is "Ad_Line" or "Ad_Badge_Text" or "Ad_Banner_Line"))
            {
                var label = obj.GetComponent<TextLabel>()!;
                var box = new Box($"{kind}/{obj.Name}", label.Size.X, label.Size.Y, label.FontSize, label.Bold);
                // Only Ad_Line is tried with all the house lines; the badge and the banner are
                // measured with the key they carry.
                var keys = obj.Name == "Ad_Line" ? HouseAdLines : [obj.GetComponent<TranslatedText>()!.Key];
                foreach (var key in keys) shown.Add((box, key, null));
            }
            // The view is removed before the next kind is presented, or its labels would be found
            // again under the wrong name. ToList keeps the search from running over a collection
            // that the destruction changes, and the two frames let the removal finish.
            foreach (var view in host.World.AllObjects.Where(o => o.Name is "Ad_Interstitial" or "Ad_Rewarded").ToList()) SceneObject.Destroy(view);
            host.Frames(2);
        }
        // The lookup throws if no scene had a label of that name, so a renamed label shows up here
        // and does not go unmeasured.
        foreach (var (name, key, argument) in SetWhilePlaying) shown.Add((byName[name], key, argument));
        foreach (var (key, argument) in Toasts) shown.Add((byName["Toast_Text"], key, argument));

        // Every key the game shows on a label is measured somewhere (the terms page's title aside, a text of its own).
        var measured = shown.SelectMany(s => new[] { s.key, s.argument ?? "" }).ToHashSet();
        // The reminders go to the desktop's notifications, which lay their text out themselves.
        string[] notOnLabels = [GrownUpsTexts.ReminderWarm, GrownUpsTexts.ReminderFreezer, GrownUpsTexts.ReminderNewDay];
        // Guards the test itself: a new key that reaches no label, table or argument fails here
        // until it is given a place. Arguments count as measured because SavesFolder is a key used
        // inside another text.
        var unmeasured = GrownUpsTexts.Keys.Where(k => !measured.Contains(k) && !notOnLabels.Contains(k)).ToList();
        Assert.True(unmeasured.Count == 0, string.Join(" ", unmeasured));

        using var font = new GameFont();
        var failures = new List<string>();
        foreach (var (box, key, argument) in shown.DistinctBy(s => (s.box, s.key, s.argument)))
            foreach (var language in GrownUpsTexts.Languages)
            {
                string text = GrownUpsTexts.Get(key, language);
                // SavesFolder is itself a key and has to be translated before it is filled in; the
                // other arguments go in as they are.
                if (argument is not null) text = string.Format(text, argument == GrownUpsTexts.SavesFolder ? GrownUpsTexts.Get(argument, language) : argument);
                var (lines, widest) = font.Lay(text, box.FontSize, box.Bold, box.Width);
                // Three lines at 20 px, for example, need 60 px times the line spacing. Both sides
                // get half a pixel of tolerance for rounding. The width has to be checked as well,
                // since a single long word can be wider than its box.
                float height = lines * box.FontSize * TextLayout.LineSpacing;
                if (widest > box.Width + 0.5f || height > box.Height + 0.5f)
                    failures.Add($"{language} {box.Where} \"{text}\": {widest:0} x {height:0} px in a box of {box.Width:0} x {box.Height:0}");
            }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void The_game_font_has_every_letter_of_every_shipped_text()
    {
        var texts = GrownUpsTexts.Languages.SelectMany(l => GrownUpsTexts.Keys.Select(k => GrownUpsTexts.Get(k, l)))
            .Concat(GrownUpsTexts.NativeNames.Values)
            .Concat(GrownUpsTexts.Languages.Select(l => TermsPage.Load(l, "/home/someone/.local/share/SweetKitchen")!));
        // Counted as runes, so a character made of two UTF-16 units is looked up as one. Control
        // characters such as line breaks are left out, as they need no glyph.
        var letters = texts.SelectMany(t => t.EnumerateRunes()).Where(r => !Rune.IsControl(r)).Select(r => r.Value).ToHashSet();
        using var font = new GameFont();
        foreach (var (face, typeface) in font.Faces)
        {
            using var skFont = new SKFont(typeface);
            // Glyph 0 is the font's mark for a character it does not have.
            var missing = letters.Where(c => skFont.GetGlyph(c) == 0).Select(c => char.ConvertFromUtf32(c)).Order(StringComparer.Ordinal).ToList();
            Assert.True(missing.Count == 0, $"{face} has no {string.Join(" ", missing)}");
        }
    }

    [Fact]
    public void A_language_chosen_in_the_corner_shows_at_once_and_on_every_popup_after()
    {
        var host = GameHost.Start(null, GameHost.Consented);
        Assert.True(host.RunUntil(() => host.ActiveScene == SceneNames.MainScene, 10f));
        host.Frames(2);
        host.Hold("Setting_Btnn", ParentalGate.DefaultHoldSeconds + 0.1f);
        host.Run(0.4f);
        host.Tap("GrownUps_Tab_Data");
        host.Tap("Language_fr");
        Assert.Equal("Parents", Title(host, GrownUpsPanel.PanelName));
        host.Tap("GrownUps_Close_Btn");
        host.Run(0.4f);
        // Back opens the exit popup only now, after the change of language, so its French title
        // shows that later popups follow the choice.
        host.Back();
        host.Run(0.4f);
        Assert.Equal("Quitter ?", Title(host, "Exit_Panel_Pop_Up"));

        // The consent panel, on show when the language changes, is written again.
        var first = GameHost.Start(null);
        Assert.True(first.RunUntil(() => first.Shows("GDPRPanel"), 10f));
        // Writes the setting directly, without the corner's button, so it is ShowAll that has to
        // rewrite the labels already on the screen.
        Preferences.SetString(CornerSettings.LanguageKey, "de");
        TranslatedText.ShowAll();
        Assert.Equal(GrownUpsTexts.Get(GrownUpsTexts.ConsentText, "de"), first.Component<TextLabel>("GDPR_Text").Text);
        Assert.Equal("Hallo, liebe Eltern!", Title(first, "GDPRPanel"));
    }

    /// <summary>
    /// Relies on the popups being built alike, with the title under
    /// "&lt;name&gt;_Panel/Ribbon/Title". A popup laid out differently ends in a null reference
    /// here and not in a failed comparison.
    /// </summary>
    private static string Title(TestHost host, string popup)
        => SceneObject.FindNamed(popup)!.Transform.FindChild(popup + "_Panel/Ribbon/Title")!.GetComponent<TextLabel>()!.Text;

    /// <summary>The game's two faces as the window picks them from assets/fonts, measured as the window draws them.</summary>
    private sealed class GameFont : IDisposable
    {
        /// <summary>
        /// Has one entry when the same file serves as regular and bold, so that a missing letter is
        /// not looked up twice.
        /// </summary>
        public readonly List<(string face, SKTypeface typeface)> Faces = [];
        private readonly SKTypeface regular, bold;

        public GameFont()
        {
            var (regularFile, boldFile) = FontCache.PickFiles(Directory.GetFiles(Path.Combine(Assets.Root, "fonts"), "*.ttf"));
            // Needs at least one .ttf file in the fonts folder. Both faces are loaded separately
            // even if they come from the same file.
            regular = SKTypeface.FromFile(regularFile!);
            bold = SKTypeface.FromFile(boldFile!);
            Faces.Add((Path.GetFileName(regularFile!), regular));
            if (boldFile != regularFile) Faces.Add((Path.GetFileName(boldFile!), bold));
        }

        /// <summary>
        /// The lines <paramref name="text"/> takes at <paramref name="px"/> (the window loads a face so that its
        /// ascent to descent is <paramref name="px"/>) wrapped at <paramref name="width"/>, and the widest.
        /// </summary>
        public (int lines, float widest) Lay(string text, float px, bool isBold, float width)
        {
            using var probe = new SKFont(isBold ? bold : regular, 1000);
            var metrics = probe.Metrics;
            // Skia's ascent is negative, so descent minus ascent is the full height of the face.
            // If that is 1200 at size 1000, a text of 24 px needs size 24 × 1000 / 1200 = 20.
            using var font = new SKFont(isBold ? bold : regular, px * 1000 / (metrics.Descent - metrics.Ascent));
            float Measure(ReadOnlySpan<char> line) => font.MeasureText(line.ToString());
            var lines = new List<(int Start, int Length)>();
            // Wrap fills the list with start and length ranges into the text, using the same
            // Measure that then finds the widest line. Max needs at least one line in the list.
            TextLayout.Wrap(text, width, Measure, lines);
            return (lines.Count, lines.Max(l => Measure(text.AsSpan(l.Start, l.Length))));
        }

        /// <summary>
        /// The entries in Faces are these same two objects, so they are released here as well and
        /// must not be used afterwards.
        /// </summary>
        public void Dispose()
        {
            regular.Dispose();
            bold.Dispose();
        }
    }
}
