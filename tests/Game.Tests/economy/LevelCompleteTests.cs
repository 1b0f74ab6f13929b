using Engine;
using Engine.Testing;
using Game.Scenes;

namespace Game.Tests.economy;

public class LevelCompleteTests
{
    /// <summary>Opens the coin popup in a fresh scene until the rain brings <paramref name="coins"/> big coins.</summary>
    private static TestHost RainOf(int coins)
    {
        for (int seed = 0; seed < 60; seed++)
        {
            var host = CoinScene.Start(levelComplete: true, seed: seed);
            host.SettleStartUp();
            CoinScene.PopUps.Active_LevelComplete_CoinPopUp();
            host.Run(0.2f);
            if (CoinScene.Coins._CoinRange == coins) return host;
        }
        throw new InvalidOperationException($"no seed gave {coins} big coins");
    }

    private static List<CoinMethod> BigCoins() => CoinScene.Coins._CoinParent!.GetComponentsInChildren<CoinMethod>(false).ToList();

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Each_big_coin_lands_in_its_own_slot_and_the_counter_opens_at_the_last_with_every_coin_earned(int range)
    {
        var host = RainOf(range);
        var coins = CoinScene.Coins;
        var popUps = CoinScene.PopUps;
        int total = host.Total();
        host.Run(1.5f);

        var landed = BigCoins();
        Assert.Equal(range, landed.Count);
        var slots = landed.Select(c => coins._LevelCompleteCoinPos.Single(s =>
            MathF.Abs(s.Position.X - c.Transform.Position.X) < 0.01f && MathF.Abs(s.Position.Y - c.Transform.Position.Y) < 0.3f)).ToList();
        Assert.Equal(range, slots.Distinct().Count());
        Assert.False(CoinScene.ButtonOf(host.Object("Shop_Btn")).Interactable); // the shop waits

        foreach (var coin in landed)
        {
            Assert.False(popUps.LevelComplete_CoinCounterPopUp!.IsShown);
            host.TapOnCanvas(coin.Owner);
            host.TapOnCanvas(coin.Owner); // a second tap finds the picture gone
            host.Run(0.15f);
        }
        Assert.Equal(range, coins._CountStar);
        Assert.True(popUps.LevelComplete_CoinCounterPopUp!.IsShown);
        Assert.False(popUps._LevelComplete_CoinPopUp!.Transform.GetChild(2).Owner.IsShown);
        Assert.False(popUps._NextBtn!.IsShown);

        host.Run(1f + (2 * range + 1) * 0.1f + 1.2f);
        // Two start-up coins, then two earned per big coin, less the last one's extra (taken after the count).
        Assert.Equal((2 * range + 1).ToString(), coins._EarnCoinText!.Text);
        Assert.Equal(2 * range + 2, GameManager.Instance._TotalEarnCoin);
        Assert.Equal(total + range, host.Total()); // each big coin flies one coin into the total
        Assert.True(popUps._NextBtn.IsShown);
        Assert.Empty(BigCoins());
        Assert.Contains("'/Sound Halper'/ Not ACtive", host.Log);
    }

    [Theory]
    [InlineData("LevelComplete_Next_Btn", "SelectionScene")]
    [InlineData("LevelComplete_Home_Btn", "SplashScene")]
    public void The_puppy_screen_leads_to_the_coins_and_the_counter_to_the_next_scene(string button, string scene)
    {
        CoinScene.ResetStatics();
        var host = new TestHost(GameScenes.Register, seed: 3).Load(SceneNames.LevelComplete);
        host.Frame();
        var manager = LevelCompleteManager.Instance;
        var next = manager!._NextBtn!.GetComponent<SpriteButton>();
        Assert.Contains(manager._PuppyObj!.Sprite, manager._PuppySprt1);
        Assert.Same(manager._PuppySprt1[manager._ActivePuppy - 1], manager._PuppyObj.Sprite);
        host.Run(1.5f);
        Assert.Contains(manager._PuppyObj.Sprite, manager._PuppySprt2);
        Assert.False(next!.Enabled); // comes on with the animation event at 2 s
        host.Run(0.6f);
        Assert.True(next.Enabled);
        Assert.True(next.GetComponent<SpriteDrawer>()!.Enabled);

        next.Click();
        Assert.False(next.Enabled);
        host.Run(0.7f);
        Assert.Equal(0f, manager.Transform.GetChild(0).LocalScale.X, 3);
        Assert.True(CoinScene.PopUps._LevelComplete_CoinPopUp!.IsShown);

        host.Run(1.5f);
        foreach (var coin in BigCoins())
        {
            CoinScene.ButtonOf(coin.Owner).Press();
            host.Run(0.2f);
        }
        Assert.True(host.RunUntil(() => CoinScene.PopUps._NextBtn!.IsShown, 6f));
        host.Run(0.6f);
        CoinScene.ButtonOf(host.Object(button)).Press();
        host.Frame();
        Assert.Equal(scene, host.ActiveScene);
    }
}
