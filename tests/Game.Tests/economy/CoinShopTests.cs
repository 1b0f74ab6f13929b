using Engine;

namespace Game.Tests.economy;

public class CoinShopTests
{
    private static Button Video => CoinScene.ButtonOf(CoinScene.Coins._WatchVideoOpenPop_Btn);
    private static Button Close => CoinScene.ButtonOf(CoinScene.Coins._WatchVideoClosePop_Btn);
    private static Canvas ShopCanvas => CoinScene.PopUps._CoinShopPopUp!.GetComponentInParent<Canvas>()!;

    private static IEnumerable<GameObject> PackCoins()
    {
        var c = CoinScene.Coins;
        return c._CoinPack1.Concat(c._CoinPack2).Concat(c._CoinPack3);
    }

    [Fact]
    public void The_shop_buttons_come_on_only_after_the_packs_have_filled()
    {
        var host = CoinScene.Start();
        host.SettleStartUp();
        var popUps = CoinScene.PopUps;
        var shop = popUps._CoinShopPopUp!;
        Assert.False(shop.activeSelf);
        Assert.All(PackCoins(), c => Assert.False(c.activeSelf));

        CoinScene.ButtonOf(host.Object("Shop_Btn")).Press();
        Assert.True(shop.activeSelf);
        Assert.True(popUps._DisableBtnObj!.activeSelf);
        Assert.Equal(PopUpHandler.ShopOpenSortingOrder, ShopCanvas.sortingOrder);

        foreach (var t in new[] { 0.1f, 0.6f, 0.6f })
        {
            host.Run(t);
            Assert.False(Video.interactable);
            Assert.False(Close.interactable);
            Close.Press(); // does nothing yet
            Assert.True(shop.activeSelf);
        }
        Assert.True(shop.transform.position.Length() < 1e-3f); // jumped to the centre
        Assert.Equal(0f, shop.transform.eulerAngles.Z, 2);

        host.Run(1.0f);
        Assert.All(PackCoins(), c => Assert.True(c.activeSelf));
        Assert.True(Video.interactable);
        Assert.True(Close.interactable);
        var shadows = CoinScene.Coins._CoinShado.Select(s => s.transform.localScale.X).ToArray();
        Assert.Equal(new[] { 1f, 0.7434971f, 0.89f }, shadows);

        Close.Press();
        Assert.False(popUps._DisableBtnObj.activeSelf);
        Assert.Equal(PopUpHandler.ShopClosedSortingOrder, ShopCanvas.sortingOrder);
        host.Run(0.6f);
        Assert.False(shop.activeSelf); // hidden 0.4 s after the close
        Assert.Equal(PopUpHandler.ShopRestPosition, shop.transform.localPosition);
        Assert.All(PackCoins(), c => Assert.False(c.activeSelf));
        Assert.All(CoinScene.Coins._CoinShado, s => Assert.Equal(0f, s.transform.localScale.X));
        Assert.True(Video.interactable);
    }

    [Fact]
    public void The_shop_opened_again_the_moment_it_closed_stays_open_and_fills_again()
    {
        var host = CoinScene.Start();
        var popUps = CoinScene.PopUps;
        popUps.OpenCoinShopPopUp();
        host.Run(2.2f);
        Close.Press();
        host.Run(0.2f);
        popUps.OpenCoinShopPopUp();
        host.Run(0.5f);
        Assert.True(popUps._CoinShopPopUp!.activeSelf);
        Assert.True(popUps._DisableBtnObj!.activeSelf);
        Assert.False(Close.interactable);
        host.Run(2f);
        Assert.True(popUps._CoinShopPopUp.activeSelf);
        Assert.All(PackCoins(), c => Assert.True(c.activeSelf));
        Assert.True(Close.interactable);
    }

    [Fact]
    public void While_the_shop_is_open_its_veil_takes_the_touches_meant_for_the_shop_button()
    {
        var host = CoinScene.Start();
        int presses = 0;
        CoinScene.ButtonOf(host.Object("Shop_Btn")).onClick.AddListener(() => presses++);
        var shopButton = Game.Scenes.Hud.ShopButtonAt + new Vector2(960, 540);
        host.PointerDown(shopButton);
        host.PointerUp();
        Assert.Equal(1, presses);
        Assert.True(CoinScene.PopUps._CoinShopPopUp!.activeSelf);

        host.Run(2.2f);
        host.PointerDown(shopButton);
        host.PointerUp();
        Assert.Equal(1, presses);
    }
}
