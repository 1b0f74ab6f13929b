using Engine.Layout;
using B = Engine.Layout.Build;

namespace Game.Scenes.Shared;

/// <summary>
/// The coin-shop popup: three coin packs that fill with coins (with shadows and shines), a video button
/// (a rewarded video for 20 coins) and a close button; and the small
/// watch-video popup. It rests hidden and tilted at the shop button, and jumps to the centre when opened.
/// </summary>
public static class CoinShopPopup
{
    /// <summary>A coin pack: where it stands (the middle of its bottom line), its pile and loose coins, its shine spots.</summary>
    private sealed record Pack(string Name, float X, string Pile, float PileWidth, float PileHeight, Vector2[] Coins, Vector2[] Shines);

    private const float GroundY = -40;

    // Pack 1 is the big heap on the right, pack 2 the small one on the left, pack 3 the middle one.
    // Loose coins are in popup pixels; coins 2, 4 and 5 set off the three shines.
    private static readonly Pack Pack1 = new("Pack1", 330, "economy/coin_pack_large", 300, 250,
        new Vector2[] { new(360, 168), new(272, 144), new(232, 56), new(400, 54), new(316, 70), new(446, 66), new(196, -16) },
        new Vector2[] { new(258, 84), new(344, 102), new(474, 96) });
    private static readonly Pack Pack2 = new("Pack2", -330, "economy/coin_pack_small", 200, 170,
        new Vector2[] { new(-364, 46), new(-296, 20), new(-414, -16), new(-246, -16), new(-332, -24) },
        new Vector2[] { new(-270, 50), new(-220, 14), new(-306, 6) });
    private static readonly Pack Pack3 = new("Pack3", 0, "economy/coin_pack_medium", 240, 210,
        new Vector2[] { new(-60, 60), new(0, 106), new(60, 46), new(-112, -16), new(112, -16), new(0, -24) },
        new Vector2[] { new(26, 136), new(-86, 14), new(138, 14) });

    public static void Build(Hud hud)
    {
        var rest = ScenePopups.ShopRestPosition;
        var anchor = B.Object("ShopAnchor", hud.PopUpCanvas)
            .At(Hud.ShopButtonAt.X - rest.X, Hud.ShopButtonAt.Y - rest.Y);
        var shop = B.Object("CoinShopPopUp", anchor).At(rest.X, rest.Y).Rotate(30).Add<UiEventReporter>();
        // The popup's centre goes to the screen centre; its body sits a little lower and smaller, clear of the bar at the top.
        var body = B.Object("Body", shop).At(PopUpBody.Offset.X, PopUpBody.Offset.Y).Scale(PopUpBody.Scale);
        B.Object("Panel", body).Image("ui/panel", 1100, 760, takesTouches: true);
        var ribbon = B.Object("Ribbon", body).At(0, 400).Image("ui/ribbon", 900, 240, takesTouches: false);
        for (int i = -1; i <= 1; i++)
            B.Object("RibbonCoin", ribbon).At(i * 104, 29).Image("ui/coin", i == 0 ? 96 : 80, i == 0 ? 96 : 80, takesTouches: false);

        var coins = hud.Coins;
        var shadows = new SceneObject[3];
        coins.ShopPack1Coins = BuildPack(body, Pack1, shadows, 0, out var shines1);
        coins.ShopPack1Shines = shines1;
        coins.ShopPack2Coins = BuildPack(body, Pack2, shadows, 1, out var shines2);
        coins.ShopPack2Shines = shines2;
        coins.ShopPack3Coins = BuildPack(body, Pack3, shadows, 2, out var shines3);
        coins.ShopPack3Shines = shines3;
        coins.ShopPackShadows = shadows;

        var popUps = hud.PopUps;
        // The video button: a rewarded video for 20 coins.
        var video = Hud.UiButton("WatchVideo_Btn", body, "economy/video_button", 200, null, -70, -262);
        VideoForCoins(video);
        video.Owner.Add<RewardedAdButtonReport>();
        B.Object("RewardCoin", body).At(84, -262).Image("ui/coin", 80, 80, takesTouches: false);
        var reward = B.Object("RewardText", body).At(218, -262).Label("+20", 68, "#4B2A3A", width: 160).GetComponent<TextLabel>();
        reward!.Alignment = TextAlign.MiddleLeft;
        var close = Hud.UiButton("CloseShop_Btn", body, "ui/button_close", 176, popUps.CloseCoinShop, 500, 330);
        coins.ShopVideoButton = video.Owner;
        coins.ShopCloseButton = close.Owner;
        popUps.CoinShop = shop;
        // The back key closes the open shop; while it tilts away it is closed already.
        BackKeyAction.On(shop, popUps.CloseCoinShop, () => popUps.IsCoinShopOpen);
        shop.SetShown(false);

        popUps.WatchVideoPopup = BuildWatchVideoPopUp(hud);
    }

    /// <summary>The button asks for a rewarded video and takes its 20 coins.</summary>
    private static void VideoForCoins(ScreenButton button)
    {
        var caller = button.Owner.With<RewardedVideoButton>(c => c.RewardKind = 0);
        button.Tapped.Add(caller.RequestVideo);
    }

    private static SceneObject[] BuildPack(SceneObject shop, Pack pack, SceneObject[] shadows, int index, out SceneObject[] shines)
    {
        var group = B.Object(pack.Name, shop);
        shadows[index] = B.Object(pack.Name + "Shadow", group).At(pack.X, GroundY).Scale(0)
            .Image("economy/pack_shadow", 240, 120, takesTouches: false);
        var items = new SceneObject[pack.Coins.Length + 1];
        items[0] = B.Object(pack.Name + "Pile", group).At(pack.X, GroundY + pack.PileHeight / 2)
            .Image(pack.Pile, pack.PileWidth, pack.PileHeight, takesTouches: false).Add<PopOnShow>().Hidden();
        for (int i = 0; i < pack.Coins.Length; i++)
            items[i + 1] = B.Object(pack.Name + "Coin" + (i + 1), group).At(pack.Coins[i].X, pack.Coins[i].Y)
                .Image("ui/coin", 60, 60, takesTouches: false).Add<PopOnShow>().Hidden();
        shines = new SceneObject[pack.Shines.Length];
        for (int i = 0; i < shines.Length; i++)
        {
            var shine = B.Object(pack.Name + "Shine" + (i + 1), group).At(pack.Shines[i].X, pack.Shines[i].Y).Scale(0)
                .Image("economy/shine", 90, 90, takesTouches: false);
            MotionPlayer.AddTo(shine, ShineClip, enabled: false);
            shines[i] = shine;
        }
        return items;
    }

    /// <summary>A twinkle: the sparkle grows, turns and is gone again in 0.6 s.</summary>
    private static readonly MotionClip ShineClip = new MotionClip("shine", 0.6f)
        .Scale((0f, 0f), (0.15f, 1.2f), (0.35f, 0.9f), (0.6f, 0f))
        .RotateZ((0f, 0f), (0.6f, 90f));

    private static SceneObject BuildWatchVideoPopUp(Hud hud)
    {
        var popUps = hud.PopUps;
        var popup = B.Object("WatchVideoPopUp", hud.PopUpCanvas);
        B.Object("Panel", popup).Image("ui/panel", 660, 456);
        VideoForCoins(Hud.UiButton("WatchVideoPopUp_Video_Btn", popup, "economy/video_button", 220, null, 0, 40));
        B.Object("RewardCoin", popup).At(-44, -130).Image("ui/coin", 72, 72, takesTouches: false);
        var reward = B.Object("RewardText", popup).At(80, -130).Label("+20", 56, "#4B2A3A", width: 150).GetComponent<TextLabel>();
        reward!.Alignment = TextAlign.MiddleLeft;
        Hud.UiButton("WatchVideoPopUp_Close_Btn", popup, "ui/button_close", 150, popUps.CloseWatchVideoPopup, 300, 200);
        BackKeyAction.On(popup, popUps.CloseWatchVideoPopup);
        popup.SetShown(false);
        return popup;
    }
}

/// <summary>Where the body of a centred popup sits: lower than the centre and a little smaller, so its ribbon stays clear of the bar.</summary>
public static class PopUpBody
{
    public const float Scale = 0.82f;
    public static readonly Vector2 Offset = new(0, -70);

    /// <summary>A point of the full-size popup drawing, in the popup's own pixels.</summary>
    public static Vector2 At(float x, float y) => Offset + new Vector2(x, y) * Scale;
}
