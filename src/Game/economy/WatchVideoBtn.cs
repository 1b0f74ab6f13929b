namespace Game;

/// <summary>Buttons around the watch-video popup: open and close it; the other three only say where a reward would go.</summary>
public sealed class WatchVideoBtn : GameComponent
{
    public void OpenWatchVideoPopUp() => PopUpHandler.Instance?.OpenWatchVideoPopUP();
    public void CloseWatchVideoPopUp() => PopUpHandler.Instance?.CloseWatchVideoPopUP();
    public void OnClickWatchVideoFor20Coin() => Log.Info("Pass earn 20 coin method here");
    public void OnClickDoubleCoin() => Log.Info("call fuc for double Coin with Vide Watch");
    public void WatchVideo() => Log.Info("Call watch video fun here");
}
