/*
 * Plays the shape selection screen and a two-lock fixture through simulated taps, then checks
 * saved preferences, visible objects and the active scene. Most tests enter through Shapes or
 * ShapesOnDisk, which choose a sweet, open the screen and let the opening coins land. SetCoins has
 * to come after that wait, because the landing coins would otherwise change the exact balance a
 * test relies on. A lock's object name is also the preference key of its unlocked state, so tests
 * tap and look up by the same string. Passing a used host back to Shapes restarts the game over
 * the saved preferences.
 */
using Engine;
using Engine.Layout;
using Engine.Testing;
using Game.Tests.scenes;

namespace Game.Tests.economy;

/// <summary>Coin locks on levels and coin and video locks on items, on the shape screen and in a small fixture.</summary>
public class LockTests
{
    private static TestHost Shapes(int sweet, int coins, TestHost? before = null)
    {
        // The coins argument counts only for a fresh start; a restart keeps the balance and the
        // unlocks the earlier host saved.
        var host = before is null
            ? GameHost.Start(SceneNames.SweetSelection, p => p.SetInt(CoinWallet.TotalCoinKey, coins))
            : before.Restart(SceneNames.SweetSelection);
        host.Frames(2);
        // Chosen before the shape scene loads, since the sweet decides which shapes and locks that
        // scene shows.
        CrossSceneState.Current.ChosenSweet = sweet;
        host.Go(SceneNames.ShapeSelection);
        host.Run(1.5f);   // the coin handler's two opening coins land
        return host;
    }

    private static int Coins(TestHost host) => host.Prefs.GetInt(CoinWallet.TotalCoinKey);

    /// <summary>
    /// Overwrites the saved total instead of adding to it. The world is made current first because
    /// Preferences is reached statically, not through the host.
    /// </summary>
    private static void SetCoins(TestHost host, int coins)
    {
        host.World.MakeCurrent();
        Preferences.SetInt(CoinWallet.TotalCoinKey, coins);
    }

    /// <summary>
    /// The boundary case of a level purchase: the balance equals the price, so the unlock must be
    /// granted and leave exactly 0. The shape's own button is disabled while the lock is there, and
    /// tapping it afterwards proves that it was enabled.
    /// </summary>
    [Fact]
    public void A_level_unlocks_for_exactly_its_price_leaving_no_coins_and_then_opens_its_shape()
    {
        var host = Shapes(1, 0);
        SetCoins(host, ShapeSelectionLayout.LevelPrice);
        Assert.False(host.Component<ScreenButton>("Candy_Flower").Enabled);

        host.Tap("Candy_Flower_Lock");
        Assert.True(host.Shows("LevelUnlockPopUp"));
        Assert.Equal("Unlock Level With " + ShapeSelectionLayout.LevelPrice, host.Component<TextLabel>("Unlock_Text").Text);
        host.Run(0.2f);
        host.Tap("Unlock_Ok_Btn");
        host.Frame();

        Assert.Equal(0, Coins(host));
        Assert.Equal(1, host.Prefs.GetInt("Candy_Flower_Lock"));
        Assert.False(host.Shows("Candy_Flower_Lock"));
        Assert.False(host.Shows("LevelUnlockPopUp"));
        host.Tap("Candy_Flower");
        host.Frame();
        Assert.Equal(SceneNames.CandyMaking, host.ActiveScene);
        Assert.Equal(3, CrossSceneState.Current.CandyShape);
    }

    /// <summary>
    /// The other side of the boundary: one coin less than the price must change neither the balance
    /// nor the stored unlock. The level lock is tried first, then a coin item in the same session.
    /// </summary>
    [Fact]
    public void Short_of_coins_nothing_is_spent_the_toast_says_so_and_the_coin_shop_opens()
    {
        // Boots from the game's normal first scene with consent already stored, and goes on once
        // the main scene is reached, instead of starting at the sweet selection as Shapes does.
        var boot = GameHost.Start(prefs: GameHost.Consented);
        boot.RunUntil(() => boot.ActiveScene == SceneNames.MainScene, 5f);
        boot.World.MakeCurrent();
        CrossSceneState.Current.ChosenSweet = 2;
        boot.Go(SceneNames.ShapeSelection);
        boot.Run(1.5f);
        SetCoins(boot, ShapeSelectionLayout.LevelPrice - 1);

        boot.Tap("Chocolate_Flower_Lock");
        boot.Run(0.2f);
        boot.Tap("Unlock_Ok_Btn");
        boot.Frame();
        Assert.Equal(ShapeSelectionLayout.LevelPrice - 1, Coins(boot));
        Assert.Equal(0, boot.Prefs.GetInt("Chocolate_Flower_Lock"));
        Assert.Equal("Not Enough Coin", Toast.ShownText);
        Assert.False(boot.Shows("LevelUnlockPopUp"));
        Assert.True(boot.Shows("CoinShopPopUp"));

        // The same with the coin item.
        boot.Run(3f);
        boot.Tap("CloseShop_Btn");
        boot.Run(2f);
        // The balance is set again because the item has its own price; one coin short of that
        // price is the case under test.
        SetCoins(boot, ShapeSelectionLayout.ItemPrice - 1);
        boot.Tap("Chocolate_Fish");
        boot.Run(1.2f);
        boot.Tap("Unlock_Coin_Btn");
        Assert.Equal(ShapeSelectionLayout.ItemPrice - 1, Coins(boot));
        Assert.True(boot.Shows("CoinShopPopUp"));
        // The item's popup has to give way to the shop, as the level popup did above.
        Assert.False(boot.Shows("Chocolate_Fish_PopUp"));
    }

    [Fact]
    public void A_coin_item_bought_once_stays_open_after_a_restart_and_is_never_paid_twice()
    {
        var host = Shapes(3, 0);
        SetCoins(host, 100);
        host.Tap("Cotton_Round");
        Assert.True(host.Shows("Cotton_Round_PopUp"));
        // The label is compared with its exact run of spaces, so a change of spacing in the popup
        // text fails here.
        Assert.Equal("Unlock   With   " + ShapeSelectionLayout.ItemPrice, LabelsOf(host, "Cotton_Round_PopUp").first);
        Assert.Equal("Coins", LabelsOf(host, "Cotton_Round_PopUp").second);
        host.Run(1.2f);
        host.Tap("Unlock_Coin_Btn");
        // Called on the component because the coin button is hidden once the item is bought, so a
        // tap could not reach it. Paying twice would show as 100 less two prices in the next
        // check.
        host.Component<LockedItem>("Cotton_Round_Locked").BuyWithCoins();   // a second purchase pays nothing
        Assert.Equal(100 - ShapeSelectionLayout.ItemPrice, Coins(host));
        Assert.True(host.Shows("Cotton_Round_PopUp"));
        Assert.False(host.Shows("Cotton_Round_Padlock"));

        // The 0 has no effect here, as the host is handed over for a restart; the missing padlock
        // therefore comes from the saved unlock.
        var again = Shapes(3, 0, host);
        Assert.False(again.Shows("Cotton_Round_Padlock"));
        again.Tap("Cotton_Round");
        again.Frame();
        Assert.Equal(SceneNames.CottonCandy, again.ActiveScene);
        Assert.Equal(4, CrossSceneState.Current.CottonCandyShape);
    }

    /// <summary>
    /// The shape screen over a real preference file, with a copy of every state the file is in after each save (a
    /// save replaces the file whole, so a kill at any moment leaves one of these states on disk).
    /// </summary>
    private static (TestHost host, List<string> states) ShapesOnDisk(int sweet, string folder)
    {
        var services = Services.CreateTest();
        var path = Path.Combine(folder, "prefs.json");
        services.Prefs = new FilePreferenceStore(path);
        var states = new List<string>();
        // This static hook runs after a save, so copying the file here records what a restart
        // would find at that point. It stays set when the method returns, and the caller must put
        // the former one back. It is installed before the game starts so that start-up saves are
        // recorded too.
        FilePreferenceStore.FolderFlusher = saved =>
        {
            var state = Path.Combine(folder, "state-" + Guid.NewGuid().ToString("N"));
            File.Copy(path, state);
            states.Add(state);
        };
        var host = GameHost.Start(SceneNames.SweetSelection, services: services);
        host.Frames(2);
        CrossSceneState.Current.ChosenSweet = sweet;
        host.Go(SceneNames.ShapeSelection);
        host.Run(1.5f);
        return (host, states);
    }

    [Theory]
    [InlineData(1, "Candy_Flower_Lock", ShapeSelectionLayout.LevelPrice)]
    [InlineData(3, "Cotton_Round_Locked", ShapeSelectionLayout.ItemPrice)]
    public void A_purchase_is_one_save_so_no_state_on_disk_has_the_price_paid_without_the_unlock_or_the_other_way(int sweet, string lockKey, int price)
    {
        var folder = Path.Combine(Path.GetTempPath(), "sweetkitchen-tests", "purchase-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // Kept so the finally block can restore it; the hook is static and would otherwise go on
        // copying files for later tests.
        var flusher = FilePreferenceStore.FolderFlusher;
        try
        {
            var (host, states) = ShapesOnDisk(sweet, folder);
            SetCoins(host, 500);
            // Drops the copies made during set-up, whose balances are not 500 and would fail the
            // pair check below.
            states.Clear();
            // The key's ending picks the route: "Candy_Flower_Lock" is itself the object to tap,
            // while "Cotton_Round_Locked" loses its last seven characters to give the tile
            // "Cotton_Round".
            if (lockKey.EndsWith("_Lock", StringComparison.Ordinal))
            {
                host.Tap(lockKey);
                host.Run(0.2f);
                host.Tap("Unlock_Ok_Btn");
            }
            else
            {
                host.Tap(lockKey[..^"_Locked".Length]);
                host.Run(1.2f);
                host.Tap("Unlock_Coin_Btn");
            }
            host.Frame();
            // Confirms in the running game that the purchase went through, so the file checks
            // below are about a real one.
            Assert.Equal((500 - price, 1), (Coins(host), host.Prefs.GetInt(lockKey)));

            // Without this, a purchase that saved nothing would pass, because the loop would have
            // no states to check.
            Assert.NotEmpty(states);
            foreach (var state in states)
            {
                var saved = new FilePreferenceStore(state);
                var (coins, unlocked) = (saved.GetInt(CoinWallet.TotalCoinKey), saved.GetInt(lockKey));
                // Two pairs are allowed: 500 coins and locked, or 500 less the price and unlocked.
                // A save between the two writes would hold a mixed pair, such as the price gone
                // with the lock still 0, and fail.
                Assert.True((coins, unlocked) == (500, 0) || (coins, unlocked) == (500 - price, 1), $"a save holds {coins} coins and {lockKey} = {unlocked}");
            }
        }
        finally
        {
            // The hook is restored before the folder goes, so no later save tries to copy into a
            // deleted directory.
            FilePreferenceStore.FolderFlusher = flusher;
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Finds the two text lines by position: the popup's second child holds the texts, and that
    /// child's second and third children are the lines. Reordering the popup's children breaks each
    /// test that uses this.
    /// </summary>
    private static (string first, string second) LabelsOf(TestHost host, string popup)
    {
        var texts = host.All(popup)[0].Transform.GetChild(1);
        return (texts.GetChild(1).Owner.GetComponent<TextLabel>()!.Text, texts.GetChild(2).Owner.GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void A_video_item_counts_down_its_videos_unlocks_at_the_last_and_is_locked_again_on_the_next_visit()
    {
        var host = Shapes(1, 0);
        var item = host.Component<LockedItem>("Candy_Bear_Locked");
        host.Tap("Candy_Bear");
        Assert.Equal(("Watch   3", " Video  To  Unlock"), LabelsOf(host, "Candy_Bear_PopUp"));
        Assert.False(host.Shows("Unlock_Coin_Btn"));
        Assert.True(host.Component<ScreenButton>("Unlock_Video_Btn").Interactable);

        // Reports a watched video straight to the item, so the count goes 3, 2, 1 and the third
        // call unlocks without an advert being played.
        item.VideoWatched();
        Assert.Equal(("Watch  2  ", "Video  To  Unlock"), LabelsOf(host, "Candy_Bear_PopUp"));
        item.VideoWatched();
        Assert.Equal(("Watch  1  ", "Video  To  Unlock"), LabelsOf(host, "Candy_Bear_PopUp"));
        Assert.True(host.Shows("Candy_Bear_Padlock"));
        item.VideoWatched();
        Assert.False(host.Shows("Candy_Bear_PopUp"));
        Assert.False(host.Shows("Candy_Bear_Padlock"));
        Assert.Contains("Item Unlock: Candy_Bear_Locked", host.Log);

        // The next visit (here after a restart) shows it locked with no video left: one more opens it.
        var again = Shapes(1, 0, host);
        Assert.True(again.Shows("Candy_Bear_Padlock"));
        again.Tap("Candy_Bear");
        Assert.Equal("Watch   0", LabelsOf(again, "Candy_Bear_PopUp").first);
        // The item's unlock did not survive the restart, yet a single further video opens it, not
        // three.
        again.Component<LockedItem>("Candy_Bear_Locked").VideoWatched();
        Assert.False(again.Shows("Candy_Bear_Padlock"));
        again.Tap("Candy_Bear");
        again.Frame();
        Assert.Equal(SceneNames.CandyMaking, again.ActiveScene);
    }

    [Fact]
    public void A_bought_item_shows_in_its_popup_an_open_padlock_and_a_play_button_that_opens_it_no_price()
    {
        var host = Shapes(3, 0);
        SetCoins(host, 100);
        host.Tap("Cotton_Round");
        host.Run(1.2f);
        Assert.True(host.Shows("Ribbon_Padlock"));
        Assert.False(host.Shows("Ribbon_Padlock_Open"));
        host.Tap("Unlock_Coin_Btn");

        Assert.True(host.Shows("Cotton_Round_PopUp"));
        Assert.False(host.Shows("Ribbon_Padlock"));
        Assert.True(host.Shows("Ribbon_Padlock_Open"));
        Assert.False(host.Shows("Unlock_Coin_Btn"));
        var (first, second) = LabelsOf(host, "Cotton_Round_PopUp");
        // Both lines are searched as one string, so the price may appear in neither. The invariant
        // culture keeps the digits the same on every machine.
        Assert.DoesNotContain(ShapeSelectionLayout.ItemPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), first + second);
        Assert.DoesNotContain("Coins", first + second);
        host.Tap("Unlock_Play_Btn");
        host.Frame();
        Assert.Equal(SceneNames.CottonCandy, host.ActiveScene);
        Assert.Equal(4, CrossSceneState.Current.CottonCandyShape);
    }

    [Fact]
    public void A_video_items_tile_and_popup_show_the_same_count_of_videos_left_as_pictures_and_figures()
    {
        var host = Shapes(1, 0);
        var item = host.Component<LockedItem>("Candy_Bear_Locked");
        var popup = host.All("Candy_Bear_PopUp")[0];
        // Counts the video signs visible in the popup, taking a missing row as 0. It reads the
        // popup variable at each call, so assigning the restarted host's popup further down
        // redirects it.
        int Signs()
        {
            var row = popup.Transform.FindChild("Board/Videos_Left");
            return row is null ? 0 : Enumerable.Range(0, row.ChildCount).Count(i => row.GetChild(i).Owner.IsShownInTree);
        }
        // Bound to the first host, which is why the check after the restart looks the figure up
        // again through the new one.
        string TileFigure() => host.Object("Candy_Bear_Padlock").Transform.FindChild("Price/Price_Text")!.Owner.GetComponent<TextLabel>()!.Text;

        host.Tap("Candy_Bear");
        var seen = new List<(int signs, string figure)> { (Signs(), TileFigure()) };
        item.VideoWatched();
        seen.Add((Signs(), TileFigure()));
        item.VideoWatched();
        seen.Add((Signs(), TileFigure()));
        Assert.Equal(new[] { (3, "3"), (2, "2"), (1, "1") }, seen);
        item.VideoWatched();
        Assert.False(host.Shows("Candy_Bear_Padlock"));

        // The next visit needs one more video: one sign, and the tile says 1.
        var again = Shapes(1, 0, host);
        popup = again.All("Candy_Bear_PopUp")[0];
        again.Tap("Candy_Bear");
        Assert.Equal((1, "1"), (Signs(), again.Object("Candy_Bear_Padlock").Transform.FindChild("Price/Price_Text")!.Owner.GetComponent<TextLabel>()!.Text));
    }

    /// <summary>Where a picture drawn at <paramref name="size"/> px has any paint (a missing picture is a plain box).</summary>
    private static bool[,] Painted(Sprite? sprite, Vector2 size)
    {
        // Turns the size into whole pixels, dropping any fraction, and the picture is rendered at
        // just that size.
        int w = (int)size.X, h = (int)size.Y;
        var painted = new bool[w, h];
        var image = sprite is null ? null : Desktop.Art.SvgRasterizer.Render(File.ReadAllText(Assets.SvgPath(sprite.Path)), w, h);
        // Pixels lie row by row with four bytes each and alpha last: at width 10, the pixel x = 2,
        // y = 1 has its alpha at (10 + 2) * 4 + 3 = 51. Alpha of 8 or less counts as unpainted, so
        // the faintest edge pixels are ignored. With no image, each pixel counts as painted.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                painted[x, y] = image is null || image.Rgba[(y * w + x) * 4 + 3] > 8;
        return painted;
    }

    [Theory]
    [InlineData(2, "Chocolate_Bear", "Inter_Lock_Chocolate_Bear")]
    [InlineData(3, "Cotton_UniCorn", "Video_Lock_Cotton_UniCorn")]
    public void The_veil_of_an_ad_locked_tile_has_the_tiles_rounded_shape(int sweet, string tile, string veil)
    {
        var host = Shapes(sweet, 0);
        var tileImage = host.Component<ScreenImage>(tile);
        var veilImage = host.Component<ScreenImage>(veil);
        // Equal sizes are needed for the loop below, which uses one x and y for both pictures.
        Assert.Equal(tileImage.Size, veilImage.Size);
        var under = Painted(tileImage.Sprite, tileImage.Size);
        var over = Painted(veilImage.Sprite, veilImage.Size);
        int outside = 0, covered = 0, tilePixels = 0;
        for (int y = 0; y < under.GetLength(1); y++)
            for (int x = 0; x < under.GetLength(0); x++)
            {
                if (over[x, y] && !under[x, y]) outside++;
                if (under[x, y]) tilePixels++;
                if (under[x, y] && over[x, y]) covered++;
            }
        // The two limits work together: the first catches a veil with square corners that stick
        // out past the tile, the second one that is too small. A tile without paint fails the
        // second, since 0 is not more than 0.
        Assert.True(outside < 40, $"{outside} pixels of the veil lie outside the tile");
        Assert.True(covered > tilePixels * 0.98, $"the veil covers {covered} of the tile's {tilePixels} pixels");
    }

    /// <summary>Two level locks on two buttons, and the shared popup; <paramref name="sameName"/> gives both locks one name.</summary>
    private static void Fixture(World w, bool sameName)
    {
        w.Scenes.Register("Locks", () =>
        {
            Build.MainCamera("#FFF4E0");
            var canvas = Build.Layer("Canvas", 10);
            LockPieces.LevelPopUp(Build.Layer("PopUps", 500));
            // Different prices make it visible in the balance which lock was paid for.
            foreach (var (name, x, price) in new[] { ("A", -400f, 30), ("B", 400f, 50) })
            {
                var button = Build.Object("Level_" + name, canvas).At(x, 0).Image("ui/button_play", 300, 300);
                button.With<ScreenButton>();
                // With sameName both locks get one preference key, so they read and write the same
                // unlocked state.
                LockPieces.LevelLockOn(button, sameName ? "Level_Lock" : "Lock_" + name, price);
            }
        });
    }

    /// <summary>
    /// The popup is shared, so it must forget lock A when B is offered. From 100 coins, paying for
    /// B leaves 50; paying for A would leave 70, and paying for both 20.
    /// </summary>
    [Fact]
    public void Offering_lock_A_and_then_lock_B_makes_OK_pay_for_B_only()
    {
        var host = GameHost.Start(prefs: p => p.SetInt(CoinWallet.TotalCoinKey, 100), extraScenes: w => Fixture(w, sameName: false));
        host.Go("Locks");
        host.Tap("Lock_A");
        host.Component<LevelUnlockPopup>("UnlockLevelWithCoin").Close();
        host.Tap("Lock_B");
        Assert.Equal("Unlock Level With 50", host.Component<TextLabel>("Unlock_Text").Text);
        host.Run(0.2f);
        host.Tap("Unlock_Ok_Btn");
        host.Frame();

        Assert.Equal(50, Coins(host));
        Assert.Equal((0, 1), (host.Prefs.GetInt("Lock_A"), host.Prefs.GetInt("Lock_B")));
        Assert.True(host.Shows("Lock_A"));
        Assert.True(host.Component<ScreenButton>("Level_B").Enabled);
        Assert.False(host.Component<ScreenButton>("Level_A").Enabled);
    }

    /// <summary>
    /// Buying through one lock removes that one at once, while its twin stays until the scene is
    /// built again and reads the shared key. Then both are gone and both buttons work, for one
    /// payment.
    /// </summary>
    [Fact]
    public void Two_locks_of_one_name_share_one_stored_state()
    {
        var host = GameHost.Start(prefs: p => p.SetInt(CoinWallet.TotalCoinKey, 100), extraScenes: w => Fixture(w, sameName: true));
        host.Go("Locks");
        Assert.Equal(2, host.All("Level_Lock").Count);
        host.Component<LevelLock>("Level_Lock").OpenPopup();
        host.Run(0.2f);
        host.Tap("Unlock_Ok_Btn");
        host.Frame();
        Assert.Single(host.All("Level_Lock"));

        host.Go("Locks");
        host.Frame();
        Assert.Empty(host.All("Level_Lock"));
        Assert.True(host.Component<ScreenButton>("Level_A").Enabled);
        Assert.True(host.Component<ScreenButton>("Level_B").Enabled);
    }
}
