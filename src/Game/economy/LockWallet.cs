namespace Game.Economy;

/// <summary>What the locks ask of the coin wallet: the stored total, and spending through the scene's coin handler.</summary>
internal static class LockWallet
{
    public const string NotEnoughCoinsMessage = "Not Enough Coin";

    public static int Total => Preferences.GetInt(CoinWallet.TotalCoinKey);

    /// <summary>Spends <paramref name="price"/> through the scene's coin handler (the bar follows), or in the store alone without one.</summary>
    public static void Spend(int price)
    {
        if (EngineObject.Alive(CoinWallet.Current)) CoinWallet.Current.SpendCoins(price);
        else Preferences.SetInt(CoinWallet.TotalCoinKey, Total - price);
    }

    /// <summary>The button a lock switches on its parent: its interface button, else its toolkit button.</summary>
    public static void SetButton(SceneObject? holder, bool on)
    {
        if (!EngineObject.Alive(holder)) return;
        if (holder.GetComponent<ScreenButton>() is { } standard) standard.Enabled = on;
        else if (holder.GetComponent<SpriteButton>() is { } toolkit) toolkit.Enabled = on;
    }
}
