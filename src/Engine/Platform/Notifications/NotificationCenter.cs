using System.Globalization;
using System.Text.Json;

namespace Engine.Platform;

/// <summary>
/// Local notifications: notices scheduled for a time from now and shown through the services'
/// <see cref="INotifier"/> when their time comes while the game runs in the background. One that falls due while
/// the game is in front is not shown (the child is playing: there is nothing to come back to) and goes. The
/// schedule is kept in the preference store under <see cref="ScheduleKey"/>, so a restart keeps the notices
/// still to come; notices whose time passed while the game was closed are dropped at the next start (the
/// player is back already). A notice that cannot be shown is told in one log line and dropped; nothing fails.
/// Everything here runs on the main thread: <see cref="Poll"/> is called every frame (and by the desktop host
/// while the window is minimised), and the outcome of a notice being shown is logged there.
/// </summary>
public sealed class NotificationCenter(Services services)
{
    /// <summary>The preference key of the notices still to show (a JSON list).</summary>
    public const string ScheduleKey = "NotificationSchedule";

    private readonly List<(Notice notice, Task shown)> _inFlight = new();
    private List<Scheduled>? _pending;

    /// <summary>One scheduled notice and when it is due (UTC).</summary>
    public readonly record struct Scheduled(Notice Notice, DateTime DueUtc);

    /// <summary>The notices still to show, soonest first.</summary>
    public IReadOnlyList<Scheduled> Pending => Load();

    /// <summary>Reads the stored schedule (keeping what is still to come) without cancelling anything.</summary>
    public void Start() => Load();

    /// <summary>Schedules <paramref name="notice"/> for <paramref name="delay"/> from now (wall clock).</summary>
    public void Schedule(Notice notice, TimeSpan delay)
    {
        ArgumentNullException.ThrowIfNull(notice);
        var pending = Load();
        var due = services.Clock.UtcNow + (delay < TimeSpan.Zero ? TimeSpan.Zero : delay);
        int at = pending.FindIndex(p => p.DueUtc > due);
        pending.Insert(at < 0 ? pending.Count : at, new Scheduled(notice, due));
        Store(pending);
    }

    /// <summary>
    /// Shows the notices that are due, and logs how the ones shown earlier went. While the game is
    /// <paramref name="inFront"/> (its window has the focus), the notices that fall due are dropped unseen.
    /// </summary>
    public void Poll(bool inFront)
    {
        ReportFinished();
        if (_pending is null && !services.Prefs.HasKey(ScheduleKey)) return;
        var pending = Load();
        if (pending.Count == 0 || pending[0].DueUtc > services.Clock.UtcNow) return;
        // A plain loop: a lambda over `now` would allocate its closure on every call, and this runs every frame.
        var now = services.Clock.UtcNow;
        int due = 0;
        while (due < pending.Count && pending[due].DueUtc <= now) due++;
        var toShow = pending.GetRange(0, due);
        pending.RemoveRange(0, due);
        Store(pending);
        foreach (var item in toShow)
        {
            if (inFront)
            {
                services.Log.Log(LogType.Info, $"Notification \"{item.Notice.Title}\" not shown: the game is being played");
                continue;
            }
            Task shown;
            try { shown = services.Notifier.Show(item.Notice); }
            catch (Exception e) { shown = Task.FromException(e); }
            _inFlight.Add((item.Notice, shown));
        }
        ReportFinished();
    }

    /// <summary>Waits (up to <paramref name="timeout"/>) for the notices being shown, then logs them (tests and shutdown).</summary>
    public void Settle(TimeSpan timeout)
    {
        try { Task.WaitAll(_inFlight.Select(f => f.shown).ToArray(), timeout); }
        catch (AggregateException) { }
        ReportFinished();
    }

    private void ReportFinished()
    {
        for (int i = 0; i < _inFlight.Count; i++)
        {
            var (notice, shown) = _inFlight[i];
            if (!shown.IsCompleted) continue;
            _inFlight.RemoveAt(i--);
            if (shown.IsCompletedSuccessfully) services.Log.Log(LogType.Info, $"Notification shown: \"{notice.Title}\"");
            else
            {
                var reason = shown.Exception?.GetBaseException().Message ?? "cancelled";
                services.Log.Log(LogType.Warning, $"Notification \"{notice.Title}\" not shown: no notification service is reachable ({reason})");
            }
        }
    }

    private List<Scheduled> Load()
    {
        if (_pending is not null) return _pending;
        _pending = Read(services.Prefs.GetString(ScheduleKey, ""));
        // What fell due while the game was closed is dropped: nobody was there to show it.
        int before = _pending.Count;
        _pending.RemoveAll(p => p.DueUtc <= services.Clock.UtcNow);
        if (_pending.Count != before) Store(_pending);
        return _pending;
    }

    private void Store(List<Scheduled> pending)
    {
        if (pending.Count == 0 && !services.Prefs.HasKey(ScheduleKey)) return;
        var rows = pending.Select(p => new Row(p.DueUtc.ToString("O", CultureInfo.InvariantCulture), p.Notice.Title, p.Notice.Text,
            p.Notice.SmallIcon, p.Notice.LargeIcon, p.Notice.Data)).ToArray();
        services.Prefs.SetString(ScheduleKey, JsonSerializer.Serialize(rows, RowJson.Default.RowArray));
    }

    private static List<Scheduled> Read(string json)
    {
        if (string.IsNullOrWhiteSpace(json)) return new List<Scheduled>();
        try
        {
            var rows = JsonSerializer.Deserialize(json, RowJson.Default.RowArray) ?? Array.Empty<Row>();
            var list = new List<Scheduled>();
            foreach (var r in rows)
            {
                if (!DateTime.TryParse(r.Due, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var due)) continue;
                list.Add(new Scheduled(new Notice(r.Title ?? "", r.Text ?? "", r.SmallIcon ?? "", r.LargeIcon ?? "", r.Data ?? ""), due.ToUniversalTime()));
            }
            list.Sort((a, b) => a.DueUtc.CompareTo(b.DueUtc));
            return list;
        }
        catch (JsonException)
        {
            // A damaged schedule is no reason to stop: it is started afresh.
            return new List<Scheduled>();
        }
    }

    internal sealed record Row(string Due, string? Title, string? Text, string? SmallIcon, string? LargeIcon, string? Data);
}

[System.Text.Json.Serialization.JsonSerializable(typeof(NotificationCenter.Row[]))]
internal sealed partial class RowJson : System.Text.Json.Serialization.JsonSerializerContext;
