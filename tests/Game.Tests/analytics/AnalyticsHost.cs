using Desktop.Analytics;
using Engine;
using Engine.Platform;
using Engine.Testing;
using Tests.Support;

namespace Game.Tests.analytics;

/// <summary>
/// A headless game whose analytics go to the desktop's real store in a fresh folder; the events are read
/// back from the database with the sqlite3 shell.
/// </summary>
public sealed class AnalyticsHost : IDisposable
{
    public TestHost Host { get; }
    public AnalyticsStore Store { get; }

    public AnalyticsHost(Action<World>? scenes = null, bool consent = true, Services? services = null)
    {
        CrossSceneState.ResetForNewRun();
        Host = new TestHost(w =>
        {
            w.MakeCurrent();
            (scenes ?? GameScenes.Register)(w);
        }, services: services, seed: 3);
        Store = new AnalyticsStore(Path.Combine(Host.Services.DataDirectory.PersistentDataPath, AnalyticsStore.FileName));
        Host.Services.Analytics = Store;
        if (consent) Host.Prefs.SetInt(PrivacyConsentPanel.PrivacyPolicyKey, 1);
    }

    /// <summary>Every event so far as "service|kind|name|value|parameters" (value and parameters empty when absent).</summary>
    public List<string> Events(string where = "1")
    {
        Assert.True(Store.Flush(TimeSpan.FromSeconds(10)), "the analytics writer did not finish");
        if (!File.Exists(Store.DatabasePath)) return [];
        return SqliteShell.Query(Store.DatabasePath, $"SELECT service, kind, name, value, parameters FROM events WHERE {where} ORDER BY id")
            .Select(r => $"{r["service"]}|{r["kind"]}|{r["name"]}|{r["value"]}|{r["parameters"]}")
            .ToList();
    }

    /// <summary>Only the events of <paramref name="service"/>.</summary>
    public List<string> Events(IAnalyticsSink service) => Events($"service = '{service.Name}'");

    public void Dispose() => Store.Dispose();
}
