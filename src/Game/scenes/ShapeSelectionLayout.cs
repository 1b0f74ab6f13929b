using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// "Selection_2": the shapes of the chosen sweet, five tiles in a row (the other two groups stay hidden).
/// Candy and chocolate: heart, star, flower, fish, bear; cotton candy: Bear, Bird, Heart, Round, UniCorn.
/// In every row the first two shapes are open, the third is a level lock and the fourth an item lock, both
/// paid with coins. The fifth opens with ads, in a way of its own per sweet: the candy bear with three
/// rewarded videos for this visit, the chocolate bear with one interstitial for good, the cotton candy unicorn
/// with three rewarded videos for good. Short of coins, a child is offered the coin shop.
/// </summary>
public static class ShapeSelectionLayout
{
    public static readonly string[] SweetShapes = { "Heart", "Star", "Flower", "Fish", "Bear" };
    public static readonly string[] CottonShapes = { "Bear", "Bird", "Heart", "Round", "UniCorn" };

    /// <summary>How a shape is opened.</summary>
    public enum Opening { Free, LevelCoins, ItemCoins, ItemVideos, AdInterstitial, AdVideoCount }

    /// <summary>Each row's openings, by the shape's 1-based number.</summary>
    public static readonly Opening[] CandyOpenings = Row(Opening.ItemVideos);
    public static readonly Opening[] ChocolateOpenings = Row(Opening.AdInterstitial);
    public static readonly Opening[] CottonOpenings = Row(Opening.AdVideoCount);

    private static Opening[] Row(Opening fifth) => new[] { Opening.Free, Opening.Free, Opening.LevelCoins, Opening.ItemCoins, fifth };

    /// <summary>About one chain's coins, and about two.</summary>
    public const int LevelPrice = 40;
    public const int ItemPrice = 80;
    public const int VideoCount = 3;

    public static void Create()
    {
        Build.MainCamera("#FFF4E0");
        Build.Object("Background").Sprite("backgrounds/selection", order: 0);
        var hud = Hud.Build();
        var canvas = Build.Layer("Selection_Canvas", 10);
        var ribbon = Build.Object("Ribbon", canvas).At(0, 290).Image("ui/ribbon", 720, 192, takesTouches: false);
        Build.Object("Title", ribbon).At(0, 19).Label("", 72, Controls.White, width: 520, outlineHex: Controls.Ink).Translated(GrownUpsTexts.PickShape);

        var popUps = Build.Layer("LockPopUps", LockPieces.PopUpOrder);
        var levelPopUp = LockPieces.LevelPopUp(popUps);
        levelPopUp.ToastWhenShort = true;
        levelPopUp.ShortOfCoins.Add(() => OfferShop(hud, levelPopUp.Popup));

        var click = Build.Object("click_s").With<SoundPlayer>(a => a.Clip = new SoundClip("sounds/click"));
        var selection = Build.Object("Selection_2").With<ShapeChoiceScreen>(s => s.ClickSound = click);
        selection.ShapeGroups = new[]
        {
            Group(canvas, popUps, hud, "Candy_Shapes", "Candy_", "selection/candy_", SweetShapes, CandyOpenings, selection.ChooseCandyShape),
            Group(canvas, popUps, hud, "Chocolate_Shapes", "Chocolate_", "selection/chocolate_", SweetShapes, ChocolateOpenings, selection.ChooseChocolateShape),
            Group(canvas, popUps, hud, "Cotton_Candy_Shapes", "Cotton_", "selection/cotton_", CottonShapes, CottonOpenings, selection.ChooseCottonCandyShape),
        };

        HomeButton.Place(canvas);
        Build.Object("SoundHalper").Add<NamedSoundPlayer>();
    }

    /// <summary>A hidden row of five tiles; tile i (1-based) calls <paramref name="choose"/> with i, once it is open.</summary>
    private static SceneObject Group(SceneObject canvas, SceneObject popUps, Hud hud, string name, string prefix, string artPrefix, string[] shapes,
        Opening[] openings, Action<int> choose)
    {
        var group = Build.Object(name, canvas).At(0, -60).Hidden();
        for (int i = 0; i < shapes.Length; i++)
        {
            int shape = i + 1;
            string tileName = prefix + shapes[i];
            var holder = Build.Object(tileName + "_Holder", group).At(-720 + 360 * i, 0)
                .Add<IdlePulse>(p => { p.PeakScale = 1.03f; p.PeriodSeconds = 3f; p.DelaySeconds = 0.4f * shape; });
            var tile = Controls.Button(holder, tileName, artPrefix + shapes[i].ToLowerInvariant(), 0, 0, 300, 300, null, sound: "");
            var choice = tile.With<ShapeChoice>(c => c.Chosen = () => choose(shape));
            tile.Add<ButtonAction>(a => a.Point(choice.LoadMomDress));
            switch (openings[i])
            {
                case Opening.LevelCoins:
                    LockPieces.LevelLockOn(tile, tileName + "_Lock", LevelPrice);
                    break;
                case Opening.ItemCoins:
                case Opening.ItemVideos:
                    ItemLock(holder, tile, popUps, hud, tileName, openings[i] == Opening.ItemVideos);
                    break;
                case Opening.AdInterstitial:
                    AdLock.Interstitial(tile, InterstitialUnlockType.Permanent);
                    break;
                case Opening.AdVideoCount:
                    AdLock.Video(tile, RewardedVideoUnlockType.AfterVideoCount, VideoCount);
                    break;
            }
        }
        return group;
    }

    private static void ItemLock(SceneObject holder, SceneObject tile, SceneObject popUps, Hud hud, string tileName, bool video)
    {
        var (popup, coin, videoButton, close, look) = LockPieces.ItemPopUp(popUps, tileName + "_PopUp", video, VideoCount);
        var price = video ? VideoCount : ItemPrice;
        var padlock = LockPieces.Padlock(tile, tileName + "_Padlock", price.ToString(System.Globalization.CultureInfo.InvariantCulture), video);
        look.TileFigure = padlock.Transform.FindChild("Price/Price_Text")?.Owner.GetComponent<TextLabel>();
        var item = Build.Object(tileName + "_Locked", holder).With<LockedItem>(l =>
        {
            l.ItemButton = tile;
            l.Padlock = padlock;
            l.AnimatedObject = holder;
            l.Popup = popup;
            l.UnlocksWithVideos = video;
            l.VideosToUnlock = VideoCount;
            l.VideoButton = videoButton;
            l.Price = ItemPrice;
            l.Look = look;
        });
        coin.GetComponent<ScreenButton>()!.OnClick(item.BuyWithCoins);
        if (look.PlayButton is { } play) play.GetComponent<ScreenButton>()!.OnClick(item.PlayBoughtItem);
        if (video) LockPieces.VideoForItem(videoButton, item);
        close.GetComponent<ScreenButton>()!.OnClick(item.ClosePopup);
        BackKeyAction.On(popup, item.ClosePopup);
        item.ShortOfCoins.Add(() =>
        {
            ToastPresenter.Live?.ShowToast(GrownUpsTexts.Get(GrownUpsTexts.NotEnoughCoins));
            OfferShop(hud, popup);
        });
    }

    /// <summary>Short of coins: the lock's popup closes and the coin shop opens.</summary>
    private static void OfferShop(Hud hud, SceneObject? lockPopUp)
    {
        lockPopUp?.SetShown(false);
        hud.PopUps.OpenCoinShop();
    }
}
