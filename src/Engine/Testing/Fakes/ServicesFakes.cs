using Engine.Platform;

namespace Engine.Testing.Fakes;

/// <summary>Typed access to the doubles inside <see cref="Services.CreateTest"/> services.</summary>
public static class ServicesFakes
{
    /// <summary>The <see cref="FakeWeb"/> in <paramref name="services"/>.</summary>
    public static FakeWeb FakeWeb(this Services services) => As<FakeWeb>(services.Web);

    /// <summary>The <see cref="FakePing"/> in <paramref name="services"/>.</summary>
    public static FakePing FakePing(this Services services) => As<FakePing>(services.Ping);

    /// <summary>The <see cref="FakeReachability"/> in <paramref name="services"/>.</summary>
    public static FakeReachability FakeReachability(this Services services) => As<FakeReachability>(services.Reachability);

    /// <summary>The <see cref="FakeUrlOpener"/> in <paramref name="services"/>.</summary>
    public static FakeUrlOpener FakeUrls(this Services services) => As<FakeUrlOpener>(services.Urls);

    /// <summary>The <see cref="FakeQuit"/> in <paramref name="services"/>.</summary>
    public static FakeQuit FakeQuit(this Services services) => As<FakeQuit>(services.Quit);

    /// <summary>The <see cref="MemoryPreferenceStore"/> in <paramref name="services"/>.</summary>
    public static MemoryPreferenceStore MemoryPrefs(this Services services) => As<MemoryPreferenceStore>(services.Prefs);

    /// <summary>The <see cref="MemoryAnalytics"/> in <paramref name="services"/>.</summary>
    public static MemoryAnalytics MemoryAnalytics(this Services services) => As<MemoryAnalytics>(services.Analytics);

    /// <summary>The <see cref="CapturingLogger"/> behind <paramref name="services"/>' log.</summary>
    public static CapturingLogger CapturedLog(this Services services) => As<CapturingLogger>(services.Log.Sink);

    /// <summary>The <see cref="FakeNotifier"/> in <paramref name="services"/>.</summary>
    public static FakeNotifier FakeNotifier(this Services services) => As<FakeNotifier>(services.Notifier);

    /// <summary>The <see cref="FakeScreenCapture"/> in <paramref name="services"/>.</summary>
    public static FakeScreenCapture FakeCapture(this Services services) => As<FakeScreenCapture>(services.Capture);

    /// <summary>The <see cref="FakeUserFolders"/> in <paramref name="services"/>.</summary>
    public static FakeUserFolders FakeFolders(this Services services) => As<FakeUserFolders>(services.Folders);

    /// <summary>The <see cref="FakePictureCodec"/> in <paramref name="services"/>.</summary>
    public static FakePictureCodec FakePictures(this Services services) => As<FakePictureCodec>(services.Pictures);

    private static T As<T>(object service)
        where T : class =>
        service as T ?? throw new InvalidOperationException(
            $"This service is a {service.GetType().Name}, not a {typeof(T).Name}; use Services.CreateTest() for doubles.");
}
