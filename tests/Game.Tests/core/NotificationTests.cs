/*
 * Checks the reminders from scheduling to display, and the switch for log output. Sending the app
 * to the background queues three reminders and stores a preference that prevents a second round.
 * The tests then move the fake clock and run frames, so that due reminders are shown, dropped or
 * reported as undeliverable. What is still waiting is read from the static Notifications.Pending,
 * and what was shown from the fake notifier.
 */
using Engine;
using Engine.Testing;
using Engine.Testing.Fakes;
using Game.Tests.scenes;

namespace Game.Tests.core;

/// <summary>Reminders scheduled once per installation, shown at their times, and the log switch.</summary>
public class NotificationTests
{
    private static TestHost Menu()
    {
        var host = GameHost.Start(prefs: GameHost.Consented);
        host.RunUntil(() => host.ActiveScene == SceneNames.MainScene, 5f);
        return host;
    }

    private static FakeClock Clock(TestHost host) => (FakeClock)host.Services.Clock;

    /// <summary>
    /// Pausing is what queues the reminders. The app is resumed at the end, so a test that wants
    /// one shown must pause it again.
    /// </summary>
    private static void Background(TestHost host, float seconds = 0.1f)
    {
        host.World.SetAppPaused(true);
        host.Run(seconds);
        host.World.SetAppPaused(false);
        host.Frame();
    }

    [Fact]
    public void Going_to_the_background_twice_schedules_the_reminders_once_and_a_restart_does_not_again()
    {
        var host = Menu();
        Assert.Empty(Notifications.Pending);
        Background(host);
        Background(host);

        Assert.Equal(1, host.Prefs.GetInt(NotificationScheduler.NotificationSentKey));
        var first = Notifications.Pending.Select(p => (p.Notice.Title, p.Notice.Text, p.DueUtc)).ToList();
        Assert.Equal(3, first.Count);
        var script = host.World.AllObjects.Select(o => o.GetComponent<NotificationScheduler>()).OfType<NotificationScheduler>().First();
        Assert.Equal(script.Entries.Select(d => d.Description), first.Select(f => f.Text));

        var again = host.Restart();
        again.RunUntil(() => again.ActiveScene == SceneNames.MainScene, 5f);
        Background(again);
        // Due times are compared along with the texts, so a reminder that was added or moved after
        // the restart would fail here.
        Assert.Equal(first, Notifications.Pending.Select(p => (p.Notice.Title, p.Notice.Text, p.DueUtc)).ToList());
    }

    [Fact]
    public void A_reminder_is_shown_at_its_time_with_its_title_text_icons_and_data()
    {
        var host = Menu();
        var start = Clock(host).UtcNow;
        Background(host);
        // The app has to be in the background when the reminder falls due, since one that falls
        // due during play is not shown.
        host.World.SetAppPaused(true);

        // After 29 minutes the first reminder is one minute short. The next minute brings it to
        // exactly 30 from the start time taken before scheduling.
        Clock(host).Advance(TimeSpan.FromMinutes(29));
        host.Frames(3);
        Assert.Empty(host.Services.FakeNotifier().Shown);

        Clock(host).Advance(TimeSpan.FromMinutes(1));
        host.Frames(3);
        var (notice, at) = Assert.Single(host.Services.FakeNotifier().Shown);
        Assert.Equal("Sweet Kitchen", notice.Title);
        Assert.Equal("The chocolate is still warm. Come back and finish your sweets!", notice.Text);
        Assert.Equal(("icon_0", "icon_1", "Opened from Minimized Notification"), (notice.SmallIcon, notice.LargeIcon, notice.Data));
        Assert.Equal(TimeSpan.FromMinutes(30), at - start);
        Assert.Equal(2, Notifications.Pending.Count);
    }

    [Fact]
    public void Without_a_notification_service_a_log_line_says_so_and_nothing_fails()
    {
        var host = Menu();
        host.Services.FakeNotifier().Reachable = false;
        Background(host);
        host.World.SetAppPaused(true);
        // Three hours cover the first two reminders but not the third, hence two warnings and one
        // left pending. A reminder that could not be delivered is used up and not tried again.
        Clock(host).Advance(TimeSpan.FromHours(3));
        host.Frames(3);

        var warnings = host.Services.CapturedLog().Messages(LogType.Warning);
        Assert.Equal(2, warnings.Count(w => w.Contains("no notification service is reachable")));
        Assert.Single(Notifications.Pending);
        Assert.Equal(SceneNames.MainScene, host.ActiveScene);
    }

    /// <summary>
    /// Both rows pass the 30 minute mark by one minute and end with the app in front. They differ
    /// only in where the app was when the reminder fell due, and in both it leaves the queue.
    /// </summary>
    [Theory]
    [InlineData("in front all along", false, 0)]
    [InlineData("in the background when it falls due", true, 1)]
    public void A_reminder_never_pops_up_while_the_game_is_being_played(string what, bool inBackground, int shown)
    {
        var host = Menu();
        Background(host);
        if (inBackground) host.World.SetAppPaused(true);
        Clock(host).Advance(TimeSpan.FromMinutes(31));
        host.Frames(3);
        host.World.SetAppPaused(false);
        host.Frames(3);

        Assert.True(host.Services.FakeNotifier().Shown.Count == shown, what);
        // A reminder due while the child plays is gone, not kept for later.
        Assert.Equal(2, Notifications.Pending.Count);
    }

    [Theory]
    [InlineData("en", "The chocolate is still warm. Come back and finish your sweets!")]
    [InlineData("de", "Die Schokolade ist noch warm. Komm zurück und mach deine Süßigkeiten fertig!")]
    [InlineData("fr", "Le chocolat est encore chaud. Reviens finir tes douceurs !")]
    public void The_reminders_speak_the_grown_ups_language(string language, string first)
    {
        var host = GameHost.Start(prefs: p =>
        {
            // The consented preferences are applied first, because a custom action replaces them,
            // and the language is then added on top.
            GameHost.Consented(p);
            p.SetString(CornerSettings.LanguageKey, language);
        });
        host.RunUntil(() => host.ActiveScene == SceneNames.MainScene, 5f);
        Background(host);
        Assert.Equal(first, Notifications.Pending[0].Notice.Text);
    }

    [Fact]
    public void Reminders_that_fell_due_while_the_game_was_closed_are_dropped_and_the_later_ones_kept()
    {
        var host = Menu();
        Background(host);
        // Five hours pass before the restart, so two reminders are overdue when the game opens
        // again. They must be neither shown late nor kept, which leaves just the third.
        Clock(host).Advance(TimeSpan.FromHours(5));

        var again = host.Restart();
        again.RunUntil(() => again.ActiveScene == SceneNames.MainScene, 5f);
        again.Frames(3);
        Assert.Empty(again.Services.FakeNotifier().Shown);
        var left = Assert.Single(Notifications.Pending);
        Assert.Equal("A new day, new sweets to make!", left.Notice.Text);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_log_switch_turns_all_of_the_games_log_output_on_and_off(bool showLogs, int lines)
    {
        var host = Menu();
        host.World.MakeCurrent();
        var heard = new List<string>();
        Log.MessageReceived += (m, _, _) => heard.Add(m);
        var go = new SceneObject("LogSwitch");
        go.AddComponent<LogSwitch>().ShowLogs = showLogs;
        host.Frame();
        // Starting the game has already written lines, so the count is taken here and subtracted
        // below.
        var before = host.Services.CapturedLog().Lines.Count;

        Log.Info("one line");
        Log.Warning("and a warning");
        Log.Error("and an error");

        // Three calls give 3 lines with the switch on and 0 with it off. The captured log and the
        // listeners of MessageReceived must agree, and errors are silenced as well.
        Assert.Equal(3 * lines, host.Services.CapturedLog().Lines.Count - before);
        Assert.Equal(3 * lines, heard.Count(h => h is "one line" or "and a warning" or "and an error"));
    }
}
