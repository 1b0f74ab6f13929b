/*
 * Checks how the platform services are chosen and how the static facades Preferences and Device
 * reach them. Services.Use makes a set current until its result is disposed, and the facades act
 * on whichever set is current, so a test must install its own before calling them. The cases cover
 * the in-memory test services and the desktop services in offline mode.
 */
using Engine.Platform;
using Engine.Testing.Fakes;

namespace Engine.Tests.Platform;

public sealed class ServicesTests
{
    [Fact]
    public void Current_falls_back_to_test_services_once_per_thread()
    {
        Services? mine = null, again = null, theirs = null;
        // New threads are used because neither has services installed, which forces the fallback.
        // Join makes sure the variables are written before they are compared.
        var first = new Thread(() =>
        {
            mine = Services.Current;
            again = Services.Current;
        });
        var second = new Thread(() => theirs = Services.Current);
        first.Start();
        second.Start();
        first.Join();
        second.Join();

        Assert.Same(mine, again);
        Assert.NotSame(mine, theirs);
        Assert.IsType<MemoryPreferenceStore>(mine!.Prefs);
    }

    [Fact]
    public void Use_makes_services_current_until_disposed()
    {
        var outer = Services.CreateTest();
        var inner = Services.CreateTest();
        using (Services.Use(outer))
        {
            using (Services.Use(inner))
            {
                Assert.Same(inner, Services.Current);
            }

            // Disposing the inner scope must bring back the set that was current before it, not
            // clear the current one.
            Assert.Same(outer, Services.Current);
        }
    }

    [Fact]
    public void The_game_facades_act_on_the_current_services()
    {
        var services = Services.CreateTest();
        using var _ = Services.Use(services);

        Preferences.SetInt("stars", 3);
        Preferences.SetFloat("volume", 0.5f);
        Preferences.SetString("sweet", "chocolate");
        Preferences.DeleteKey("volume");
        Preferences.Save();
        services.FakeReachability().Reachability = Reachability.None;
        Device.KeepScreenAwake = true;
        var opened = Device.OpenUrl("https://sweetkitchen.test/parents");
        Device.Quit();

        // The deleted volume is gone, and the values keep their types: 3 as an int, not as text.
        Assert.Equal(new Dictionary<string, object> { ["stars"] = 3, ["sweet"] = "chocolate" }, services.MemoryPrefs().Snapshot());
        Assert.True(Preferences.HasKey("stars") && !Preferences.HasKey("volume"));
        Assert.Equal("chocolate", Preferences.GetString("sweet"));
        // Three sets and a delete came before, yet the count is 1, so it follows the explicit
        // Save.
        Assert.Equal(1, services.MemoryPrefs().SaveCount);
        Assert.Equal(Reachability.None, Device.Reachability);
        Assert.True(services.Screen.KeepAwake);
        Assert.True(opened);
        Assert.Equal(["https://sweetkitchen.test/parents"], services.FakeUrls().Opened);
        Assert.True(services.Quit.QuitRequested);
        Assert.Equal(("com.sweetkitchen.kidscooking", "0.0.0-test"), (Device.Identifier, Device.Version));
        Assert.False(string.IsNullOrWhiteSpace(Device.OperatingSystem));
        Assert.True(Directory.Exists(Device.DataFolder));
        Preferences.DeleteAll();
        Assert.Empty(services.MemoryPrefs().Keys);
    }

    [Fact]
    public void Desktop_services_keep_prefs_in_the_data_folder_and_stay_off_the_network_when_offline()
    {
        // Declared first and so disposed last, after the services that keep their files in it.
        using var temp = new TempFolder();
        using var services = Services.CreateDesktop(temp.File("data"), offline: true);
        using var _ = Services.Use(services);

        Preferences.SetInt("stars", 4);

        Assert.Equal(temp.File("data"), Device.DataFolder);
        // A second store reads the file from disk. As Save was not called, this shows that the set
        // alone has already written it.
        Assert.Equal(4, new FilePreferenceStore(temp.File("data/prefs.json")).GetInt("stars"));
        Assert.Equal(Reachability.None, Device.Reachability);
        var web = services.Web.GetText("http://127.0.0.1:9/");
        var ping = services.Ping.Start("127.0.0.1");
        // Both requests are finished on return, without a frame or a wait, and carry the offline
        // results: an error text for the web and a time of -1 for the ping.
        Assert.True(web.IsDone && ping.IsDone);
        Assert.Equal(("offline", -1), (web.Error, ping.Time));
        Assert.IsType<HttpWeb>(services.Web);
        Assert.IsType<SystemUrlOpener>(services.Urls);
        // The helper for the fake web refuses to work on services that hold the real one.
        Assert.Throws<InvalidOperationException>(() => services.FakeWeb());
    }
}
