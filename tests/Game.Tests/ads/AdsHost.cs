using Engine;
using Engine.Testing;
using Game.Tests.scenes;

namespace Game.Tests.ads;

/// <summary>Hears the outcomes an ad tells the object waiting for it.</summary>
internal sealed class Outcomes : GameComponent, IRewardedVideoListener, IInterstitialListener
{
    public readonly List<string> Heard = new();
    public void VideoWatches() => Heard.Add("VideoWatches");
    public void RewardedVideoFailed() => Heard.Add("RewardedVideoFailed");
    public void AdWatched() => Heard.Add("AdWatched");
}

/// <summary>The game booted to the menu with the simulated networks set quick (or as given), the terms accepted unless told otherwise.</summary>
internal static class AdsHost
{
    public const string Quick = """
        {"closeButtonSeconds": 1, "interstitialSeconds": 2, "videoSeconds": 2,
         "networks": {"admob": {"loadSeconds": 0.2, "initSeconds": 0.1}, "ironsource": {"loadSeconds": 0.2, "initSeconds": 0.1},
                      "applovin": {"loadSeconds": 0.2, "initSeconds": 0.1}, "ortis": {"loadSeconds": 0.2, "initSeconds": 0.1}}}
        """;

    /// <summary>Settings where only the named networks fill.</summary>
    public static string Filling(params string[] networks) => """{"closeButtonSeconds": 1, "interstitialSeconds": 2, "videoSeconds": 2, "networks": {"""
        + string.Join(",", AdNetworkSettings.Names.Select(n => $"\"{n}\": {{\"fill\": {(networks.Contains(n) ? 1 : 0)}, \"loadSeconds\": 0.2, \"initSeconds\": 0.1}}"))
        + "}}";

    public static TestHost Start(string settings = Quick, bool consented = true, Action<IPreferenceStore>? prefs = null, string? remote = null)
    {
        CrossSceneState.ResetForNewRun();
        var host = new TestHost(Game.Scenes.GameScenes.Register, seed: 7);
        if (consented) GameHost.Consented(host.Prefs);
        prefs?.Invoke(host.Prefs);
        var folder = host.Services.DataDirectory.PersistentDataPath;
        File.WriteAllText(Path.Combine(folder, AdNetworkSettings.FileName), settings);
        if (remote is not null) File.WriteAllText(Path.Combine(folder, RemoteAdSettings.CacheFileName), remote);
        host.Boot();
        Assert.True(host.RunUntil(() => host.ActiveScene == SceneNames.MainScene, 5f));
        host.Run(2.5f);   // the networks start and load
        return host;
    }

    public static Outcomes Waiting(this TestHost host)
    {
        host.World.MakeCurrent();
        var go = new SceneObject("Waiting");
        return go.AddComponent<Outcomes>();
    }

    /// <summary>Lets the shown ad play for <paramref name="seconds"/>, then taps its close button.</summary>
    public static void WatchAndClose(this TestHost host, float seconds)
    {
        Assert.NotNull(AdStage.Showing);
        host.Run(seconds);
        host.Run(1.1f - Math.Min(seconds, 1.1f));   // the interstitial's close button is there after 1 s
        host.Tap(AdStage.CloseName);
        host.Frames(2);
    }
}
