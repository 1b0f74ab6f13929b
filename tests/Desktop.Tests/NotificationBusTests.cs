/*
 * Tests desktop notifications against a real but private D-Bus session bus, along with the reading
 * of bus addresses and of the user's pictures folder. A bus test starts a dbus-daemon, usually
 * puts a small notification service on it, points the notifier at the bus's address, and then
 * looks at what the service, the bus monitor or the log received. The bus has to be up before the
 * service connects, and the service must own its name before a notice is sent. Where dbus-daemon
 * is missing, these tests say so and return early. The address and folder tests need no bus.
 */
using System.Diagnostics;
using Desktop.Platform;
using Engine.Platform;
using Engine.Testing.Fakes;
using Tmds.DBus.Protocol;

namespace Desktop.Tests;

/// <summary>
/// A private session bus for one test: its own dbus-daemon (started here, stopped by its id), or a reason why
/// there can be none on this machine.
/// </summary>
internal sealed class PrivateBus : IDisposable
{
    private readonly Process _daemon;
    public string Address { get; }

    private PrivateBus(Process daemon, string address)
    {
        _daemon = daemon;
        Address = address;
    }

    /// <summary>
    /// Null means a bus can be started; otherwise the text is the reason to print.
    /// </summary>
    public static string? WhyNot() =>
        File.Exists("/usr/bin/dbus-daemon") || File.Exists("/bin/dbus-daemon") ? null
            : "dbus-daemon is not installed (apt-get install dbus); the session bus cannot be tested here";

    // A session bus that starts no services of its own: the machine's installed ones (a notification daemon, say)
    // would otherwise be started on demand and answer for the test's.
    private const string Config = """
        <!DOCTYPE busconfig PUBLIC "-//freedesktop//DTD D-Bus Bus Configuration 1.0//EN"
          "http://www.freedesktop.org/standards/dbus/1.0/busconfig.dtd">
        <busconfig>
          <type>session</type>
          <listen>unix:tmpdir=/tmp</listen>
          <auth>EXTERNAL</auth>
          <policy context="default">
            <allow send_destination="*" eavesdrop="true"/>
            <allow eavesdrop="true"/>
            <allow own="*"/>
          </policy>
        </busconfig>
        """;

    public static PrivateBus Start()
    {
        // The name holds the process id, so test runs side by side do not write to each other's
        // file. Buses started by one process share it, which works because the text is the same
        // each time.
        var config = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"test-bus-{Environment.ProcessId}.conf");
        File.WriteAllText(config, Config);
        var start = new ProcessStartInfo("dbus-daemon") { RedirectStandardOutput = true, UseShellExecute = false };
        // Without forking, the daemon stays the very process started here, so killing that process
        // stops the bus. Its address is printed to standard output, descriptor 1, where the next
        // lines read it.
        foreach (var a in new[] { "--config-file=" + config, "--nofork", "--nopidfile", "--print-address=1" }) start.ArgumentList.Add(a);
        var daemon = Process.Start(start) ?? throw new InvalidOperationException("dbus-daemon did not start");
        // Blocks until the daemon has printed its address, so a bus that is returned can be
        // connected to. A null line means that the output closed without one.
        var address = daemon.StandardOutput.ReadLine() ?? throw new InvalidOperationException("dbus-daemon gave no address");
        return new PrivateBus(daemon, address.Trim());
    }

    public void Dispose()
    {
        // Waits at most five seconds for the daemon to end. The exception Process throws when it
        // has no process to act on is swallowed, so that cleaning up does not hide a test's own
        // failure.
        try { _daemon.Kill(); _daemon.WaitForExit(5000); }
        catch (InvalidOperationException) { }
        _daemon.Dispose();
    }
}

/// <summary>A notification service on the test bus: it takes the name, answers "Notify" with an id, and keeps what it was sent.</summary>
internal sealed class TestNotificationServer : IPathMethodHandler, IDisposable
{
    /// <summary>
    /// One Notify call as it arrived, without its replaced id and its actions. Hint values are kept
    /// as the text of their variants.
    /// </summary>
    public sealed record Received(string App, string Icon, string Title, string Body, Dictionary<string, string> Hints, int Timeout);

    private readonly DBusConnection _connection;
    /// <summary>
    /// Filled as calls come in from the bus and read by the test, perhaps on another thread, so
    /// both sides lock it.
    /// </summary>
    private readonly List<Received> _received = new();
    /// <summary>
    /// Ids start at 1 because the notification standard does not allow a service to answer with 0.
    /// </summary>
    private uint _next = 1;

    public string Path => FreedesktopNotifier.ObjectPath;
    public bool HandlesChildPaths => false;

    private TestNotificationServer(DBusConnection connection) => _connection = connection;

    /// <summary>
    /// Hands out a copy, so a test can go through it while another call arrives.
    /// </summary>
    public IReadOnlyList<Received> Notices { get { lock (_received) return _received.ToArray(); } }

    /// <summary>
    /// The handler is added before the name is requested: a client that finds the name taken can
    /// then count on an answer. Once the task completes, the service is ready for notices.
    /// </summary>
    public static async Task<TestNotificationServer> Start(string address)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var server = new TestNotificationServer(connection);
        connection.AddMethodHandler(server);
        await connection.RequestNameAsync(FreedesktopNotifier.Service);
        return server;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        // The interface is compared with the service constant because the standard uses the same
        // text for both names. Anything but Notify gets an error reply, so the caller is not left
        // waiting.
        if (request.InterfaceAsString != FreedesktopNotifier.Service || request.MemberAsString != "Notify")
        {
            context.ReplyUnknownMethodError();
            return ValueTask.CompletedTask;
        }
        // The reader moves forward through the body, so the arguments must be read in the order of
        // the call's signature. The replaced id and the actions are read and dropped just to reach
        // what follows them.
        var r = request.GetBodyReader();
        var app = r.ReadString();
        r.ReadUInt32();
        var icon = r.ReadString();
        var title = r.ReadString();
        var body = r.ReadString();
        r.ReadArrayOfString();
        var hints = new Dictionary<string, string>();
        var end = r.ReadDictionaryStart();
        while (r.HasNext(end))
        {
            var key = r.ReadString();
            hints[key] = r.ReadVariantValue().ToString();
        }
        var timeout = r.ReadInt32();
        // Stored before the reply goes out, so a caller that has its answer will find its notice
        // in the list.
        lock (_received) _received.Add(new Received(app, icon, title, body, hints, timeout));
        // The reply's signature is a single unsigned integer, the notice's id.
        using var writer = context.CreateReplyWriter("u");
        writer.WriteUInt32(_next++);
        context.Reply(writer.CreateMessage());
        return ValueTask.CompletedTask;
    }

    public void Dispose() => _connection.Dispose();
}

/// <summary>
/// The bus tests declare the bus first, then the service and the notifier. Using declarations are
/// disposed in reverse order, so the clients are closed before the daemon is killed.
/// </summary>
public class NotificationBusTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>True (after saying why) when this machine has no dbus-daemon to start a bus with.</summary>
    private bool NoBus()
    {
        if (PrivateBus.WhyNot() is not { } why) return false;
        output.WriteLine("Skipped: " + why);
        return true;
    }

    [Fact]
    public async Task A_notice_reaches_the_notification_service_on_the_session_bus_with_its_words_and_icons()
    {
        if (NoBus()) return;
        using var bus = PrivateBus.Start();
        using var server = await TestNotificationServer.Start(bus.Address);
        // The second argument turns an icon's name into an address. It keeps an empty name empty,
        // as for a notice without icons.
        using var notifier = new FreedesktopNotifier(bus.Address, icon => icon == "" ? "" : "file:///icons/" + icon + ".png");

        await notifier.Show(new Notice("Sweet Kitchen", "The sweets are waiting!", "icon_0", "icon_1", "Opened from Minimized Notification"));
        await notifier.Show(new Notice("Second", "and again on the same connection"));

        Assert.Equal(2, server.Notices.Count);
        var first = server.Notices[0];
        Assert.Equal((FreedesktopNotifier.AppName, "file:///icons/icon_0.png", "Sweet Kitchen", "The sweets are waiting!"), (first.App, first.Icon, first.Title, first.Body));
        // The two icons travel separately: icon_0 is the call's icon argument, while icon_1 goes
        // into the image-path hint. Hints are compared by what they contain, since their text
        // comes from a variant.
        Assert.Contains("icon_1.png", first.Hints["image-path"]);
        Assert.Contains("Opened from Minimized Notification", first.Hints["x-sweetkitchen-data"]);
        Assert.Equal(FreedesktopNotifier.ShowMilliseconds, first.Timeout);
        Assert.Equal("Second", server.Notices[1].Title);
    }

    [Fact]
    public async Task The_call_on_the_bus_is_the_standard_one_as_the_systems_own_bus_monitor_reads_it()
    {
        if (NoBus()) return;
        if (!File.Exists("/usr/bin/dbus-monitor"))
        {
            output.WriteLine("Skipped: dbus-monitor is not installed (apt-get install dbus-bin)");
            return;
        }
        using var bus = PrivateBus.Start();
        using var server = await TestNotificationServer.Start(bus.Address);
        var watch = new ProcessStartInfo("dbus-monitor") { RedirectStandardOutput = true, UseShellExecute = false };
        // The last argument is a match rule that limits the monitor's watch to Notify calls.
        foreach (var a in new[] { "--address", bus.Address, "interface='org.freedesktop.Notifications',member='Notify'" }) watch.ArgumentList.Add(a);
        using var monitor = Process.Start(watch)!;
        // Written by the reading task and read by the test, so both lock it.
        var seen = new System.Text.StringBuilder();
        // These three let the test wait for the monitor's output: the line naming the call, its
        // final argument, and the first line of any kind.
        var notifyLine = new TaskCompletionSource();
        var lastString = new TaskCompletionSource();
        var listening = new TaskCompletionSource();
        // Reads in the background so that the test can send meanwhile. The loop ends when the
        // monitor is killed and its output closes.
        _ = Task.Run(() =>
        {
            while (monitor.StandardOutput.ReadLine() is { } line)
            {
                // Runs for every line, so it uses the Try form, which does nothing once the result
                // is set; SetResult would throw on the second line.
                listening.TrySetResult();
                lock (seen) seen.AppendLine(line);
                if (line.Contains("member=Notify")) notifyLine.TrySetResult();
                // The call's last argument (its expiry) ends the monitor's print of it.
                if (line.Contains($"int32 {FreedesktopNotifier.ShowMilliseconds}")) lastString.TrySetResult();
            }
        });
        try
        {
            // The monitor is listening once it has printed its own first signal (its name on the bus); on a busy
            // machine that can take a while, so wait for it rather than for a fixed time.
            await Task.WhenAny(listening.Task, Task.Delay(15000));
            await Task.Delay(200);
            using var notifier = new FreedesktopNotifier(bus.Address);
            // A busy machine may start the monitor's watch a little after its first line: call again until it sees one.
            for (int attempt = 0; attempt < 10 && !(notifyLine.Task.IsCompleted && lastString.Task.IsCompleted); attempt++)
            {
                await notifier.Show(new Notice("Sweet Kitchen", "The sweets are waiting!"));
                // Gives the monitor up to a second to print the whole call before the next
                // attempt, so ten attempts wait about ten seconds at most.
                await Task.WhenAny(Task.WhenAll(notifyLine.Task, lastString.Task), Task.Delay(1000));
            }
        }
        finally
        {
            // Runs even when sending fails, so no monitor process outlives the test.
            try { monitor.Kill(); monitor.WaitForExit(5000); } catch (InvalidOperationException) { }
        }
        string text;
        lock (seen) text = seen.ToString();
        // Notify(app_name s, replaces_id u, app_icon s, summary s, body s, actions as, hints a{sv}, expire_timeout i)
        Assert.Contains("method call", text);
        Assert.Contains("path=/org/freedesktop/Notifications; interface=org.freedesktop.Notifications; member=Notify", text);
        Assert.Contains($"string \"{FreedesktopNotifier.AppName}\"", text);
        // The replaced id is 0, which by the standard asks for a new notice rather than the change
        // of an earlier one.
        Assert.Contains("uint32 0", text);
        Assert.Contains("string \"Sweet Kitchen\"", text);
        Assert.Contains("string \"The sweets are waiting!\"", text);
        Assert.Contains($"int32 {FreedesktopNotifier.ShowMilliseconds}", text);
        // The loop may have sent the notice several times, so the exact number is left open.
        Assert.NotEmpty(server.Notices);
    }

    [Fact]
    public async Task Scheduled_notices_are_delivered_to_the_bus_at_their_times_on_a_fake_clock()
    {
        if (NoBus()) return;
        using var bus = PrivateBus.Start();
        using var server = await TestNotificationServer.Start(bus.Address);
        using var services = Services.CreateTest();
        using var notifier = new FreedesktopNotifier(bus.Address);
        services.Notifier = notifier;
        // Time on this clock moves when the test advances it, so ninety minutes pass without
        // waiting.
        var clock = (FakeClock)services.Clock;
        var center = services.Notifications;

        // The later notice is scheduled first, which shows that the due time decides the order and
        // not the order of scheduling.
        center.Schedule(new Notice("Later", "ninety minutes on"), TimeSpan.FromMinutes(90));
        center.Schedule(new Notice("Sooner", "half an hour on"), TimeSpan.FromMinutes(30));
        clock.Advance(TimeSpan.FromMinutes(29));
        center.Poll(inFront: false);
        // Sending goes over a real bus, so the sends get up to ten real seconds to finish before
        // the service's list is read.
        center.Settle(TimeSpan.FromSeconds(10));
        Assert.Empty(server.Notices);

        // 29 + 1 = 30 minutes, exactly the due time, so a notice counts as due at that moment and
        // not just after it.
        clock.Advance(TimeSpan.FromMinutes(1));
        center.Poll(inFront: false);
        center.Settle(TimeSpan.FromSeconds(10));
        Assert.Equal(new[] { "Sooner" }, server.Notices.Select(n => n.Title));

        clock.Advance(TimeSpan.FromMinutes(60));
        center.Poll(inFront: false);
        center.Settle(TimeSpan.FromSeconds(10));
        // The list holds everything received so far, so this also shows that the first notice was
        // not sent again.
        Assert.Equal(new[] { "Sooner", "Later" }, server.Notices.Select(n => n.Title));
        Assert.Equal(2, services.CapturedLog().Messages(LogType.Info).Count(m => m.StartsWith("Notification shown", StringComparison.Ordinal)));
    }

    [Fact]
    public void With_no_service_on_the_bus_the_notice_fails_with_a_reason_and_is_logged_not_thrown()
    {
        if (NoBus()) return;
        // No service takes the notification name here, and the bus configuration starts none on
        // demand, so the call has nobody to answer it.
        using var bus = PrivateBus.Start();
        using var services = Services.CreateTest();
        using var notifier = new FreedesktopNotifier(bus.Address);
        services.Notifier = notifier;
        // With no delay the notice is due at the first poll, without moving the clock.
        services.Notifications.Schedule(new Notice("Nobody", "listens"), TimeSpan.Zero);

        services.Notifications.Poll(inFront: false);
        services.Notifications.Settle(TimeSpan.FromSeconds(10));
        var warning = Assert.Single(services.CapturedLog().Messages(LogType.Warning));
        Assert.Contains("no notification service is reachable", warning);
        // A notice that failed leaves the queue, so a later poll does not try it again.
        Assert.Empty(services.Notifications.Pending);
    }

    /// <summary>
    /// No problem reported means the address is used. Unix sockets and the loopback address pass, a
    /// missing or empty address does not, and one remote entry in a list rules out the whole list.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("unix:path=/run/user/1000/bus", true)]
    [InlineData("unix:abstract=/tmp/dbus-x,guid=1", true)]
    [InlineData("tcp:host=127.0.0.1,port=4000", true)]
    [InlineData("tcp:host=bus.example.net,port=4000", false)]
    [InlineData("unix:path=/run/bus;tcp:host=10.0.0.2,port=1", false)]
    public void Only_a_bus_on_this_machine_is_used(string? address, bool used) =>
        Assert.Equal(used, FreedesktopNotifier.ProblemWith(address) is null);

    /// <summary>
    /// $HOME is replaced by the home folder passed in. An entry that names the home folder itself
    /// counts as none, as does a commented line, and the desktop entry ahead of it must be passed
    /// over.
    /// </summary>
    [Theory]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/home/kid/Bilder")]
    [InlineData("XDG_PICTURES_DIR=\"/data/photos\"", "/data/photos")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/\"", null)]
    [InlineData("# XDG_PICTURES_DIR=\"$HOME/Nope\"", null)]
    public void The_pictures_folder_is_read_from_the_user_folders_file(string line, string? folder) =>
        Assert.Equal(folder, DesktopUserFolders.FromUserDirs(new[] { "XDG_DESKTOP_DIR=\"$HOME/Desktop\"", line }, "/home/kid"));

    [Fact]
    public void Without_a_user_folders_file_the_pictures_folder_is_the_one_in_the_home_folder()
    {
        // Answers for HOME alone; together with the stubs that answer false and give no lines,
        // this leaves the home folder as the one thing to go by.
        string? Env(string name) => name == "HOME" ? "/home/kid" : null;
        Assert.Equal("/home/kid/Pictures", DesktopUserFolders.PicturesFolder(Env, _ => false, _ => Array.Empty<string>()));
    }
}
