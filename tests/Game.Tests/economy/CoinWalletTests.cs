/*
 * Checks how coins are earned, flown to the bar, stored and shown. An award counts at once in the
 * scene's earned coins, but the saved total and the label change only when the flying coin lands,
 * about a second later. Each scene also awards two coins of its own at the start, so most tests
 * call SettleStartUp first and measure from there. Direct adds and spends skip the flight.
 */
using Engine;

namespace Game.Tests.economy;

public class CoinWalletTests
{
    [Theory]
    [InlineData(null, 100)]   // fresh install: the total is created as 100
    [InlineData(40, 40)]      // a saved total is kept
    [InlineData(0, 0)]
    public void The_total_is_created_once_and_the_scene_opens_with_two_coins_on_top(int? saved, int atStart)
    {
        // Null leaves the key unset, which is not the same as a saved 0: the first gives 100, the
        // second stays 0.
        var host = CoinScene.Start(p => { if (saved is { } v) p.SetInt(CoinWallet.TotalCoinKey, v); });
        Assert.Equal(atStart, host.Total());
        Assert.Equal(atStart.ToString(), host.CoinText());
        // The first start-up coin is already counted as earned while the total above is unchanged,
        // since it is still flying.
        Assert.Equal(1, CrossSceneState.Current.SceneCoinsEarned);
        host.Run(0.3f);
        Assert.Equal(2, CrossSceneState.Current.SceneCoinsEarned); // the second award, 0.3 s after the first

        host.SettleStartUp();
        Assert.Equal(atStart + 2, host.Total());
        Assert.Equal((atStart + 2).ToString(), host.CoinText());
        // Landing raises the total by two but must not count the same coins as earned again.
        Assert.Equal(2, CrossSceneState.Current.SceneCoinsEarned);
    }

    [Fact]
    public void Coins_count_when_they_reach_the_bar_and_coins_that_land_together_all_count()
    {
        var host = CoinScene.Start();
        host.SettleStartUp();
        int before = host.Total();
        var coins = CoinScene.Coins;

        coins.AwardCoin(host.Stove());
        coins.AwardCoin(host.Stove());
        for (int i = 0; i < 20; i++) coins.AwardCoin(host.Stove());
        // The two start-up coins plus 22 awards, counted before any of them has landed.
        Assert.Equal(2 + 22, CrossSceneState.Current.SceneCoinsEarned);

        host.Run(0.9f);
        Assert.Equal(before, host.Total()); // still in flight
        // The flight ends between 0.9 and 1.2 s. All 22 coins land together, and each must add to
        // the total left by the one before.
        host.Run(0.3f);
        Assert.Equal(before + 22, host.Total());
        // The label and the removal of the coins lag behind the total, so they get more time.
        host.Run(2f);
        Assert.Equal((before + 22).ToString(), host.CoinText());
        Assert.Empty(CoinScene.Coins.CoinParent!.Transform.Children); // every flying coin is gone
    }

    [Fact]
    public void A_coin_starts_where_its_object_is_and_ends_at_the_coin_bar()
    {
        var host = CoinScene.Start();
        host.SettleStartUp();
        var coins = CoinScene.Coins;
        coins.AwardCoin(host.Stove());
        var coin = coins.CoinParent!.Transform.GetChild(0);
        // The stove stands at (-3, -2), and the coin must be there before any frame has run.
        Assert.Equal(-3f, coin.Position.X, 2);
        Assert.Equal(-2f, coin.Position.Y, 2);
        // Just after the landing, when the coin is at the bar but has not been removed yet.
        host.Run(1.05f);
        Assert.Equal(coins.CoinBar!.Position.X, coin.Position.X, 2);
        Assert.Equal(coins.CoinBar.Position.Y, coin.Position.Y, 2);
    }

    [Fact]
    public void A_coin_that_flies_again_starts_as_a_new_copy_of_the_prefab_would()
    {
        var host = CoinScene.Start();
        host.SettleStartUp();
        var coins = CoinScene.Coins;
        var prefab = coins.CoinTemplate!;
        coins.AwardCoin(host.Stove());
        var first = coins.CoinParent!.Transform.GetChild(0).Owner;
        // Long enough for the coin to land and be taken out of the coin parent, which makes it
        // available for the next award.
        host.Run(3.1f);
        Assert.Empty(coins.CoinParent.Transform.Children);

        coins.AwardCoin(host.Stove());
        var again = coins.CoinParent.Transform.GetChild(0);
        // The same object is used again, so whatever the first flight changed (visibility, scale,
        // rotation, colour) has to be reset to the template's values.
        Assert.Same(first, again.Owner);
        Assert.True(again.Owner.IsShownInTree);
        Assert.Equal(prefab.Transform.LocalScale, again.LocalScale);
        Assert.Equal(prefab.Transform.LocalRotation, again.LocalRotation);
        Assert.Equal(prefab.GetComponent<ScreenImage>()!.Color, again.Owner.GetComponent<ScreenImage>()!.Color);
        Assert.Equal(-3f, again.Position.X, 2);
        host.Run(1.05f);
        Assert.Equal(coins.CoinBar!.Position.X, again.Position.X, 2);
        Assert.Equal(coins.CoinBar.Position.Y, again.Position.Y, 2);
    }

    public static TheoryData<int, string, int, int> Limits => new()
    {
        // saved total, what happens, expected total, shown total
        { 999997, "flight", 999998, 999998 },
        { 999998, "flight", 999999, 999999 },
        { 999999, "flight", 999999, 999999 },       // above the limit: the coin flies but does not count
        { 999999, "add 5", 1000004, 1000004 },      // direct adds know no limit
        { 1500000, "add 1", 1500001, 1500001 },
        { 30, "spend 50", -20, -20 },               // spending does not check the balance (the spender does)
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void The_counter_stops_above_999998_but_direct_adds_and_spends_do_not(int saved, string action, int expected, int shown)
    {
        // The scene's own start-up coins would count first, so the total is set once they have landed.
        var host = CoinScene.Start();
        host.SettleStartUp();
        // Written straight to the preferences, so the label still shows the old total until the
        // wallet next updates it.
        host.Prefs.SetInt(CoinWallet.TotalCoinKey, saved);
        var coins = CoinScene.Coins;
        // Taken before the action, so only a log line caused by this case is counted.
        int logged = host.Log.Count(l => l == "Coin exceed Limit");
        string textBefore = host.CoinText();
        switch (action)
        {
            case "flight": coins.AwardCoin(host.Stove()); break;
            case "add 5": coins.AddCoins(5); break;
            case "add 1": coins.AddCoins(1); break;
            case "spend 50": coins.SpendCoins(50); break;
        }
        host.Run(2.5f);
        Assert.Equal(expected, host.Total());
        // With 999999 saved the coin lands but is refused, so the label keeps its earlier text.
        // With 999998 the total is not above the limit, and the coin still counts up to 999999.
        if (saved > CoinWallet.CoinLimit && action == "flight")
        {
            Assert.Equal(logged + 1, host.Log.Count(l => l == "Coin exceed Limit"));
            Assert.Equal(textBefore, host.CoinText()); // the counter shows nothing new either
        }
        else Assert.Equal(shown.ToString(), host.CoinText());
    }

    [Fact]
    public void Doubling_adds_twice_the_coins_earned_in_the_scene()
    {
        var host = CoinScene.Start();
        var coins = CoinScene.Coins;
        for (int i = 0; i < 5; i++) coins.AwardCoin(host.Stove());
        host.Run(3f);
        // Five awards and the two start-up coins, the second of which came during the run.
        Assert.Equal(7, CrossSceneState.Current.SceneCoinsEarned);
        int before = host.Total();

        coins.DoubleEarnedCoins();
        // Twice the seven earned coins are added on top of those already counted: 2 * 7 = 14. They
        // arrive at once, without a flight.
        Assert.Equal(before + 14, host.Total());
        Assert.Equal((before + 14).ToString(), host.CoinText());
    }
}
