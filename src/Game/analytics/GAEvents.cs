namespace Game;

/// <summary>
/// Automatic UI events to GameAnalytics. On a panel (an object without a button): "Opens" when it shows and
/// "close" when it hides. On a button: "ButtonClick" for each click. The names are
/// "UI: scene: panel: " for a panel and "UI: scene: panel: button_" for a button, where a button's panel is
/// that of the nearest <see cref="GAEvents"/> above it. Nothing is sent before GameAnalytics has started.
/// </summary>
public sealed class GAEvents : GameComponent
{
    public const string NoPanel = "Main Scene";

    public string EventString = "";
    public bool customSceen;
    public bool customPanel;
    public bool customButton;
    public string CustomSceenName = "";
    public string customPanelName = "";
    public string customButtonName = "";
    public string TempPanelname = "";
    public string OpenString = "Opens";
    public string closeString = "close";
    public string clickString = "ButtonClick";

    private ScreenButton? _listenedTo;

    private ScreenButton? Button => GetComponent<ScreenButton>();

    protected override void OnEnabled()
    {
        if (Button is { } button)
        {
            // One listener per button, however often it is shown: a click is one event.
            if (_listenedTo != button)
            {
                button.Tapped.Add(Click);
                _listenedTo = button;
            }
        }
        else if (AnalyticsServices.GameAnalyticsStarted) Send(GetEventString() + OpenString);
    }

    protected override void OnDisabled()
    {
        if (Button is null && AnalyticsServices.GameAnalyticsStarted) Send(GetEventString() + closeString);
    }

    public void Click()
    {
        if (AnalyticsServices.GameAnalyticsStarted) Send(GetEventString() + clickString);
    }

    /// <summary>Composes this object's event prefix, keeps it in <see cref="EventString"/> and its panel in <see cref="TempPanelname"/>.</summary>
    public string GetEventString()
    {
        string scene = customSceen ? CustomSceenName : SceneFlow.ActiveScene().Name;
        string panel;
        if (Button is not null)
        {
            string button = customButton ? customButtonName : Owner.Name;
            panel = customPanel ? customPanelName : PanelAbove();
            TempPanelname = panel;
            EventString = "UI: " + scene + ": " + panel + ": " + button + "_";
        }
        else
        {
            panel = customPanel ? customPanelName : Owner.Name.Contains("Canvas", StringComparison.Ordinal) ? NoPanel : Owner.Name;
            TempPanelname = panel;
            EventString = "UI: " + scene + ": " + panel + ": ";
        }
        return EventString;
    }

    private string PanelAbove()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.Owner.GetComponent<GAEvents>() is not { } above) continue;
            // A panel shown before the service started has not named itself yet.
            if (above.TempPanelname.Length == 0) above.GetEventString();
            return above.TempPanelname;
        }
        return NoPanel;
    }

    private static void Send(string eventName) => AnalyticsServices.GameAnalytics.Design(eventName, 0);
}
