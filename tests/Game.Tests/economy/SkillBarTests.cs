using Engine;

namespace Game.Tests.economy;

public class SkillBarTests
{
    private static float Stored(Engine.Testing.TestHost host) => host.Prefs.GetFloat(CoinWallet.SkillBarValueKey);
    private static int Stars(Engine.Testing.TestHost host) => host.Prefs.GetInt(CoinWallet.SkillStarCountKey);

    [Fact]
    public void Four_stars_fill_the_bar_and_the_fourth_completes_it()
    {
        var host = CoinScene.Start();
        var coins = CoinScene.Coins;
        Assert.Equal(4f, coins.StarsPerBar);
        Assert.False(coins.SkillStarCountLabel!.Owner.IsShown); // no completed bar yet: the count is hidden

        host.SettleStartUp(); // the two start-up stars
        Assert.Equal(0.5f, Stored(host), 3);
        Assert.Equal(0.5f, coins.SkillBarFill!.Fill, 3);

        coins.AwardStar(host.Stove());
        host.Run(1.5f);
        Assert.Equal(0.75f, Stored(host), 3);
        Assert.Equal(0, Stars(host));

        coins.AwardStar(host.Stove());
        host.Run(1.3f); // the star arrives after 1 s, its step fills in 0.25 s, then the completion pops the count in
        Assert.Equal(1, Stars(host));
        Assert.True(coins.SkillStarCountLabel.Owner.IsShown);
        Assert.Equal("1", coins.SkillStarCountLabel.Text);
        host.Run(1f);
        Assert.Equal(0f, Stored(host));
        Assert.Equal(0f, coins.SkillBarFill.Fill);
        Assert.Equal(Color.White, coins.SkillBarFill.Color);
        Assert.Equal(0, CrossSceneState.Current.SceneCoinsEarned - 2); // stars alone earn no coins
    }

    [Theory]
    [InlineData(0.5f, 2, 1, 0f)]     // two stars at once finish a half-full bar: one completion
    [InlineData(0.5f, 3, 1, 0.25f)]  // and the third starts the next bar
    [InlineData(0f, 6, 1, 0.5f)]
    [InlineData(0.75f, 5, 2, 0f)]    // stars that arrive together all count, and each full bar completes once
    public void Stars_that_arrive_together_all_count(float startValue, int stars, int completions, float endValue)
    {
        var host = CoinScene.Start(p => p.SetInt(CoinWallet.SkillStarCountKey, 3));
        var coins = CoinScene.Coins;
        Assert.Equal("3", coins.SkillStarCountLabel!.Text); // a saved count shows from the start
        host.SettleStartUp();
        host.Prefs.SetFloat(CoinWallet.SkillBarValueKey, startValue);

        for (int i = 0; i < stars; i++) coins.AwardStar(host.Stove());
        host.Run(1f + stars * 0.3f + completions * 1f + 1f);
        Assert.Equal(3 + completions, Stars(host));
        Assert.Equal(endValue, Stored(host), 3);
        Assert.Equal(endValue, coins.SkillBarFill!.Fill, 3);
        Assert.Equal((3 + completions).ToString(), coins.SkillStarCountLabel.Text);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(7f)]
    public void A_bar_whose_steps_do_not_add_up_exactly_still_fills_with_its_number_of_stars(float skillSet)
    {
        var host = CoinScene.Start();
        var coins = CoinScene.Coins;
        coins.StarsPerBar = skillSet;
        host.SettleStartUp();
        host.Prefs.SetFloat(CoinWallet.SkillBarValueKey, 0f);
        for (int i = 0; i < (int)skillSet; i++)
        {
            coins.AwardStar(host.Stove());
            host.Run(0.8f);
        }
        host.Run(2f);
        Assert.Equal(1, Stars(host));
        Assert.Equal(0f, Stored(host));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    [InlineData(0.45f)]
    public void Leaving_during_the_celebration_keeps_the_stored_bar_and_star_count_in_step(float leaveAfter)
    {
        var host = CoinScene.Start();
        var coins = CoinScene.Coins;
        host.SettleStartUp();
        host.Prefs.SetFloat(CoinWallet.SkillBarValueKey, 0.75f);
        coins.AwardStar(host.Stove());
        host.RunUntil(() => Stars(host) == 1, 3f); // the bar has just filled
        host.Run(leaveAfter);

        Assert.Equal(0f, Stored(host));

        // Back in a scene with the bar: its two start-up stars are the first steps of the next bar, not a second completion.
        CoinScene.ResetStatics();
        host.Load(CoinScene.Name);
        host.Frame();
        host.SettleStartUp();
        Assert.Equal(1, Stars(host));
        Assert.Equal(0.5f, Stored(host), 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.25f)]
    [InlineData(float.NaN)]
    [InlineData(-0.5f)]
    public void A_stored_bar_that_is_full_or_not_a_fill_reads_as_empty_and_adds_no_star(float stored)
    {
        var host = CoinScene.Start(p =>
        {
            p.SetFloat(CoinWallet.SkillBarValueKey, stored);
            p.SetInt(CoinWallet.SkillStarCountKey, 2);
        });
        Assert.Equal(0f, CoinScene.Coins.SkillBarFill!.Fill);
        CoinScene.Coins.AwardStar(host.Stove());
        host.Run(1.5f);
        Assert.InRange(Stored(host), 0f, 0.999f);
        Assert.Equal(2, Stars(host));
    }
}
