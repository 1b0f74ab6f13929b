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

    public string EventPrefix = "";
    public bool UseCustomScene;
    public bool UseCustomPanel;
    public bool UseCustomButton;
    public string CustomSceneName = "";
    public string CustomPanelName = "";
    public string CustomButtonName = "";
    public string PanelName = "";
    public string OpenedSuffix = "Opens";
    public string ClosedSuffix = "close";
    public string ClickSuffix = "ButtonClick";

    private ScreenButton? _listenedTo;

    private ScreenButton? Button => GetComponent<ScreenButton>();

    protected override void OnEnabled()
    {
        if (Button is { } button)
        {
            // One listener per button, however often it is shown: a click is one event.
            if (_listenedTo != button)
            {
                button.Tapped.Add(ReportClick);
                _listenedTo = button;
            }
        }
        else if (AnalyticsServices.GameAnalyticsStarted) Send(ComposeEventPrefix() + OpenedSuffix);
    }

    protected override void OnDisabled()
    {
        if (Button is null && AnalyticsServices.GameAnalyticsStarted) Send(ComposeEventPrefix() + ClosedSuffix);
    }

    public void ReportClick()
    {
        if (AnalyticsServices.GameAnalyticsStarted) Send(ComposeEventPrefix() + ClickSuffix);
    }

    /// <summary>Composes this object's event prefix, keeps it in <see cref="EventPrefix"/> and its panel in <see cref="PanelName"/>.</summary>
    public string ComposeEventPrefix()
    {
        string scene = UseCustomScene ? CustomSceneName : SceneFlow.ActiveScene().Name;
        string panel;
        if (Button is not null)
        {
            string button = UseCustomButton ? CustomButtonName : Owner.Name;
            panel = UseCustomPanel ? CustomPanelName : PanelNameAbove();
            PanelName = panel;
            EventPrefix = "UI: " + scene + ": " + panel + ": " + button + "_";
        }
        else
        {
            panel = UseCustomPanel ? CustomPanelName : Owner.Name.Contains("Canvas", StringComparison.Ordinal) ? NoPanel : Owner.Name;
            PanelName = panel;
            EventPrefix = "UI: " + scene + ": " + panel + ": ";
        }
        return EventPrefix;
    }

    private string PanelNameAbove()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.Owner.GetComponent<UiEventReporter>() is not { } above) continue;
            // A panel shown before the service started has not named itself yet.
            if (above.PanelName.Length == 0) above.ComposeEventPrefix();
            return above.PanelName;
        }
        return NoPanel;
    }

    private static void Send(string eventName) => AnalyticsServices.GameAnalytics.Design(eventName, 0);
}
