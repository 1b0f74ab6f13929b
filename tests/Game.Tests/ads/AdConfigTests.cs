/*
 * Checks the configuration's banner calls and the device check that sorts phones by system level
 * and model. The banner tests boot the whole game through AdsHost and read AdStage.BannerBounds,
 * which is null while no banner is on screen. The device tests only start a scene, then set the
 * check's inputs by hand before calling it.
 */
using Engine;
using Game.Tests.scenes;

namespace Game.Tests.ads;

/// <summary>The banner facade of the configuration and the device check.</summary>
public class AdConfigTests
{
    [Fact]
    public void With_banners_switched_off_ShowBanner_makes_one_then_destroys_it_and_RequestBanner_never_makes_one()
    {
        var host = AdsHost.Start(prefs: p => p.SetInt("show_banner", 0));
        var config = AdConfiguration.Current!;
        Assert.Equal(BannerVisibility.Hidden, config.BannerVisibility);
        Assert.Null(AdSession.Current.AdMobBanner);
        config.RequestBanner();
        Assert.Null(AdSession.Current.AdMobBanner);
        // RequestBanner obeys the stored setting, ShowBanner does not. The half second covers the
        // 0.2 s load time of the quick settings.
        config.ShowBanner();
        host.Run(0.5f);
        Assert.NotNull(AdStage.BannerBounds);
        // With the setting hidden, a second call tears down the banner the first one made. The
        // session still holds the object, so IsDestroyed can be read.
        config.ShowBanner();
        host.Frames(2);
        Assert.True(AdSession.Current.AdMobBanner!.IsDestroyed);
        Assert.Null(AdStage.BannerBounds);
    }

    [Fact]
    public void The_loading_screen_hides_the_banner_and_brings_it_back()
    {
        var host = AdsHost.Start();
        host.Run(2f);
        Assert.NotNull(AdStage.BannerBounds);
        AdConfiguration.Current!.HideBanner();
        host.Frames(2);
        Assert.Null(AdStage.BannerBounds);
        AdConfiguration.Current.ShowBanner();
        host.Frames(2);
        Assert.NotNull(AdStage.BannerBounds);
    }

    [Theory]
    [InlineData("Linux 6.1.0-27-amd64", "Pixel", 1, false)]
    [InlineData("Android OS 8.1.0 / API-27 (OPM1)", "redmi note", 1, true)]
    [InlineData("Android OS 8.1.0 / API-27 (OPM1)", "pixel", 1, false)]
    [InlineData("Android OS 8.0.0 / API-26 (OPR6)", "pixel", 11, true)]
    [InlineData("Android OS 8.0.0 / API-26 (OPR6)", "pixel", 2, false)]
    [InlineData("no level here", "Redmi 5", 4, true)]
    [InlineData("Android OS 8.1.0 / API-27 (OPM1)", "redmi", 0, false)]
    [InlineData("Android OS 8.1.0 / API-27 (OPM1)", "redmi", 13, false)]
    public void The_device_check_sorts_by_level_and_model_for_each_scenario(string os, string model, int scenario, bool result)
    {
        GameHost.Start(SceneNames.SplashScene);
        var check = new SceneObject("Check").AddComponent<DeviceAdScenarioCheck>();
        // This entry has to match "redmi note" and "Redmi 5" below, so the comparison ignores case
        // and accepts a longer model name.
        check.MatchingModelNames = new[] { "RedMi" };
        check.OperatingSystemDescription = os;
        check.DeviceModel = model;
        Assert.Equal(result, check.CheckChinaMobile(scenario));
        Assert.Equal(result, AdSession.Current.IsChinaMobile);
    }

    [Theory]
    [InlineData("Android OS 8.1.0 / API-27 (OPM1)", 27)]
    [InlineData("Android OS / API- 9 x", 9)]
    [InlineData("Linux 6.1.0-27-amd64", 29)]   // "27-" is no number
    [InlineData("no dash", 29)]
    [InlineData("ends with-", 29)]
    public void The_level_is_the_number_after_the_first_dash_or_29(string os, int level)
    {
        var host = GameHost.Start(SceneNames.SplashScene);
        var check = new SceneObject("Check").AddComponent<DeviceAdScenarioCheck>();
        check.OperatingSystemDescription = os;
        Assert.Equal(level, check.GetOperatingSystemLevel());
        // No row contains a real level 29, so 29 here means the fallback was taken, and that must
        // leave a line in the log.
        if (level == 29) Assert.Contains(host.Log, l => l.StartsWith("Could not find SDK Level with error : "));
    }
}
