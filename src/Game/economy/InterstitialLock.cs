namespace Game.Economy;

/// <summary>A lock over an object that opens after an interstitial: for good, or for this visit only. Keyed by its object's name.</summary>
public sealed class InterstitialLock : GameComponent, IInterstitialListener
{
    public InterstitialUnlockType UnlockType { get; set; }

    private SceneObject? LockedObject => AdLockedObject.LockedObjectOf(this);

    protected override void OnEnabled()
    {
        if (Preferences.GetInt(Owner.Name) != 0) AdWatched();
        else AdLockedObject.SetInteraction(LockedObject, false);
    }

    public void RequestInterstitial()
    {
        if (!AdLockedObject.NetworkReachable)
        {
            Toast.Show(GrownUpsTexts.Get(GrownUpsTexts.NoNetwork));
            return;
        }
        AdSession.Current.InterstitialWaiting = Owner;
        InterstitialUnlockRequester.Current?.RequestInterstitial();
    }

    public void AdWatched()
    {
        AdSession.Current.InterstitialWaiting = null;
        if (UnlockType == InterstitialUnlockType.Permanent) Preferences.SetInt(Owner.Name, 1);
        AdLockedObject.SetInteraction(LockedObject, true);
        Destroy(Owner);
    }
}
