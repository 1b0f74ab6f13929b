namespace Game.Analytics;

/// <summary>
/// Automatic UI events to GameAnalytics. On a panel (an object without a button): "Opens" when it shows and
/// "close" when it hides. On a button: "ButtonClick" for each click. The names are
/// "UI: scene: panel: " for a panel and "UI: scene: panel: button_" for a button, where a button's panel is
/// that of the nearest <see cref="UiEventReporter"/> above it. Nothing is sent before GameAnalytics has started.
/// </summary>
public sealed class UiEventReporter : GameComponent
{
    public const string NoPanel = "Main Scene";

    private string eventPrefix = "";
    public bool UseCustomScene { get; set; }
    public bool UseCustomPanel { get; set; }
    public bool UseCustomButton { get; set; }
    public string CustomSceneName { get; set; } = "";
    public string CustomPanelName { get; set; } = "";
    public string CustomButtonName { get; set; } = "";
    private string panelName = "";
    private string openedSuffix = "Opens";
    private string closedSuffix = "close";
    private string clickSuffix = "ButtonClick";

    private ScreenButton? listenedTo;

    private ScreenButton? Button => GetComponent<ScreenButton>();

    protected override void OnEnabled()
    {
        if (Button is { } button)
        {
            // One listener per button, however often it is shown: a click is one event.
            if (listenedTo != button)
            {
                button.Tapped.Add(ReportClick);
                listenedTo = button;
            }
        }
        else if (AnalyticsServices.GameAnalyticsStarted) Send(ComposeEventPrefix() + openedSuffix);
    }

    protected override void OnDisabled()
    {
        if (Button is null && AnalyticsServices.GameAnalyticsStarted) Send(ComposeEventPrefix() + closedSuffix);
    }

    public void ReportClick()
    {
        if (AnalyticsServices.GameAnalyticsStarted) Send(ComposeEventPrefix() + clickSuffix);
    }

    /// <summary>Composes this object's event prefix, keeps it in <see cref="eventPrefix"/> and its panel in <see cref="panelName"/>.</summary>
    public string ComposeEventPrefix()
    {
        string scene = UseCustomScene ? CustomSceneName : SceneFlow.ActiveScene().Name;
        string panel;
        if (Button is not null)
        {
            string button = UseCustomButton ? CustomButtonName : Owner.Name;
            panel = UseCustomPanel ? CustomPanelName : PanelNameAbove();
            panelName = panel;
            eventPrefix = "UI: " + scene + ": " + panel + ": " + button + "_";
        }
        else
        {
            panel = UseCustomPanel ? CustomPanelName : Owner.Name.Contains("Canvas", StringComparison.Ordinal) ? NoPanel : Owner.Name;
            panelName = panel;
            eventPrefix = "UI: " + scene + ": " + panel + ": ";
        }
        return eventPrefix;
    }

    private string PanelNameAbove()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.Owner.GetComponent<UiEventReporter>() is not { } above) continue;
            // A panel shown before the service started has not named itself yet.
            if (above.panelName.Length == 0) above.ComposeEventPrefix();
            return above.panelName;
        }
        return NoPanel;
    }

    private static void Send(string eventName) => AnalyticsServices.GameAnalytics.Design(eventName, 0);
}
