using Engine.Layout;
using B = Engine.Layout.Build;

namespace Game.Scenes.Shared;

/// <summary>
/// The level-complete popups of a scene with a <see cref="Hud"/>: the coin popup with ten slots where five
/// to seven big coins land, and the counter popup that counts the coins earned and offers the two next
/// buttons. Started by <see cref="ScenePopups.StartLevelComplete"/>.
/// </summary>
public static class LevelCompletePopup
{
    /// <summary>Slots in popup pixels: two rows of five.</summary>
    public static readonly Vector2[] Slots =
    {
        new(-340, 50), new(-170, 50), new(0, 50), new(170, 50), new(340, 50),
        new(-340, -160), new(-170, -160), new(0, -160), new(170, -160), new(340, -160),
    };

    /// <summary>Big coins start above the top of the screen (design pixels from the centre).</summary>
    public const float RainFrom = 760;

    public static void Build(Hud hud)
    {
        var coins = hud.Coins;
        var popUps = hud.PopUps;

        var popup = B.Object("LevelComplete_CoinPopUp", hud.PopUpCanvas);
        var panelAt = PopUpBody.At(0, 0);
        B.Object("Panel", popup).At(panelAt.X, panelAt.Y).Scale(PopUpBody.Scale).Image("ui/panel", 1100, 760);
        var ribbonAt = PopUpBody.At(0, 400);
        var ribbon = B.Object("Ribbon", popup).At(ribbonAt.X, ribbonAt.Y).Scale(PopUpBody.Scale).Image("ui/ribbon", 900, 240, takesTouches: false);
        B.Object("Title", ribbon).At(0, 29).Label("", 80, "#FFFFFF", width: 600, outlineHex: "#4B2A3A").Translated(GrownUpsTexts.WellDone);
        // Child 2: the slots, hidden when the counter opens.
        var slotGroup = B.Object("Slots", popup);
        var slots = new Transform[Slots.Length];
        for (int i = 0; i < Slots.Length; i++)
            slots[i] = B.Object("Slot" + (i + 1), slotGroup).At(Slots[i].X, Slots[i].Y).Image("economy/coin_slot", 140, 140, takesTouches: false).Transform;
        popup.SetShown(false);

        var counter = B.Object("LevelComplete_CoinCounterPopUp", hud.PopUpCanvas).Scale(0);
        for (int i = -1; i <= 1; i++)
            B.Object("RewardStar", counter).At(i * 150, i == 0 ? 110 : 80).Image("ui/star", i == 0 ? 170 : 140, i == 0 ? 170 : 140, takesTouches: false);
        B.Object("EarnedCoin", counter).At(-120, -130).Image("economy/big_coin", 170, 170, takesTouches: false);
        var earned = B.Object("EarnCoinText", counter).At(190, -130).Label("0", 96, "#4B2A3A", width: 300).GetComponent<TextLabel>();
        earned!.Alignment = TextAlign.MiddleLeft;
        var bottom = PopUpBody.At(0, -380);
        var next = B.Object("LevelComplete_NextButtons", counter).At(bottom.X, bottom.Y).Scale(0);
        Hud.UiButton("LevelComplete_Home_Btn", next, "ui/button_home", 176, coins.ReturnToStart, -150, 0);
        var go = Hud.UiButton("LevelComplete_Next_Btn", next, "ui/button_next", 176, popUps.LoadSelectionScene, 150, 0).Owner;
        Tweens.ScaleTo(go, new TweenArgs { X = 1.08f, Y = 1.08f, Time = 0.6f, Ease = Easing.InOutSine, Loop = LoopType.PingPong });
        B.Object("GameEnd_Ads", next).Add<InterstitialPlacement>(a => a.Placement = AdPlacement.GameEnd);
        // Once the home button shows, the back key goes where it goes.
        BackKeyAction.On(next, coins.ReturnToStart);
        next.SetShown(false);
        counter.SetShown(false);

        coins.BigCoinTemplate = BigCoinTemplate();
        coins.BigCoinSlots = slots;
        coins.SlotOrder = Enumerable.Range(0, Slots.Length).ToArray();
        coins.EarnedCoinsLabel = earned;
        popUps.LevelCompleteCoinPopup = popup;
        popUps.LevelCompleteCounterPopup = counter;
        popUps.CounterNextButtons = next;
    }

    /// <summary>
    /// A big coin: its first child has the picture, the button, <see cref="LevelCompleteBigCoin"/> and the idle effects it may
    /// switch on, and a burst as its own first child.
    /// </summary>
    private static SceneObject BigCoinTemplate() => Hud.Templates.Get("BigCoin", root =>
    {
        root.At(0, RainFrom);
        var coin = B.Object("BigCoinFace", root).Image("economy/big_coin", 140, 140);
        coin.With<ScreenButton>();
        var burst = ParticlePresets.Create("Burst", ParticlePreset.StarBurst, coin.Transform, Vector3.Zero, Color.FromHex("#FFE27A"));
        burst.PlayOnCreate = false;
        coin.With<LevelCompleteBigCoin>();
        coin.With<RockingEffect>().Enabled = false;
        coin.With<JellyEffect>().Enabled = false;
    });
}
