/*
 * Runs the ad configuration against a loopback HTTP server and checks which preference keys it
 * writes, in which order, and what it keeps for later. Run builds a store as an earlier start
 * would have left it, loads a scene holding only the configuration, waits for the answer and
 * returns the recorded writes. A document counts only if it is valid as a whole and its
 * updateCounter is higher than the stored one. Accepted values take effect at the next start,
 * except those read straight from the document, such as showAds. The last test checks the size
 * limit on the two settings files in the data folder.
 */
using System.Text;
using Engine;
using Engine.Layout;
using Engine.Testing;
using Game.Tests.scenes;
using Engine.Tests.Platform;

namespace Game.Tests.ads;

/// <summary>The remote settings, read over HTTP from a server on 127.0.0.1, and copied into the store 3 s after start.</summary>
public class RemoteSettingsTests
{
    /// <summary>
    /// Counter 5 is what the tests play against: a stored 4 or 1 lets the document in, a stored 5
    /// does not. The values differ from the running ones, so a copy into the store can be seen.
    /// </summary>
    private const string Newer = """
        {"updateCounter": 5, "show_banner": 0, "banner_type": 3, "Show_ZV": 9, "admobBanner": "b2", "admobInterstial": "i2",
         "admobRewarded": "r2", "ortisId": "o2", "LovinID": "l2", "showAds": true}
        """;

    /// <summary>
    /// The order is compared too. "showAds" is missing because it is not copied into the store but
    /// read from the document.
    /// </summary>
    private static readonly string[] Written =
    {
        "updateCounter", "show_banner", "banner_type", "Show_ZV", "admobBanner", "admobInterstial", "admobRewarded", "ortisId", "LovinID",
    };

    /// <summary>Records the keys written, in order.</summary>
    private sealed class RecordingPrefs : IPreferenceStore
    {
        private readonly Engine.Testing.Fakes.MemoryPreferenceStore _inner = new();
        public readonly List<string> Writes = new();
        public PreferenceOpening Opening => PreferenceOpening.Fresh;
        public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
        /// <summary>
        /// Notes the key before passing the value on, also when the value stays the same, so a
        /// needless write is seen as well.
        /// </summary>
        public void SetInt(string key, int value) { Writes.Add(key); _inner.SetInt(key, value); }
        public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);
        public void SetFloat(string key, float value) { Writes.Add(key); _inner.SetFloat(key, value); }
        public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
        public void SetString(string key, string value) { Writes.Add(key); _inner.SetString(key, value); }
        public bool HasKey(string key) => _inner.HasKey(key);
        public void DeleteKey(string key) => _inner.DeleteKey(key);
        public void DeleteAll() => _inner.DeleteAll();
        /// <summary>
        /// A batch leaves one marker instead of its keys, so writing the nine keys as a batch would
        /// not match the expected list.
        /// </summary>
        public void Apply(PreferenceChanges changes) { Writes.Add("(changes)"); _inner.Apply(changes); }
        public void Save() { }
    }

    /// <summary>
    /// A run whose configuration reads <paramref name="address"/>, with the store as a previous run left it (its
    /// first start date among it), or as a fresh install has it when <paramref name="firstStart"/>.
    /// </summary>
    private static (TestHost host, RecordingPrefs prefs) Run(string address, int storedCounter, string? cached = null, bool firstStart = false)
    {
        CrossSceneState.ResetForNewRun();
        var services = Services.CreateTest();
        services.Web = new HttpWeb();
        var prefs = new RecordingPrefs();
        services.Prefs = prefs;
        if (storedCounter > 0) prefs.SetInt("updateCounter", storedCounter);
        // Without a start date the configuration takes this for a first start and writes one,
        // which would spoil the tests that expect no writes. Three days back makes it a later
        // start.
        if (!firstStart) prefs.SetString(AdConfiguration.StartDateKey, services.Clock.Now.AddDays(-3).ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (cached is not null) File.WriteAllText(Path.Combine(services.DataDirectory.PersistentDataPath, RemoteAdSettings.CacheFileName), cached);
        // Forgets the seeding above, so that Writes holds only what the configuration does.
        prefs.Writes.Clear();
        var host = new TestHost(w =>
        {
            GameScenes.Register(w);
            // The scene has a single object, so no menu or other game code adds writes of its own.
            w.Scenes.Register("Remote_Fixture", () => Build.Object("AdsManager").Add<AdConfiguration>(a => a.RemoteSettingsAddress = address));
        }, services: services);
        host.Load("Remote_Fixture");
        // The answer comes from another thread: give it real time, then let the 3 s of the game pass.
        for (int i = 0; i < 150; i++)
        {
            host.Frame();
            // 150 pauses of 5 ms give the server at least 0.75 s of real time. Headless frames
            // alone could be over before the answer arrives.
            Thread.Sleep(5);
        }
        host.Run(AdConfiguration.UpdateDelaySeconds + 0.5f);
        return (host, prefs);
    }

    /// <summary>
    /// Answers one path with the given body and status. The caller owns the server and disposes of
    /// it after the run.
    /// </summary>
    private static LoopbackHttpServer Serving(string body, int status = 200)
        => new(new() { ["/remote.json"] = (client, _) => LoopbackHttpServer.Respond(client, status, status == 200 ? "OK" : "Error", Encoding.UTF8.GetBytes(body), "application/json") });

    [Fact]
    public void A_higher_counter_writes_all_nine_keys_in_order_for_the_next_start_and_keeps_a_copy()
    {
        using var server = Serving(Newer);
        var (host, prefs) = Run(server.Url("/remote.json"), storedCounter: 4);
        Assert.Equal(Written, prefs.Writes);
        Assert.Equal((5, 0, 3, "b2", "l2"), (prefs.GetInt("updateCounter"), prefs.GetInt("show_banner"), prefs.GetInt("banner_type"), prefs.GetString("admobBanner"), prefs.GetString("LovinID")));
        // The running configuration keeps its values; "showAds" is read at the moment of use.
        Assert.Equal(BannerVisibility.Shown, AdConfiguration.Current!.BannerVisibility);
        Assert.True(RemoteAdSettings.GetBool("showAds", false));
        Assert.True(File.Exists(Path.Combine(host.Services.DataDirectory.PersistentDataPath, RemoteAdSettings.CacheFileName)));

        // The next start reads what was stored.
        var next = new TestHost(w => w.Scenes.Register("Again", () => Build.Object("AdsManager").Add<AdConfiguration>()), services: host.Services);
        // Clears what the first run left in memory. The new host shares its services, so the
        // values below have to come from the store: 0 reads as Hidden and 3 as Adaptive.
        CrossSceneState.ResetForNewRun();
        next.Load("Again");
        Assert.Equal((BannerVisibility.Hidden, BannerType.Adaptive, "b2", "l2"),
            (AdConfiguration.Current!.BannerVisibility, AdConfiguration.Current.BannerType, AdConfiguration.Current.AdMobBannerUnit, AdSession.Current.AppLovinSdkKey));
    }

    [Fact]
    public void An_equal_counter_writes_nothing_even_when_the_other_values_differ()
    {
        using var server = Serving(Newer);
        var (_, prefs) = Run(server.Url("/remote.json"), storedCounter: 5);
        Assert.Empty(prefs.Writes);
    }

    /// <summary>
    /// Where a row has a readable counter it is 9, above the stored 2, so the refusal is due to the
    /// document and not the counter. One bad value refuses the whole: with "admobBanner" as a
    /// number, the valid counter is not written either. 99999999999 is beyond the int limit of
    /// 2147483647.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{"updateCounter": 9, "show_banner": 0""")]               // cut short
    [InlineData("""{"updateCounter": "9"}""")]                              // a text for a number
    [InlineData("""{"updateCounter": 9, "admobBanner": 12}""")]             // a number for a text
    [InlineData("""{"updateCounter": -3}""")]
    [InlineData("""{"updateCounter": 99999999999}""")]
    [InlineData("""{"updateCounter": 9, "showAds": "yes"}""")]
    [InlineData("""[9]""")]
    public void A_bad_document_changes_nothing_and_the_log_says_so(string body)
    {
        using var server = Serving(body);
        var (host, prefs) = Run(server.Url("/remote.json"), storedCounter: 2);
        Assert.Empty(prefs.Writes);
        Assert.Contains(host.Log, l => l.Contains("ignored, nothing changed"));
        // A refused document must not be kept, or the next start without a connection would pick
        // it up.
        Assert.False(File.Exists(Path.Combine(host.Services.DataDirectory.PersistentDataPath, RemoteAdSettings.CacheFileName)));
        Assert.False(RemoteAdSettings.GetBool("showAds", false));
    }

    [Fact]
    public void When_the_address_cannot_be_read_the_copy_kept_by_an_earlier_run_is_used()
    {
        // The body is valid JSON, so it is the status 500 that makes the answer unusable.
        using var server = Serving("{}", status: 500);
        var (host, prefs) = Run(server.Url("/remote.json"), storedCounter: 1, cached: Newer);
        // The kept copy passes the same counter check, 5 against the stored 1, and is written like
        // a fresh answer.
        Assert.Equal(Written, prefs.Writes);
        Assert.Contains(host.Log, l => l.Contains("the copy from an earlier run stays"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_remote_values_at_all_nothing_is_written(bool firstStart)
    {
        // The address is a path to a file that does not exist and there is no kept copy, so
        // neither source has anything to offer.
        var (_, prefs) = Run(Path.Combine(Path.GetTempPath(), "no-such-remote-settings.json"), storedCounter: 0, firstStart: firstStart);
        // A first start only notes its date, for the retention event.
        Assert.Equal(firstStart ? new[] { AdConfiguration.StartDateKey } : Array.Empty<string>(), prefs.Writes);
    }

    [Theory]
    [InlineData(AdNetworkSettings.FileName, "padded to 20 MB")]
    [InlineData(AdNetworkSettings.FileName, "a folder")]
    [InlineData(AdNetworkSettings.FileName, "just under 64 KiB")]
    [InlineData(RemoteAdSettings.CacheFileName, "padded to 20 MB")]
    [InlineData(RemoteAdSettings.CacheFileName, "a folder")]
    [InlineData(RemoteAdSettings.CacheFileName, "just under 64 KiB")]
    public void A_settings_file_of_the_data_folder_is_read_only_within_64_KiB_and_a_folder_in_its_place_is_told(string file, string shape)
    {
        CrossSceneState.ResetForNewRun();
        // Built by hand, because AdsHost.Start writes its own network settings file and would
        // collide with the one placed here.
        var host = new TestHost(GameScenes.Register, seed: 7);
        GameHost.Consented(host.Prefs);
        var path = Path.Combine(host.Services.DataDirectory.PersistentDataPath, file);
        // Each document holds one value that differs from the default, so it can be told whether
        // the file was used.
        string document = file == AdNetworkSettings.FileName ? """{"closeButtonSeconds": 1}""" : """{"showAds": true}""";
        // The file is padded with spaces after the JSON, which leaves it valid, so only the size
        // can refuse it. The small shape comes to exactly 65536 bytes, for example 17 characters
        // and 65519 spaces, and is still accepted.
        if (shape == "a folder") Directory.CreateDirectory(path);
        else File.WriteAllText(path, document + new string(' ', (shape == "just under 64 KiB" ? 64 * 1024 : 20 * 1024 * 1024) - document.Length));
        host.Boot();
        Assert.True(host.RunUntil(() => host.ActiveScene == SceneNames.MainScene, 5f));
        host.Run(2.5f);   // the networks start, and read their settings

        bool used = file == AdNetworkSettings.FileName ? SimulatedAds.Settings.closeButtonSeconds == 1 : RemoteAdSettings.GetBool("showAds", false);
        Assert.Equal(shape == "just under 64 KiB", used);
        // Each reader starts its log lines with its own words, so a complaint about the other file
        // is not counted here.
        var told = host.Log.Where(l => l.StartsWith(file == AdNetworkSettings.FileName ? "Ad network settings" : "Remote settings: the kept copy", StringComparison.Ordinal)).ToList();
        if (used) Assert.Empty(told);
        else Assert.Contains(told, l => l.Contains(shape == "a folder" ? "is a folder" : "over the limit of 65536 bytes"));
    }
}
