using Engine.Layout;

namespace Game.Scenes.Shared;

/// <summary>
/// The promotions of the maker's other games as the scenes place them: the card with the rotating icon,
/// the promotion window, the native tile and the more-apps page. Every link out of the game is held
/// (the parental gate), except on the more-apps page, which only a held button opens.
/// </summary>
public static class PromoPieces
{
    public const float CardSize = 210, IconSize = 156, MoreGamesSize = 150;

    /// <summary>The maker's page of games, in three colours (the more-games button cycles them).</summary>
    private static readonly (string fill, string shade)[] MoreGamesColours = { ("#FF5C8A", "#D93A6B"), ("#45A6F0", "#2E7FC7"), ("#62CC4E", "#3FA33A") };

    /// <summary>The built-in games of the more-apps page (the running one is skipped).</summary>
    public static List<BuiltInGame> BuiltInGames() => new()
    {
        new BuiltInGame { AppIcon = new Sprite("menu/bird_game_button"), AppName = "Sweet Bird", AppId = "com.wobszumpy.sweetbird" },
        new BuiltInGame { AppIcon = new Sprite("menu/candy_machine_game_button"), AppName = "Candy Claw", AppId = "com.wobszumpy.candyclaw" },
        new BuiltInGame { AppIcon = new Sprite("icon"), AppName = "Sweet Kitchen", AppId = AppInfo.DefaultIdentifier },
    };

    /// <summary>
    /// The card with the rotating icon (menu mode): the game's own logo until an icon is ready, the icon
    /// (held, it opens the shown game's listing) and beside it the more-games button.
    /// </summary>
    public static GifCrossPromotion Card(SceneObject parent, string name, float x, float y, Action? onMoreGames)
    {
        var card = Build.Object(name, parent).At(x, y);
        var play = Controls.HoldButton(card, "Promo_Play_Btn", "promo/card_frame", 0, 0, () => { }, size: CardSize);
        var logo = Build.Object("Promo_GameLogo", play.Owner).Image("icon", IconSize, IconSize, takesTouches: false);
        var image = Build.Object("Promo_Image", play.Owner).With<ScreenPicture>(p =>
        {
            p.Size = new Vector2(IconSize, IconSize);
            p.TakesTouches = false;
        }).Owner;
        RingOnTop(play);
        var badge = Build.Object("Promo_Badge", card).At(82, 82).Image("ui/star", 72, 72, takesTouches: false);
        var more = MoreGamesButton(card, CardSize / 2 + 40 + MoreGamesSize / 2, 0, onMoreGames);
        return card.With<GifCrossPromotion>(g =>
        {
            g.ControlsMoreGames = true;
            g.PromotionImage = image;
            g.ImageBadge = badge;
            g.MoreGamesButton = more;
            g.PlayButton = play;
            g.GameLogo = logo;
        });
    }

    /// <summary>A held round button whose picture changes every second; it opens <paramref name="onHeld"/> (by default the maker's page).</summary>
    private static SceneObject MoreGamesButton(SceneObject parent, float x, float y, Action? onHeld)
    {
        var gate = Controls.HoldButton(parent, "Promo_MoreGames_Btn", "ui/button_blank", x, y, onHeld ?? PromotionLinks.MoreGames, size: MoreGamesSize);
        var face = gate.Owner.GetComponent<ScreenImage>()!;
        face.Sprite = Sprite.Tinted("ui/button_blank", MoreGamesColours[0].fill, MoreGamesColours[0].shade);
        Build.Object("Promo_MoreGames_Glyph", gate.Owner).Image("menu/more_games", 90, 90, takesTouches: false);
        RingOnTop(gate);
        Build.Object("Promo_MoreGames_Pictures", gate.Owner).Add<MoreGamesPictureCycle>(m =>
        {
            m.Image = face;
            m.Pictures = MoreGamesColours.Select(c => Sprite.Tinted("ui/button_blank", c.fill, c.shade)).ToArray();
        });
        return gate.Owner;
    }

    /// <summary>Moves a held button's ring after the pictures put on the button, so that it fills over them.</summary>
    private static void RingOnTop(ParentalGate gate)
    {
        if (gate.Ring is not { } ring) return;
        var t = ring.Owner.Transform;
        var button = t.Parent!;
        t.SetParent(null, false);
        t.SetParent(button, false);
    }

    /// <summary>The promotion window: one game's picture, two held buttons to its listing and a close button.</summary>
    public static PromotionWindowHandler Window(SceneObject popups)
    {
        var (window, panel) = Controls.Popup(popups, "PromoWindow", GrownUpsTexts.MoreFun);
        Build.Object("PromoWindow_Frame", panel).At(0, 20).Image("promo/card_frame", 440, 440, takesTouches: false);
        var image = Build.Object("PromoWindow_Image", panel).At(0, 20).With<ScreenPicture>(p =>
        {
            p.Size = new Vector2(330, 330);
            p.TakesTouches = false;
        }).Owner;
        var play = Controls.HoldButton(panel, "PromoWindow_Play_Btn", "ui/button_play", -240, -380, () => { }, size: 190);
        var ok = Controls.HoldButton(panel, "PromoWindow_Ok_Btn", "ui/button_yes", 0, -380, () => { }, size: 190);
        var handler = Build.Object("SelfCrossPromotion").With<PromotionWindowHandler>(h =>
        {
            h.PromotionImage = image;
            h.PlayButton = play;
            h.OkButton = ok;
            h.Window = window;
        });
        Controls.RoundButton(panel, "PromoWindow_Close_Btn", "ui/button_close", 240, -380, handler.Close, size: 190);
        // Escape closes it as its close button does, before anything below it hears the key.
        BackKeyAction.On(window, handler.Close);
        return handler;
    }

    /// <summary>The native tile: a card with one game's icon, its name and a held play button; hidden until it has a game.</summary>
    public static NativeTileHandler Tile(SceneObject parent, float x, float y)
    {
        var tile = Build.Object("NativeAd_Tile", parent).At(x, y).Hidden();
        Build.Object("NativeAd_Card", tile).Image("promo/tile", 540, 200, takesTouches: false);
        var image = Build.Object("NativeAd_Image", tile).At(-170, 0).With<ScreenPicture>(p =>
        {
            p.Size = new Vector2(140, 140);
            p.TakesTouches = false;
        }).Owner;
        var title = Build.Object("NativeAd_Title", tile).At(10, 0).Label("", 40, Controls.Ink, width: 190, height: 120).GetComponent<TextLabel>();
        var play = Controls.HoldButton(tile, "NativeAd_Play_Btn", "ui/button_play", 185, 0, () => { }, size: 150);
        return Build.Object("NativeAds").With<NativeTileHandler>(h =>
        {
            h.PromotionImage = image;
            h.PlayButton = play;
            h.TitleLabel = title;
            h.Tile = tile;
        });
    }

    /// <summary>
    /// The more-apps page, all inside its panel: the games in rows of three, two rows at a time, with the arrows that
    /// scroll them beside the rows, and on the panel's bottom edge the maker's page (held) and a close button. The back
    /// key closes it.
    /// </summary>
    public static SceneObject MoreAppsPage(SceneObject popups)
    {
        const float tile = 190, iconSize = 140, rowsX = -100, firstRowY = 150, arrowX = 390;
        var (page, panel) = Controls.Popup(popups, "MoreAppsPage", GrownUpsTexts.MoreGames);
        BackKeyAction.On(page, () => page.SetShown(false));
        // The rows' middle column stands left of the arrows; the list scrolls its content within this holder.
        var rows = Build.Object("MoreApps_Rows", panel).At(rowsX, firstRowY);
        var content = Build.Object("MoreApps_Content", rows);
        var template = Build.Object("MoreApps_Item", panel).Hidden();
        var frame = Build.Object("MoreApps_Item_Frame", template).Image("promo/card_frame", tile, tile);
        var button = frame.AddComponent<ScreenButton>();
        frame.Add<ButtonFeedback>();
        var icon = Build.Object("MoreApps_Item_Icon", frame).Image("icon", iconSize, iconSize, takesTouches: false).GetComponent<ScreenImage>();
        var picture = Build.Object("MoreApps_Item_Picture", frame).With<ScreenPicture>(p =>
        {
            p.Size = new Vector2(iconSize, iconSize);
            p.TakesTouches = false;
            p.Enabled = false;
        });
        var name = Build.Object("MoreApps_Item_Name", template).At(0, -(tile / 2 + 30)).Label("", 34, Controls.Ink, width: MoreAppsList.CellWidth - 10, outlineHex: null).GetComponent<TextLabel>();
        template.Add<MoreAppsEntryView>(v =>
        {
            v.Icon = icon;
            v.PictureView = picture;
            v.NameLabel = name;
            v.TapButton = button;
        });
        var list = content.With<MoreAppsList>(c =>
        {
            c.EntryTemplate = template;
            c.Content = content;
        });
        Controls.RoundButton(panel, "MoreApps_Up_Btn", "ui/button_next", arrowX, firstRowY, list.ScrollUp, size: 180).Rotate(90);
        Controls.RoundButton(panel, "MoreApps_Down_Btn", "ui/button_next", arrowX, firstRowY - MoreAppsList.CellHeight, list.ScrollDown, size: 180).Rotate(-90);
        var maker = Controls.HoldButton(panel, "MoreApps_MoreGames_Btn", "ui/button_blank", -170, -380, PromotionLinks.MoreGames, size: 190);
        maker.Owner.GetComponent<ScreenImage>()!.Sprite = Sprite.Tinted("ui/button_blank", "#35C2B9", "#23968F");
        Build.Object("MoreApps_MoreGames_Glyph", maker.Owner).Image("menu/more_games", 110, 110, takesTouches: false);
        RingOnTop(maker);
        Controls.RoundButton(panel, "MoreApps_Close_Btn", "ui/button_close", 170, -380, () => page.SetShown(false), size: 190);
        page.Add<MoreAppsPageHandler>(h => h.EntryList = list).Add<MoreAppsBuiltInGames>(l => l.AndroidApps = BuiltInGames());
        return page;
    }
}
