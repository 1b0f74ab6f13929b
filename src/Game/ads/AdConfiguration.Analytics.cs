using System.Globalization;

namespace Game.Ads;

// The analytics operations of the ad configuration: the retention event at start, custom events, and the
// level progression interface for activity scenes.
public sealed partial class AdConfiguration
{
    public const string StartDateKey = "StartDate";

    /// <summary>
    /// Stores the first start's local time once ("StartDate", the date-time's binary form as a decimal
    /// number), then sends "Self Retention" with the days since then.
    /// </summary>
    public void SendRetentionEvent()
    {
        var now = DateTime.SpecifyKind(Services.Current.Clock.Now, DateTimeKind.Local);
        if (!Preferences.HasKey(StartDateKey))
            Preferences.SetString(StartDateKey, now.ToBinary().ToString(CultureInfo.InvariantCulture));
        if (!long.TryParse(Preferences.GetString(StartDateKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out long stored)) return;
        double days = (now - DateTime.FromBinary(stored)).TotalDays;
        AnalyticsServices.EngineAnalytics.Named("Self Retention", new EventParameters("AssignAdIds", days.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>Engine-analytics event <paramref name="eventName"/> with the one parameter <paramref name="callingFrom"/> = <paramref name="anyValue"/>.</summary>
    public void SendEvent(string eventName, string callingFrom, string anyValue) =>
        AnalyticsServices.EngineAnalytics.Named(eventName, new EventParameters(callingFrom, anyValue));

    /// <summary>Engine-analytics event without parameters.</summary>
    public void SendEvent(string eventName) => AnalyticsServices.EngineAnalytics.Named(eventName);

    /// <summary>Does nothing.</summary>
    public void ReportAppMetricaEvent(string eventName) { }

    public void ReportLevelStarted(string LevelName, string LevelNum)
    {
        SendDesignEvent(LevelName, LevelNum, "Start", 0);
        AnalyticsServices.GameAnalytics.Progression(ProgressionStatus.Start, LevelNum);
        SendAppMetricaEvents(LevelName, "Level Start", LevelNum, "Start");
    }

    public void ReportLevelCompleted(string LevelName, string LevelNum)
    {
        SendAppMetricaEvents(LevelName, "Level Complete", LevelNum, "Complete");
        SendDesignEvent(LevelName, LevelNum, "Complete", 123);
        AnalyticsServices.GameAnalytics.Progression(ProgressionStatus.Complete, LevelNum);
    }

    /// <summary>The reason is not sent.</summary>
    public void ReportLevelFailed(string LevelName, string FailReason, string LevelNum)
    {
        SendDesignEvent(LevelName, LevelNum, "Failed", 50);
        AnalyticsServices.GameAnalytics.Progression(ProgressionStatus.Fail, LevelNum);
        SendAppMetricaEvents(LevelName, "Level Failed", LevelNum, "Failed");
    }

    private static void SendDesignEvent(string level, string number, string outcome, double value) =>
        AnalyticsServices.GameAnalytics.Design(level + ":LevelNumber" + number + ":" + outcome, value);

    private static void SendAppMetricaEvents(string level, string key, string number, string outcome)
    {
        AnalyticsServices.AppMetrica.Named(level, new EventParameters(key, number));
        AnalyticsServices.AppMetrica.Named(level, new EventParameters("Level" + number, outcome));
    }
}
