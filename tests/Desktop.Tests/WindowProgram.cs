using Desktop.Tests.Demo;

namespace Desktop.Tests;

/// <summary>Runs the demo scenes in a real window: <c>dotnet Desktop.Tests.dll [window options]</c> (used by the smoke test).</summary>
public static class WindowProgram
{
    public static int Main(string[] args)
    {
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
