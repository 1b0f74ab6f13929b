/*
 * Follows the coin shop through opening, filling with packs and closing, in the small CoinScene.
 * Opening starts a timed sequence during which the shop's buttons stay off, and closing hides the
 * shop only after a delay, so the tests step the host to moments on either side of these changes.
 * They press buttons directly, except where the question is which element receives a touch.
 */
using Engine;

namespace Game.Tests.economy;

public class CoinShopTests
{
    /// <summary>
    /// These look up the current wallet and popups on each use, so they are valid only after
    /// CoinScene.Start and always belong to the running scene.
    /// </summary>
    private static ScreenButton Video => CoinScene.ButtonOf(CoinScene.Coins.ShopVideoButton);
    private static ScreenButton Close => CoinScene.ButtonOf(CoinScene.Coins.ShopCloseButton);
    private static ScreenLayer ShopCanvas => CoinScene.PopUps.CoinShop!.GetComponentInParent<ScreenLayer>()!;

    /// <summary>
    /// The coins of all three packs as one sequence, for checks that they are shown or hidden
    /// together.
    /// </summary>
    private static IEnumerable<SceneObject> PackCoins()
    {
        var c = CoinScene.Coins;
        return c.ShopPack1Coins.Concat(c.ShopPack2Coins).Concat(c.ShopPack3Coins);
    }

    [Fact]
    public void The_shop_buttons_come_on_only_after_the_packs_have_filled()
    {
        var host = CoinScene.Start();
        host.SettleStartUp();
        var popUps = CoinScene.PopUps;
        var shop = popUps.CoinShop;
        Assert.False(shop!.IsShown);
        Assert.All(PackCoins(), c => Assert.False(c.IsShown));

        CoinScene.ButtonOf(host.Object("Shop_Btn")).Press();
        Assert.True(shop.IsShown);
        Assert.True(popUps.TouchBlocker!.IsShown);
        Assert.Equal(ScenePopups.ShopOpenSortingOrder, ShopCanvas.Order);

        // Looks at 0.1, 0.7 and 1.3 s after opening. The press on Close each time shows that a
        // button switched off ignores it.
        foreach (var t in new[] { 0.1f, 0.6f, 0.6f })
        {
            host.Run(t);
            Assert.False(Video.Interactable);
            Assert.False(Close.Interactable);
            Close.Press(); // does nothing yet
            Assert.True(shop.IsShown);
        }
        Assert.True(shop.Transform.Position.Length() < 1e-3f); // jumped to the centre
        Assert.Equal(0f, shop.Transform.Angles.Z, 2);

        // At about 2.3 s the packs are full and both buttons have come on.
        host.Run(1.0f);
        Assert.All(PackCoins(), c => Assert.True(c.IsShown));
        Assert.True(Video.Interactable);
        Assert.True(Close.Interactable);
        var shadows = CoinScene.Coins.ShopPackShadows.Select(s => s.Transform.LocalScale.X).ToArray();
        // Each shadow grows to a size of its own, not to 1 for all.
        Assert.Equal(new[] { 1f, 0.7434971f, 0.89f }, shadows);

        Close.Press();
        // The touch blocker and the sorting order go back at once, while the shop itself stays
        // visible a little longer.
        Assert.False(popUps.TouchBlocker.IsShown);
        Assert.Equal(ScenePopups.ShopClosedSortingOrder, ShopCanvas.Order);
        host.Run(0.6f);
        Assert.False(shop.IsShown); // hidden 0.4 s after the close
        // Position, coins and shadows must all be back at their starting state, or the next
        // opening would begin with full packs.
        Assert.Equal(ScenePopups.ShopRestPosition, shop.Transform.LocalPosition);
        Assert.All(PackCoins(), c => Assert.False(c.IsShown));
        Assert.All(CoinScene.Coins.ShopPackShadows, s => Assert.Equal(0f, s.Transform.LocalScale.X));
        Assert.True(Video.Interactable);
    }

    [Fact]
    public void The_shop_opened_again_the_moment_it_closed_stays_open_and_fills_again()
    {
        var host = CoinScene.Start();
        var popUps = CoinScene.PopUps;
        popUps.OpenCoinShop();
        host.Run(2.2f);
        Close.Press();
        // Still inside the 0.4 s before the closed shop is hidden, so that hiding is pending when
        // the shop opens again.
        host.Run(0.2f);
        popUps.OpenCoinShop();
        // Passes the moment when the old hiding was due, 0.2 s after reopening. Had it not been
        // cancelled, the shop would be gone here.
        host.Run(0.5f);
        Assert.True(popUps.CoinShop!.IsShown);
        Assert.True(popUps.TouchBlocker!.IsShown);
        Assert.False(Close.Interactable);
        // By 2.5 s after reopening the whole sequence must have run again, from empty packs to
        // active buttons.
        host.Run(2f);
        Assert.True(popUps.CoinShop.IsShown);
        Assert.All(PackCoins(), c => Assert.True(c.IsShown));
        Assert.True(Close.Interactable);
    }

    [Fact]
    public void While_the_shop_is_open_its_veil_takes_the_touches_meant_for_the_shop_button()
    {
        var host = CoinScene.Start();
        int presses = 0;
        CoinScene.ButtonOf(host.Object("Shop_Btn")).Tapped.Add(() => presses++);
        // The button's place is measured from the screen centre, while the pointer counts from a
        // corner, so half of 1920 by 1080 is added.
        var shopButton = Game.Scenes.Shared.Hud.ShopButtonAt + new Vector2(960, 540);
        host.PointerDown(shopButton);
        host.PointerUp();
        Assert.Equal(1, presses);
        Assert.True(CoinScene.PopUps.CoinShop!.IsShown);

        // Waits until the shop has finished opening, so its veil and not the opening sequence is
        // what stops the second touch. The count staying at 1 shows that the button below got
        // nothing.
        host.Run(2.2f);
        host.PointerDown(shopButton);
        host.PointerUp();
        Assert.Equal(1, presses);
    }
}
