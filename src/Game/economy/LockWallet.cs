namespace Game.Economy;

/// <summary>What the locks ask of the coin wallet: the stored total, and spending through the scene's coin handler.</summary>
internal static class LockWallet
{
    public const string NotEnoughCoinsMessage = "Not Enough Coin";

    public static int Total => Preferences.GetInt(CoinWallet.TotalCoinKey);

    /// <summary>
    /// Pays <paramref name="price"/> for what <paramref name="purchase"/> stores (an unlock): the new total and the purchase
    /// are kept in one save, so a kill at any moment leaves both or neither. Through the scene's coin handler (the bar
    /// follows), or in the store alone without one.
    /// </summary>
    public static void Buy(int price, PreferenceChanges purchase)
    {
        if (EngineObject.Alive(CoinWallet.Current)) CoinWallet.Current.SpendCoins(price, purchase);
        else Preferences.Apply(purchase.SetInt(CoinWallet.TotalCoinKey, Total - price));
    }

    /// <summary>The button a lock switches on its parent: its interface button, else its toolkit button.</summary>
    public static void SetButton(SceneObject? holder, bool on)
    {
        if (!EngineObject.Alive(holder)) return;
        if (holder.GetComponent<ScreenButton>() is { } standard) standard.Enabled = on;
        else if (holder.GetComponent<SpriteButton>() is { } toolkit) toolkit.Enabled = on;
    }
}
