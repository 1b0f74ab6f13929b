/*
 * Checks the rules behind the corner by calling them directly, with no scene and no host. Time,
 * environment variables and file contents are passed in as arguments, so the results do not depend
 * on the clock or the language of the machine. The tables of cases cover ad pacing and the choice
 * of language, one edge per row. The other tests compare the shipped texts and terms across
 * languages, wrap a short text and parse a links file with good and bad lines.
 */
using Engine;
using Game.GrownUps;

namespace Game.Tests.grownups;

/// <summary>The corner's rules without a scene: the ad pacing, the language from the system, the tables and terms, the links file.</summary>
public class GrownUpsRulesTests
{
    /// <summary>
    /// A fixed moment, so that cases close to the three-minute limit come out the same on each run.
    /// </summary>
    private static readonly DateTime Now = new(2026, 1, 1, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The last two columns are the minutes since the last ad, with null for none yet in this run,
    /// and whether a new one may show. The limit is inclusive: 2.99 minutes is refused and 3.0
    /// allowed.
    /// </summary>
    [Theory]
    // fewer ads off: every placement, even right after another ad
    [InlineData(AdPlacement.Menu, false, 0.1, true)]
    [InlineData(AdPlacement.Selection, false, 0.1, true)]
    [InlineData(AdPlacement.GamePause, false, 0.1, true)]
    [InlineData(AdPlacement.GameEnd, false, 0.1, true)]
    // fewer ads on: never on pause, Home or the pickers, however long ago the last one was
    [InlineData(AdPlacement.Menu, true, null, false)]
    [InlineData(AdPlacement.Selection, true, null, false)]
    [InlineData(AdPlacement.GamePause, true, 60.0, false)]
    [InlineData(AdPlacement.JustStatic, true, null, false)]
    // the end of a level and in-game: the first of the run, then one every three minutes
    [InlineData(AdPlacement.GameEnd, true, null, true)]
    [InlineData(AdPlacement.GameEnd, true, 0.05, false)]   // directly after another
    [InlineData(AdPlacement.GameEnd, true, 2.99, false)]
    [InlineData(AdPlacement.GameEnd, true, 3.0, true)]
    [InlineData(AdPlacement.InGame, true, 1.0, false)]
    [InlineData(AdPlacement.InGame, true, 10.0, true)]
    public void Fewer_ads_paces_the_interstitials_by_placement_and_time(AdPlacement placement, bool fewerAds, double? minutesSinceLast, bool allowed)
    {
        DateTime? last = minutesSinceLast is { } m ? Now - TimeSpan.FromMinutes(m) : null;
        Assert.Equal(allowed, AdPacing.Allows(placement, fewerAds, Now, last));
    }

    /// <summary>
    /// The columns are LC_ALL, LC_MESSAGES, LANG, the interface language and the result. A variable
    /// that names a language not shipped ends the search with English: ja_JP with a German
    /// interface gives "en", not "de". Only unset variables and the C locale pass the choice on to
    /// the interface language.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", null, null, "en", "de")]
    [InlineData(null, null, "fr_CA.UTF-8", "en", "fr")]
    [InlineData("pt_BR", null, "de_DE", "en", "pt")]      // LC_ALL comes first
    [InlineData(null, "es_ES", "de_DE", "en", "es")]      // then LC_MESSAGES
    [InlineData(null, null, "ja_JP.UTF-8", "de", "en")]   // a language not shipped
    [InlineData(null, null, null, "fr", "fr")]            // no variables: the user's interface language
    [InlineData("C.UTF-8", null, null, "es", "es")]       // the C locale says nothing
    [InlineData(null, null, null, "zh", "en")]
    public void The_language_follows_the_system(string? lcAll, string? lcMessages, string? lang, string ui, string expected)
    {
        // The lookup goes to this table, so the variables of the machine that runs the test play
        // no part.
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, GrownUpsTexts.FromSystem(n => env.GetValueOrDefault(n), ui));
    }

    [Fact]
    public void Every_shipped_language_has_every_text_and_its_own_terms_that_say_what_they_must()
    {
        // Collects the gaps as "language: key", so that one failure names all of them.
        var missing = GrownUpsTexts.Languages.SelectMany(l => GrownUpsTexts.Keys.Where(k => !GrownUpsTexts.Has(l, k)).Select(k => $"{l}: {k}")).ToList();
        Assert.Empty(missing);
        foreach (var language in GrownUpsTexts.Languages)
        {
            Assert.True(GrownUpsTexts.NativeNames.ContainsKey(language));
            // These two texts take a value when shown, the minutes or the name of the kept file. A
            // translation without {0} would drop it silently.
            string minutes = GrownUpsTexts.Get(GrownUpsTexts.Minutes, language), done = GrownUpsTexts.Get(GrownUpsTexts.ResetDone, language);
            Assert.Contains("{0}", minutes);
            Assert.Contains("{0}", done);
            var terms = TermsPage.Load(language, "/the/data/folder");
            Assert.NotNull(terms);
            // Loading may only fill in {data}. Comparing with the file of this very language also
            // proves that no other language's terms were used in its place.
            Assert.Equal(TermsPage.Load(language, "x"), File.ReadAllText(Path.Combine(Assets.Root, "terms", $"privacy.{language}.txt")).Replace("{data}", "x"));
            foreach (var must in new[] { "/the/data/folder", "prefs.json", "analytics.db" }) Assert.Contains(must, terms);
        }
    }

    [Fact]
    public void Terms_lines_break_at_spaces_and_keep_the_paragraphs()
    {
        // At 9 characters "one two" fits but "one two three" does not, and "three four" is one too
        // long with 10. The empty line between the paragraphs stays. A word of 12 letters has no
        // space to break at, so it is cut into 9 and 3.
        var lines = TermsPage.Wrap("one two three four\n\nfive abcdefghijkl", 9);
        Assert.Equal(new[] { "one two", "three", "four", "", "five", "abcdefghi", "jkl" }, lines);
    }

    [Fact]
    public void The_links_file_sets_or_switches_off_each_address_and_keeps_the_loopback_defaults_for_the_rest()
    {
        // Three lines earn a warning: the file: address, the unknown name "colour" and the line
        // without an equals sign. The comment and the empty value are valid.
        var warnings = new List<string>();
        var links = PublishedLinks.Parse("""
            # our links
            store_page = https://example.org/apps?id=
            more_games =
            privacy_website = file:///etc/passwd
            colour = blue
            no equals sign
            """, warnings.Add);
        // Only the first equals sign separates name and value, so the one at the end of the
        // address is kept.
        Assert.Equal("https://example.org/apps?id=", links.StorePage);
        // An empty value is a choice of its own, no address, while a refused or missing one falls
        // back to the default.
        Assert.Equal("", links.MoreGames);
        Assert.Equal(new PublishedLinks().PrivacyWebsite, links.PrivacyWebsite);
        Assert.StartsWith("http://127.0.0.1:", links.RemoteSettings);
        Assert.Equal(3, warnings.Count);

        // A new random name, so there is no such file; loading then gives the defaults, not an
        // error.
        var absent = PublishedLinks.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N")));
        Assert.Equal(new PublishedLinks(), absent);
        foreach (var address in new[] { absent.StorePage, absent.MoreGames, absent.PrivacyWebsite, absent.RemoteSettings, absent.GifPromotions, absent.PromotionWindow, absent.NativeTile, absent.MoreApps })
            Assert.StartsWith("http://127.0.0.1:", address);
    }
}
