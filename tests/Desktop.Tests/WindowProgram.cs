using Desktop.Tests.Analytics;
using Desktop.Tests.Demo;

namespace Desktop.Tests;

/// <summary>Runs the demo scenes in a real window: <c>dotnet Desktop.Tests.dll [window options]</c> (used by the smoke test);
/// with <c>analytics-writer DB</c> it writes analytics events until killed (used by the crash test), with
/// <c>cache-writer FILE</c> it replaces a promotion cache file until killed.</summary>
public static class WindowProgram
{
    public static int Main(string[] args)
    {
        if (args is [AnalyticsWriter.Verb, var database]) return AnalyticsWriter.Run(database);
        if (args is [Promo.CacheWriter.Verb, var cacheFile]) return Promo.CacheWriter.Run(cacheFile);
        var options = DesktopOptions.Parse(args);
        foreach (var unknown in options.Unknown) Console.Error.WriteLine($"unknown option: {unknown}");
        return DesktopHost.Run(options, world =>
        {
            DemoScenes.Register(world);
            world.AppPauseChanged += paused => Console.WriteLine(paused ? "app paused" : "app resumed");
            world.ActiveSceneChanged += scene => Console.WriteLine($"scene {scene.Name}");
        });
    }
}
