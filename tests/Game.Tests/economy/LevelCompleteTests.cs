using Engine;
using Engine.Testing;
using Game.Tests.scenes;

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
            CoinScene.PopUps.StartLevelComplete();
            host.Run(0.2f);
            if (CoinScene.Coins.BigCoinCount == coins) return host;
        }
        throw new InvalidOperationException($"no seed gave {coins} big coins");
    }

    private static List<LevelCompleteBigCoin> BigCoins() => CoinScene.Coins.CoinParent!.GetComponentsInChildren<LevelCompleteBigCoin>(false).ToList();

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
        var slots = landed.Select(c => coins.BigCoinSlots.Single(s =>
            MathF.Abs(s.Position.X - c.Transform.Position.X) < 0.01f && MathF.Abs(s.Position.Y - c.Transform.Position.Y) < 0.3f)).ToList();
        Assert.Equal(range, slots.Distinct().Count());
        Assert.False(CoinScene.ButtonOf(host.Object("Shop_Btn")).Interactable); // the shop waits

        foreach (var coin in landed)
        {
            Assert.False(popUps.LevelCompleteCounterPopup!.IsShown);
            host.TapOnCanvas(coin.Owner);
            host.TapOnCanvas(coin.Owner); // a second tap finds the picture gone
            host.Run(0.15f);
        }
        Assert.Equal(range, coins.BigCoinsCollected);
        Assert.True(popUps.LevelCompleteCounterPopup!.IsShown);
        Assert.False(popUps.LevelCompleteCoinPopup!.Transform.GetChild(2).Owner.IsShown);
        Assert.False(popUps.CounterNextButtons!.IsShown);

        host.Run(1f + (2 * range + 1) * 0.1f + 1.2f);
        // Two start-up coins, then two earned per big coin, less the last one's extra (taken after the count).
        Assert.Equal((2 * range + 1).ToString(), coins.EarnedCoinsLabel!.Text);
        Assert.Equal(2 * range + 2, CrossSceneState.Current.SceneCoinsEarned);
        Assert.Equal(total + range, host.Total()); // each big coin flies one coin into the total
        Assert.True(popUps.CounterNextButtons.IsShown);
        Assert.Empty(BigCoins());
        Assert.Contains("'/Sound Halper'/ Not ACtive", host.Log);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void A_big_coin_starts_one_idle_effect_once_it_has_landed_switching_on_one_it_carries_or_a_tween(int range)
    {
        var host = RainOf(range);
        static int Switched(LevelCompleteBigCoin c) => (c.GetComponent<RockingEffect>()!.Enabled ? 1 : 0) + (c.GetComponent<JellyEffect>()!.Enabled ? 1 : 0);
        var falling = BigCoins();
        Assert.All(falling, c => Assert.Equal((0, 0), (Tweens.Count(c.Owner), Switched(c))));

        host.Run(1.5f);
        var landed = BigCoins();
        Assert.All(landed, c => Assert.Equal(1, Tweens.Count(c.Owner)));
        Assert.All(landed, c => Assert.InRange(Switched(c), 0, 1));
        Assert.NotEqual(0, landed.Sum(Switched)); // the rains of these seeds switch on carried effects too
    }

    [Theory]
    [InlineData("LevelComplete_Next_Btn", "Selection_1")]   // through "SelectionScene", to the sweet choice
    [InlineData("LevelComplete_Home_Btn", "SplashScene")]
    public void The_puppy_screen_leads_to_the_coins_and_the_counter_to_the_next_scene(string button, string scene)
    {
        CoinScene.ResetStatics();
        var host = new TestHost(GameScenes.Register, seed: 3).Load(SceneNames.LevelComplete);
        host.Frame();
        var manager = LevelCompletePuppyScreen.Current;
        var next = manager!.NextButton!.GetComponent<SpriteButton>();
        Assert.Contains(manager.PuppyPicture!.Sprite, manager.GreetingSprites);
        Assert.Same(manager.GreetingSprites[manager.PuppyNumber - 1], manager.PuppyPicture.Sprite);
        host.Run(1.5f);
        Assert.Contains(manager.PuppyPicture.Sprite, manager.CheeringSprites);
        Assert.False(next!.Enabled); // comes on with the animation event at 2 s
        host.Run(0.6f);
        Assert.True(next.Enabled);
        Assert.True(next.GetComponent<SpriteDrawer>()!.Enabled);

        next.Click();
        Assert.False(next.Enabled);
        host.Run(0.7f);
        Assert.Equal(0f, manager.Transform.GetChild(0).LocalScale.X, 3);
        Assert.True(CoinScene.PopUps.LevelCompleteCoinPopup!.IsShown);

        host.Run(1.5f);
        foreach (var coin in BigCoins())
        {
            CoinScene.ButtonOf(coin.Owner).Press();
            host.Run(0.2f);
        }
        Assert.True(host.RunUntil(() => CoinScene.PopUps.CounterNextButtons!.IsShown, 6f));
        host.Run(0.6f);
        CoinScene.ButtonOf(host.Object(button)).Press();
        host.Frames(3);
        Assert.Equal(scene, host.ActiveScene);
    }

    /// <summary>
    /// Plays a route of steps: "pick" chooses the first chocolate shape (a chain begins), "+N" awards N coins in
    /// the scene at hand, any other word loads that scene; every step then lets its coins land.
    /// </summary>
    private static TestHost Route(string route)
    {
        CoinScene.ResetStatics();
        var host = new TestHost(GameScenes.Register, seed: 3).Load(SceneNames.MainScene);
        foreach (var step in route.Split(' '))
        {
            if (step == "pick")
            {
                CrossSceneState.Current.ChosenSweet = 2;
                host.Go(SceneNames.ShapeSelection);
                host.Tap("Chocolate_Heart");
                host.Frames(2);
            }
            else if (step.StartsWith('+'))
            {
                host.World.MakeCurrent();
                for (int i = 0; i < int.Parse(step[1..]); i++) CoinScene.Coins.AwardCoin(CoinScene.Coins.Transform);
            }
            else host.Go(step);
            host.Run(2.5f);
        }
        return host;
    }

    [Theory]
    [InlineData("pick", 2)]                                                        // the making scene's two start-up coins
    [InlineData("pick +20 Chocolate_Molding +20 Chocolate_Freezer Chocolate_Eating", 48)]
    [InlineData("pick +20 Main_Scene pick", 2)]                                    // a chain left for home counts no more
    public void The_level_complete_counter_counts_the_coins_of_the_whole_chain(string route, int chainCoins)
    {
        var host = Route(route);
        host.Go(SceneNames.LevelComplete);
        host.Run(2.5f);
        host.World.MakeCurrent();
        CoinScene.PopUps.StartLevelComplete();
        host.Run(1.7f);
        int range = CoinScene.Coins.BigCoinCount;
        foreach (var coin in BigCoins())
        {
            CoinScene.ButtonOf(coin.Owner).Press();
            host.Run(0.2f);
        }
        Assert.True(host.RunUntil(() => CoinScene.PopUps.CounterNextButtons!.IsShown, 20f));
        // The chain's coins, this scene's two start-up coins, two per big coin less the last one's extra.
        Assert.Equal((chainCoins + 2 + 2 * range - 1).ToString(), CoinScene.Coins.EarnedCoinsLabel!.Text);
    }
}
