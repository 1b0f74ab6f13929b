namespace Game.Analytics;

/// <summary>Starts the GameAnalytics service when its scene starts (it sits in the first scene).</summary>
public sealed class GameAnalyticsStarter : GameComponent
{
    protected override void OnStarted() => AnalyticsServices.StartGameAnalytics();
}
