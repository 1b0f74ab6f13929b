namespace Game;

/// <summary>A lock over an object that opens after an interstitial: for good, or for this visit only. Keyed by its object's name.</summary>
public sealed class DestroyableInterstitialAdCaller_ZV : GameComponent
{
    public InterstitialAdType interstitialAdType;
    public bool oneToOne;

    private SceneObject? LockedObject => AdLockedParent.ParentOf(this);

    protected override void OnEnabled()
    {
        if (Preferences.GetInt(Owner.Name) != 0) AdWatched();
        else AdLockedParent.SetInteraction(LockedObject, false);
    }

    public void CallInterstiatialAdForReward()
    {
        if (!AdLockedParent.Reachable)
        {
            Toast.Show(AdLockedParent.NoNetwork);
            return;
        }
        InterstitialBasedItemsUnlocking_ZV.callBackObjectForInter = Owner;
        InterstitialBasedItemsUnlocking_ZV.instance?.CallAdToUnockItem();
    }

    public void AdWatched()
    {
        InterstitialBasedItemsUnlocking_ZV.callBackObjectForInter = null;
        if (interstitialAdType == InterstitialAdType.PermanentUnlock) Preferences.SetInt(Owner.Name, 1);
        AdLockedParent.SetInteraction(LockedObject, true);
        Destroy(Owner);
    }
}
