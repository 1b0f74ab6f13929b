using Engine;
using Engine.Testing;
using Engine.Testing.Fakes;
using Game.Tests.scenes;

namespace Game.Tests.core;

/// <summary>The first start: the grown-ups' consent panel is the only thing that shows until it is answered.</summary>
public class ConsentFirstTests
{
    /// <summary>A first start (nothing accepted yet) with ads allowed and the promotion window's cache holding two games.</summary>
    private static TestHost FirstStart()
    {
        var services = Services.CreateTest();
        var folder = services.DataDirectory.PersistentDataPath;
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, PromotionWindowCache.DescriptorFileName),
            "{\"Version\": 1, \"AppsList-Android\": [{\"AppTitle\": \"Puzzle\", \"IconUrl\": \"\", \"Id\": \"com.maker.puzzle\"}, {\"AppTitle\": \"Blocks\", \"IconUrl\": \"\", \"Id\": \"com.maker.blocks\"}]}");
        for (int i = 0; i < 2; i++) File.WriteAllBytes(PromotionWindowCache.Files.IconPath(i, folder), PlainPng.Write(12, 12, 40, 200, 40));
        var host = GameHost.Start(services: services);
        PromotionLinks.RemoteShowAds = () => true;
        Assert.True(host.RunUntil(() => host.ActiveScene == SceneNames.MainScene, 10f));
        return host;
    }

    /// <summary>The popups (objects with a veil) that show now.</summary>
    private static List<string> Popups(TestHost host) => host.World.AllObjects
        .Where(o => !o.IsDestroyed && o.IsShownInTree && o.Transform.FindChild("Dimmer") is { } veil && veil.Owner.IsShown)
        .Select(o => o.Name).ToList();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // the back key neither answers nor opens anything over it
    public void Until_a_grown_up_accepts_only_the_consent_panel_shows_and_the_promotion_window_comes_after(bool pressBack)
    {
        var host = FirstStart();
        for (int second = 0; second < 12; second++)
        {
            if (pressBack) host.Back();
            host.Run(1f);
            Assert.Equal(new[] { "GDPRPanel" }, Popups(host));
        }
        Assert.False(host.Shows("All_Btn"));

        host.Hold("CloseGDPRPanel_Btn", ParentalGate.DefaultHoldSeconds + 0.2f);
        host.Run(1f);
        Assert.Equal(new[] { "PromoWindow" }, Popups(host));
        Assert.True(host.Shows("PromoWindow_Play_Btn") && host.Shows("All_Btn"));
    }
}
