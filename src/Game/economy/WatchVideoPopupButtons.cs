namespace Game.Economy;

/// <summary>Buttons around the watch-video popup: open and close it; the other three only say where a reward would go.</summary>
public sealed class WatchVideoPopupButtons : GameComponent
{
    public void OpenPopup() => ScenePopups.Current?.OpenWatchVideoPopup();
    public void ClosePopup() => ScenePopups.Current?.CloseWatchVideoPopup();
    public void WatchVideoFor20Coins() => Log.Info("Pass earn 20 coin method here");
    public void WatchVideoForDoubleCoins() => Log.Info("call fuc for double Coin with Vide Watch");
    public void WatchVideo() => Log.Info("Call watch video fun here");
}
