using Engine.Testing.Fakes;

namespace Engine.Platform;

/// <summary>
/// Every platform service the game uses, in one place. The game's static facades
/// (<see cref="Preferences"/>, <see cref="Device"/>, <see cref="Platform.Log"/>) read
/// <see cref="Current"/>, which is per thread: the desktop app sets it once on its main thread,
/// and tests running on parallel threads each get their own. Services may be replaced while
/// running (the window layer may put in its own <see cref="Screen"/>, say).
/// </summary>
public sealed class Services : IDisposable
{
    /// <summary>The preference file's name inside the data folder.</summary>
    public const string PrefsFileName = "prefs.json";

    [ThreadStatic]
    private static Services? t_current;

    /// <summary>Settings kept between runs.</summary>
    public required IPreferenceStore Prefs { get; set; }

    /// <summary>The game's data folder.</summary>
    public required IDataDirectory DataDirectory { get; set; }

    /// <summary>HTTP GET.</summary>
    public required IWeb Web { get; set; }

    /// <summary>Echo round trips.</summary>
    public required IPing Ping { get; set; }

    /// <summary>Whether a network is there.</summary>
    public required IReachability Reachability { get; set; }

    /// <summary>Opens web pages in the browser.</summary>
    public required IUrlOpener Urls { get; set; }

    /// <summary>The log.</summary>
    public required Logger Log { get; set; }

    /// <summary>Display settings.</summary>
    public required IScreen Screen { get; set; }

    /// <summary>The app's identity and the operating system.</summary>
    public required IAppInfo AppInfo { get; set; }

    /// <summary>Closing the app.</summary>
    public required IQuit Quit { get; set; }

    /// <summary>Decodes pictures (none until a host puts one in; the desktop puts in its own).</summary>
    public IPictureCodec Pictures { get; set; } = new NoPictureCodec();

    /// <summary>The wall clock.</summary>
    public IClock Clock { get; set; } = new SystemClock();

    /// <summary>Where analytics events are kept; by default nowhere (the desktop app puts in its local store).</summary>
    public IAnalyticsRecorder Analytics { get; set; } = NoAnalytics.Instance;

    /// <summary>The system's notification service (none until a host puts one in).</summary>
    public INotifier Notifier { get; set; } = new NoNotifier();

    /// <summary>Pictures of the game's frame (none without a window).</summary>
    public IScreenCapture Capture { get; set; } = new NoScreenCapture();

    /// <summary>The user's folders (none until a host puts them in).</summary>
    public IUserFolders Folders { get; set; } = new NoUserFolders();

    /// <summary>Scheduled local notifications, shown through <see cref="Notifier"/>.</summary>
    public NotificationCenter Notifications => _notifications ??= new NotificationCenter(this);
    private NotificationCenter? _notifications;

    /// <summary>
    /// This thread's services. When none were set, a fresh <see cref="CreateTest"/> set is made
    /// for this thread on first use. Setting null drops the current set.
    /// </summary>
    public static Services Current
    {
        get => t_current ??= CreateTest();
        set => t_current = value;
    }

    /// <summary>Makes <paramref name="services"/> current on this thread until the returned scope is disposed.</summary>
    public static IDisposable Use(Services services)
    {
        ArgumentNullException.ThrowIfNull(services);
        var scope = new Scope(t_current);
        t_current = services;
        return scope;
    }

    /// <summary>
    /// The real desktop services: console log, preferences in <see cref="PrefsFileName"/> inside
    /// the data folder, HTTP, ping, reachability and the system URL opener. The data folder is made and
    /// locked to this run (held until <see cref="Dispose"/>): throws <see cref="DataFolderException"/> when it
    /// cannot be made or another copy of the game runs on it.
    /// </summary>
    /// <param name="dataDirOverride">A data folder to use instead of the platform's usual one.</param>
    /// <param name="offline">When true, the network is reported unreachable and web requests and pings fail at once.</param>
    public static Services CreateDesktop(string? dataDirOverride, bool offline)
    {
        var log = new Logger(new ConsoleLogSink());
        void Warn(string problem) => log.Log(LogType.Warning, problem);
        var dataDirectory = new DataDirectory(global::Engine.Platform.AppInfo.DefaultAppName, dataDirOverride);
        dataDirectory.Lock();
        if (dataDirectory.LockProblem is { } problem) Warn(problem);
        return new Services
        {
            Log = log,
            DataDirectory = dataDirectory,
            Prefs = new FilePreferenceStore(Path.Combine(dataDirectory.PersistentDataPath, PrefsFileName), Warn),
            Web = new HttpWeb(offline),
            Ping = new SystemPing(offline: offline),
            Reachability = new SystemReachability(offline),
            Urls = new SystemUrlOpener(Warn),
            Screen = new DesktopScreen(),
            AppInfo = new AppInfo(),
            Quit = new DesktopQuit(),
        };
    }

    /// <summary>
    /// Test doubles throughout: memory preferences, a fresh temporary data folder (created only
    /// when used), <see cref="FakeWeb"/>, <see cref="FakePing"/>, <see cref="FakeReachability"/>,
    /// <see cref="FakeUrlOpener"/>, a <see cref="CapturingLogger"/>, <see cref="FakeQuit"/>, a <see cref="FakeClock"/>,
    /// <see cref="FakeNotifier"/>, <see cref="FakeScreenCapture"/>, <see cref="FakePictureCodec"/> and <see cref="FakeUserFolders"/>.
    /// </summary>
    public static Services CreateTest()
    {
        var tempData = Path.Combine(Path.GetTempPath(), "sweetkitchen-tests", Guid.NewGuid().ToString("N"));
        var clock = new FakeClock();
        return new Services
        {
            Log = new Logger(new CapturingLogger()),
            DataDirectory = new DataDirectory(global::Engine.Platform.AppInfo.DefaultAppName, tempData),
            Prefs = new MemoryPreferenceStore(),
            Web = new FakeWeb(),
            Ping = new FakePing(),
            Reachability = new FakeReachability(),
            Urls = new FakeUrlOpener(),
            Screen = new DesktopScreen(),
            AppInfo = new AppInfo(global::Engine.Platform.AppInfo.DefaultIdentifier, "0.0.0-test"),
            Quit = new FakeQuit(),
            Clock = clock,
            Analytics = new MemoryAnalytics(),
            Notifier = new FakeNotifier { Clock = clock },
            Capture = new FakeScreenCapture(),
            Pictures = new FakePictureCodec(),
            Folders = new FakeUserFolders(Path.Combine(tempData, "Pictures")),
        };
    }

    /// <summary>Disposes the services that hold resources (the analytics store first, then the HTTP client and the rest).</summary>
    public void Dispose()
    {
        foreach (var service in new object[] { Analytics, Prefs, DataDirectory, Web, Ping, Reachability, Urls, Screen, AppInfo, Quit, Notifier, Capture, Pictures, Folders })
        {
            (service as IDisposable)?.Dispose();
        }
    }

    private sealed class Scope(Services? previous) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            if (!_disposed)
            {
                _disposed = true;
                t_current = previous;
            }
        }
    }
}
