namespace Game.Analytics;

/// <summary>
/// On a button that asks for a rewarded ad: each click sends the engine-analytics event "RewardedAd" with
/// the scene name as the parameter and the reason as its value.
/// </summary>
public sealed class RewardedAdButtonReport : GameComponent
{
    public enum EventKind { RewardedAd = 0 }

    public EventKind Kind = EventKind.RewardedAd;
    public string SceneName = "MainMenu";
    public string ReasonForCallingAd = "Get Coins";
    public ScreenButton? CurrentButton;

    protected override void OnStarted()
    {
        CurrentButton = GetComponent<ScreenButton>();
        CurrentButton?.Tapped.Add(Report);
    }

    private void Report()
    {
        if (Kind == EventKind.RewardedAd)
            AdConfiguration.Current?.SendEvent("RewardedAd", SceneName, ReasonForCallingAd);
    }
}
