using Engine.Layout;

namespace Game.Scenes.Shared;

/// <summary>
/// The pieces of coin and video locks as layouts place them: the padlock with its price on a locked tile, the
/// shared level popup, and an item's own popup. Sizes are design pixels on a screen canvas.
/// </summary>
public static class LockPieces
{
    public const int PopUpOrder = 500;

    /// <summary>The padlock and a chip with a coin (or a video sign) and the price, over a tile of <paramref name="size"/> px.</summary>
    public static SceneObject Padlock(SceneObject parent, string name, string price, bool video, float size = 300)
    {
        var badge = Build.Object(name, parent);
        Build.Object("Padlock", badge).At(0, 14).Image("ui/padlock", 110, 128, takesTouches: false);
        var chip = Build.Object("Price", badge).At(0, -size / 2 + 24).Image("ui/coin_bar", 200, 64, takesTouches: false);
        Build.Object("Price_Icon", chip).At(-66, 0).Image(video ? "economy/video_button" : "ui/coin", 52, 52, takesTouches: false);
        var label = Build.Object("Price_Text", chip).At(24, 0).Label(price, 40, Controls.Ink, width: 110).GetComponent<TextLabel>();
        label!.Alignment = TextAlign.MiddleCenter;
        return badge;
    }

    /// <summary>A level lock on <paramref name="tile"/> (the level's button): the padlock, and a touch area that offers the lock.</summary>
    public static LevelLock LevelLockOn(SceneObject tile, string name, int price, float size = 300)
    {
        var lockObject = Build.Object(name, tile);
        var lockUp = lockObject.With<LevelLock>(l => l.Price = price);
        lockObject.With<ScreenImage>(i => { i.Size = new Vector2(size, size); i.Color = new Color(1, 1, 1, 0); });
        lockObject.With<ScreenButton>().OnClick(lockUp.OpenPopupFromSelection);
        lockObject.Add<ButtonFeedback>(f => f.PressSound = ButtonFeedback.ClickSound);
        Padlock(lockObject, name + "_Padlock", price.ToString(System.Globalization.CultureInfo.InvariantCulture), video: false, size);
        return lockUp;
    }

    /// <summary>The scene's shared level popup: its price text, the OK button and the close button.</summary>
    public static LevelUnlockPopup LevelPopUp(SceneObject canvas)
    {
        var (popup, panel) = Controls.Popup(canvas, "LevelUnlockPopUp", null);
        Build.Object("Ribbon_Padlock", panel.Transform.FindChild("Ribbon")!.Owner).At(0, 24).Image("ui/padlock", 120, 140, takesTouches: false);
        Build.Object("Big_Coin", panel).At(-90, 90).Image("ui/coin", 200, 200, takesTouches: false);
        var text = Build.Object("Unlock_Text", panel).At(0, -80).Label("", 56, Controls.Ink, width: 900).GetComponent<TextLabel>();
        var ok = Controls.RoundButton(panel, "Unlock_Ok_Btn", "ui/button_yes", 0, -250, null, size: 200);
        var close = Controls.RoundButton(panel, "Unlock_Close_Btn", "ui/button_close", 500, 330, null, size: 176);
        // On an object of its own that always shows, so that the locks find it when the scene starts.
        var unlock = Build.Object("UnlockLevelWithCoin", canvas).With<LevelUnlockPopup>(u =>
        {
            u.PriceLabel = text;
            u.OkButton = ok;
            u.Popup = popup;
            u.CloseButton = close.GetComponent<ScreenButton>();
        });
        close.GetComponent<ScreenButton>()!.OnClick(unlock.Close);
        BackKeyAction.On(popup, unlock.Close);
        // The price as a big number beside the coin, kept in step with the text.
        var price = Build.Object("Big_Price", panel).At(110, 90).Label("", 120, Controls.White, width: 300, outlineHex: Controls.Ink).GetComponent<TextLabel>();
        popup.Add<PriceFromText>(p => { p.PriceText = text; p.PriceFigure = price; });
        return unlock;
    }

    /// <summary>
    /// An item's popup: child 0 the veil, child 1 the board with its two labels (children 1 and 2), the padlock on its
    /// ribbon (closed, or open once bought) and, for a video item, one video sign per video still to watch;
    /// child 2 the buttons that pop in: the coin button (coin items; a play button in its place once bought), the
    /// video button and the close button. Its look follows the lock (<see cref="ItemLockLook"/>).
    /// </summary>
    public static (SceneObject popup, SceneObject coinButton, SceneObject videoButton, SceneObject closeButton, ItemLockLook look) ItemPopUp(
        SceneObject canvas, string name, bool video, int videos)
    {
        var popup = Build.Object(name, canvas).Hidden();
        Controls.Dimmer(popup);
        var board = Build.Object("Board", popup).Scale(0.8f);
        Build.Object("Panel_Art", board).Image("ui/panel", 1100, 760);
        Build.Object("Status_Text", board).At(0, 120).Label("", 72, Controls.Ink, width: 900);
        Build.Object("Status_Text2", board).At(0, 30).Label("", 56, Controls.Ink, width: 900);
        var ribbon = Build.Object("Ribbon", board).At(0, 380).Image("ui/ribbon", 900, 240, takesTouches: false);
        var closed = Build.Object("Ribbon_Padlock", ribbon).At(0, 24).Image("ui/padlock", 120, 140, takesTouches: false);
        // Drawn taller for its lifted shackle; its body sits where the closed one's does.
        var open = Build.Object("Ribbon_Padlock_Open", ribbon).At(0, 34).Image("ui/padlock_open", 120, 160, takesTouches: false).Hidden();
        var openOnBoard = Build.Object("Board_Padlock_Open", board).At(0, -10).Image("ui/padlock_open", 150, 200, takesTouches: false).Hidden();
        var signs = new SceneObject[video ? videos : 0];
        if (video)
        {
            // Placed by the look: the ones still to watch, centred.
            var row = Build.Object("Videos_Left", board).At(0, -45);
            for (int i = 0; i < signs.Length; i++)
                signs[i] = Build.Object("Video_Left", row).Image("economy/video_button", 76, 76, takesTouches: false);
        }

        var buttons = Build.Object("Buttons", popup);
        var coin = Controls.RoundButton(buttons, "Unlock_Coin_Btn", "ui/coin", 0, -180, null, size: 190);
        var videoButton = Controls.RoundButton(buttons, "Unlock_Video_Btn", "economy/video_button", 0, -180, null, size: 190);
        var play = video ? null : Controls.RoundButton(buttons, "Unlock_Play_Btn", "ui/button_play", 0, -180, null, size: 190).Hidden();
        var close = Controls.RoundButton(buttons, "Unlock_Close_Btn", "ui/button_close", 400, 264, null);
        coin.SetShown(!video);
        videoButton.SetShown(video);
        var look = popup.With<ItemLockLook>(l =>
        {
            l.ClosedPadlock = closed;
            l.OpenPadlocks = new[] { open, openOnBoard };
            l.VideoSigns = signs;
            l.PayButton = video ? null : coin;
            l.PlayButton = play;
        });
        return (popup, coin, videoButton, close, look);
    }

    /// <summary>The popup's video button asks for a rewarded video; each one watched counts for <paramref name="item"/>.</summary>
    public static void VideoForItem(SceneObject videoButton, LockedItem item)
    {
        var caller = videoButton.With<RewardedVideoButton>(c => c.RewardKind = RewardedVideoButton.ItemVideo);
        caller.Succeeded.Add(item.VideoWatched);
        videoButton.GetComponent<ScreenButton>()!.OnClick(caller.RequestVideo);
    }
}

/// <summary>Shows the number at the end of a popup's price text as a big figure beside the coin.</summary>
public sealed class PriceFromText : GameComponent
{
    public TextLabel? PriceText { get; set; }
    public TextLabel? PriceFigure { get; set; }

    protected override void Update()
    {
        if (!Alive(PriceText) || !Alive(PriceFigure)) return;
        var words = PriceText.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        PriceFigure.Text = words.Length > 0 ? words[^1] : "";
    }
}
