namespace Game.Analytics;

/// <summary>
/// On a button that asks for a rewarded ad: each click sends the engine-analytics event "RewardedAd" with
/// the scene name as the parameter and the reason as its value.
/// </summary>
public sealed class RewardedAdButtonReport : GameComponent
{
    public enum EventKind { RewardedAd = 0 }

    private EventKind kind = EventKind.RewardedAd;
    private string sceneName = "MainMenu";
    private string reasonForCallingAd = "Get Coins";
    private ScreenButton? currentButton;

    protected override void OnStarted()
    {
        currentButton = GetComponent<ScreenButton>();
        currentButton?.Tapped.Add(Report);
    }

    private void Report()
    {
        if (kind == EventKind.RewardedAd)
            AdConfiguration.Current?.SendEvent("RewardedAd", sceneName, reasonForCallingAd);
    }
}
