/*
 * Plays the claw machine headless: the claw is dragged onto sweets, a caught one hangs from it,
 * and dropping that in the basket frees the claw for the next. Start gives each test but the last
 * a fresh scene and wallet; ClawOnto and DropHanging are the two halves of a round and must
 * alternate, because the claw stays locked while a sweet hangs. Sweets are indexed from 0 in code
 * and named from 1 in the scene, hence the repeated i + 1.
 */
using Engine;
using Engine.Testing;
using Game.Tests.scenes;

namespace Game.Tests.activities.cotton_candy;

public class ClawMachineTests
{
    /// <summary>
    /// Both parts are reached through static state, so they are replaced before the scene is built;
    /// otherwise one test could see the scene or wallet of another.
    /// </summary>
    private static TestHost Start()
    {
        GameParts.Replace<ClawMachineScene>(null);
        GameParts.Replace<CoinWallet>(null);
        var host = GameHost.Start(SceneNames.CandyMachineGame, GameHost.Consented);
        host.Run(1.5f);   // the set-up and the coin bar's own start-up coins
        return host;
    }

    /// <summary>
    /// Valid only once Start has run, as the scene sets it.
    /// </summary>
    private static ClawMachineScene Main => ClawMachineScene.Current!;

    private static Vector3 Claw(TestHost host) => host.Object("machine_rod").Transform.Position;

    /// <summary>Takes the claw and brings its tip onto sweet <paramref name="i"/> in one move (as a quick finger does), holds, lets go.</summary>
    private static void ClawOnto(TestHost host, int i)
    {
        // The finger takes the rod, but it is the tip that must land on the sweet, so the finger
        // moves by target minus tip. With the tip at (0, 1) and the sweet at (1.5, -0.5) it moves
        // by (1.5, -1.5), wherever on the rod it pressed.
        var rod = host.Object("machine_rod");
        var tip = host.Object("rod_coll").Transform.Position;
        var target = CandyMachineGameLayout.CandySpots[i];
        var press = host.ScreenPointOf(rod);
        // Camera.Main is static, so this host's world is made current before the camera is read.
        host.World.MakeCurrent();
        var pressWorld = Camera.Main!.ScreenToWorld(new Vector3(press, 0));
        host.PointerDown(press);
        host.PointerMoveToWorld(pressWorld + new Vector3(target.X - tip.X, target.Y - tip.Y, 0));
        // Held for a moment so the contact is noticed before the finger lifts.
        host.Run(0.3f);
        host.PointerUp();
    }

    /// <summary>Drags the sweet hanging from the claw onto <paramref name="onto"/> and lets go there.</summary>
    private static void DropHanging(TestHost host, int i, string onto = "basket_coll")
    {
        host.Run(1.6f);   // the claw is back at its rest
        host.Drag(ClawMachineBasket.HangingPrefix + (i + 1), onto);
        host.Run(0.3f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_game_has_five_catchable_sweets_one_in_three_and_always_the_last(int group)
    {
        var catchable = ClawMachineScene.Catchable(group);
        Assert.Equal(5, catchable.Distinct().Count());
        // Index 12 is itself divisible by 3, so in group 0 it is the count of distinct sweets that
        // guards against listing it twice.
        Assert.Contains(12, catchable);
        Assert.All(catchable.Take(4), i => Assert.Equal(group, i % 3));
    }

    [Fact]
    public void The_claw_takes_each_of_the_five_catchable_sweets_and_two_coins_for_each()
    {
        var host = Start();
        var catchable = ClawMachineScene.Catchable(Main.CatchableGroup);
        for (int n = 0; n < 5; n++)
        {
            int i = catchable[n];
            // Read anew in each round, so every catch is shown to pay two coins by itself.
            int earned = CrossSceneState.Current.SceneCoinsEarned;
            Assert.True(host.Shows("alpha_candy_" + (i + 1)));

            ClawOnto(host, i);

            Assert.False(host.Exists("Machine_candy_" + (i + 1)));
            Assert.True(host.Shows(ClawMachineBasket.HangingPrefix + (i + 1)));
            Assert.True(host.Shows("tick_" + (i + 1)));
            Assert.True(host.Shows("basket_coll"));
            Assert.True(host.Shows("hand_ind"));
            // A catch takes the drag component off the rod and switches the tip's collider off, so
            // no second sweet can be taken. Both are back once the basket has this one.
            Assert.Null(host.Object("machine_rod").GetComponent<ClawDrag>());
            Assert.False(host.Object("rod_coll").GetComponent<BoxCollider>()!.Enabled);
            Assert.Equal(earned + 2, CrossSceneState.Current.SceneCoinsEarned);
            host.Run(1.3f);
            Assert.Equal(new Vector3(0, ClawCatchStep.RestY, 0), Claw(host));

            // Checked after the fifth catch too: the pop-up waits for the last sweet to reach the
            // basket, not merely to be caught.
            Assert.False(host.Shows("complete_pop_up"));
            DropHanging(host, i);
            Assert.True(host.Shows("Basket_candy_" + (i + 1)));
            Assert.NotNull(host.Object("machine_rod").GetComponent<ClawDrag>());
            Assert.True(host.Object("rod_coll").GetComponent<BoxCollider>()!.Enabled);
        }
        Assert.True(host.Shows("complete_pop_up"));
        Assert.Contains("hmmmm", host.Log);
        Assert.Equal(5, host.Object("basket_coll").GetComponent<ClawMachineBasket>()!.SweetsCollected);
        host.Run(2f);
        // Two start-up coins and 5 * 2 = 10 for the catches, on top of a fresh wallet.
        Assert.Equal(CoinWallet.FreshInstallCoins + 2 + 10, host.Prefs.GetInt(CoinWallet.TotalCoinKey));
    }

    [Fact]
    public void The_other_eight_sweets_cannot_be_caught_and_the_claw_goes_back_and_stays_in_the_machine()
    {
        var host = Start();
        var catchable = ClawMachineScene.Catchable(Main.CatchableGroup);
        foreach (int i in Enumerable.Range(0, ClawMachineScene.CandyCount).Except(catchable))
        {
            Assert.False(host.Shows("alpha_candy_" + (i + 1)));
            ClawOnto(host, i);
            Assert.True(host.Shows("Machine_candy_" + (i + 1)));
            Assert.NotNull(host.Object("machine_rod").GetComponent<ClawDrag>());
            // Checked with no time run after the release: without a catch the claw is back at
            // once, whereas a catch is given 1.3 s.
            Assert.Equal(new Vector3(0, ClawCatchStep.RestY, 0), Claw(host));
        }
        Assert.False(host.Shows("basket_coll"));

        // Dragged far out of the machine, the claw stops at its walls and floor.
        var press = host.ScreenPointOf(host.Object("machine_rod"));
        host.PointerDown(press);
        host.PointerMoveToWorld(new Vector3(7f, -4f, 0));
        // Each far corner tests two limits together: here the right wall and the floor, below the
        // left wall and the top.
        Assert.Equal(new Vector3(2.01f, 0f, 0f), Claw(host));
        host.PointerMoveToWorld(new Vector3(-7f, 9f, 0));
        Assert.Equal(new Vector3(-1.92f, 2.84f, 0f), Claw(host));
        host.PointerUp();
        Assert.Equal(new Vector3(0, ClawCatchStep.RestY, 0), Claw(host));
    }

    [Fact]
    public void A_caught_sweet_dropped_outside_the_basket_goes_back_to_hang_from_the_claw()
    {
        var host = Start();
        int i = ClawMachineScene.Catchable(Main.CatchableGroup)[0];
        ClawOnto(host, i);
        // The claw must be at rest first, or the position noted next would be one the sweet only
        // passes through.
        host.Run(1.6f);
        var hanging = host.Object(ClawMachineBasket.HangingPrefix + (i + 1));
        var at = hanging.Transform.Position;
        var sprite = hanging.GetComponent<SpriteDrawer>()!;

        host.PointerDown(host.ScreenPointOf(hanging));
        host.PointerMoveToWorld(new Vector3(-6f, -3f, 0));
        Assert.Equal(HangingSweetDrag.HeldOrder, sprite.Order);
        host.PointerUp();
        host.Run(0.3f);

        Assert.Equal(at, hanging.Transform.Position);
        Assert.Equal(HangingSweetDrag.HangingOrder, sprite.Order);
        Assert.True(host.Shows(hanging.Name));
        Assert.Equal(0, host.Object("basket_coll").GetComponent<ClawMachineBasket>()!.SweetsCollected);
        // The claw stays locked, since the sweet has not reached the basket.
        Assert.Null(host.Object("machine_rod").GetComponent<ClawDrag>());
    }

    [Fact]
    public void Two_sweets_met_at_once_give_one_catch()
    {
        var host = Start();
        var catchable = ClawMachineScene.Catchable(Main.CatchableGroup);
        int a = catchable[0], b = catchable[1];
        int earned = CrossSceneState.Current.SceneCoinsEarned;
        // The second sweet is brought under the claw's tip as well, so both meet it in the same frame.
        var spot = CandyMachineGameLayout.CandySpots[a];
        host.Object("Machine_candy_" + (b + 1)).Transform.Position = new Vector3(spot.X, spot.Y, 0);

        ClawOnto(host, a);

        // Counts the sweets gone from the machine without saying which, because either may be met
        // first.
        int caught = new[] { a, b }.Count(i => !host.Exists("Machine_candy_" + (i + 1)));
        Assert.Equal(1, caught);
        Assert.Equal(earned + 2, CrossSceneState.Current.SceneCoinsEarned);
        Assert.Equal(1, new[] { a, b }.Count(i => host.Shows(ClawMachineBasket.HangingPrefix + (i + 1))));
    }

    [Fact]
    public void The_banner_shows_beside_the_machine_and_goes_again_and_the_game_plays_its_music()
    {
        // Start takes no audio, so the scene is set up here with a recorder. Without its 1.5 s
        // run, the banner can be seen hidden before it moves.
        GameParts.Replace<ClawMachineScene>(null);
        var audio = new RecordingAudio();
        var host = GameHost.Start(SceneNames.CandyMachineGame, GameHost.Consented, audio: audio);
        var banner = host.Object("collect_candy_text");
        Assert.Equal(CandyMachineGameLayout.BannerHiddenY, banner.Transform.LocalPosition.Y);
        host.Run(1f);
        Assert.Equal(CandyMachineGameLayout.BannerAt.Y, banner.Transform.LocalPosition.Y, 3);
        Assert.Equal(1f, banner.Transform.LocalScale.X, 3);
        // 8.5 s in all: the banner has come, stayed and gone.
        host.Run(7.5f);
        Assert.Equal(CandyMachineGameLayout.BannerHiddenY, banner.Transform.LocalPosition.Y, 3);
        Assert.Equal(1, audio.MainPlays("music_game"));
    }
}
