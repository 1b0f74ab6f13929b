using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// "Main_Scene": the sweet shop. The sweet machine stands in the middle in front of its ring, the title
/// above it; Play is on the right, the two mini-games on the left shelves, music and settings at the top
/// right (the grown-ups' corner opens only after holding the gear). Popups: exit, rate us,
/// the back-key panels and the privacy panel (alone until its terms are accepted); the loading screen for the mini-games.
/// </summary>
public static class MainSceneLayout
{
    // The machine: drawn 3.9 units wide (0.8125 of its art); its crank axle is at art (360, 428) of 480 × 576.
    private const float MachineX = -0.9f, MachineY = -0.65f, MachineScale = 0.8125f;
    private static readonly Vector3 Axle = new(1.20f * MachineScale, -1.40f * MachineScale, 0);

    public static void Create()
    {
        Build.MainCamera("#FFE3EA");
        Build.Object("Background").Sprite("backgrounds/menu", order: 0);
        var title = Build.Object("Title_Holder").At(0, 3.45f).Add<IdlePulse>(p => { p.PeakScale = 1.02f; p.PeriodSeconds = 3f; });
        Build.Object("Title", title).Sprite("menu/title", order: 8, width: 6.0f);

        var circle = Build.Object("circle").At(MachineX, MachineY + 0.51f * MachineScale).Scale(0.35f).Sprite("menu/ring", order: 2, width: 5.6f).Add<SlowSpin>();
        // When the machine has shrunk away, the sweet it made sits in the ring.
        Build.Object("Prize_Sweet").At(MachineX, MachineY + 0.51f * MachineScale).Sprite("menu/machine_candy_1", order: 3, width: 2.6f)
            .Add<AnimationSounds>().Add<PopInAfter>(p => p.DelaySeconds = MainMenu.FirstStageDelay + MainMenu.SecondStageDelay + MainMenu.ShrinkSeconds);
        var stage1 = MachineStage1();
        var stage2 = MachineStage2();

        var canvas = Build.Layer("Menu_Canvas", 10);
        var popups = Build.Layer("Popup_Canvas", 30);

        var main = Build.Object("Main").With<MainMenu>(m =>
        {
            m.ClosedMachine = stage1;
            m.OpenMachine = stage2;
            m.Ring = circle;
        });
        var menuButtons = Build.Object("MainMenuButtons").With<MainMenuPanels>();
        var privacy = Build.Object("PrivacyPanel").With<PrivacyConsentPanel>();
        var rateHandler = Build.Object("PopupHandler").With<RateUsPrompt>();
        Build.Object("SoundHalper").Add<NamedSoundPlayer>();

        var loading = LoadingScreen.Place(Build.Layer("Loading_Canvas", 40));
        // The loading screen goes on to its mini-game by itself: the back key does nothing over it.
        BackKeyAction.On(loading.Owner, null);

        // ---- the menu buttons ----
        var all = Build.Object("All_Btn", canvas).Hidden();   // shown by the privacy panel once the terms are accepted
        main.MenuButtons = all;

        var play = Build.Object("Play_Btn_Holder", all).At(520, -150).Add<IdlePulse>();
        Controls.RoundButton(play, "Play_Btn", "ui/button_play", 0, 0, main.Play, size: Controls.MainButtonSize);
        Build.Object("Play_Hint", all).At(600, -250).Image("ui/hint_hand", 220, 220, takesTouches: false).Add<IdleHintHand>();

        MiniGame(all, "Bird_Game_Btn", "menu/bird_game_button", -780, 140, SceneNames.BirdMiniGame, loading);
        MiniGame(all, "Candy_Machine_Btn", "menu/candy_machine_game_button", -780, -100, SceneNames.CandyMachineGame, loading);

        main.MusicOnButton = Controls.RoundButton(all, "Sound_on", "ui/button_music_on", 620, 400, main.TurnMusicOff, size: 160);
        main.MusicOffButton = Controls.RoundButton(all, "Sound_off", "ui/button_music_off", 620, 400, main.TurnMusicOn, size: 160).Hidden();

        // Settings: the gear must be held (grown-ups); it opens the grown-ups' corner, placed with the popups below.
        var gear = Controls.HoldButton(all, "Setting_Btnn", "ui/button_settings", 820, 400, () => main.ToggleSettings(), size: 160);

        // The maker's other games: the card with the rotating icon (its more-games button, shown while the card has no
        // game to show, opens the more-apps page, as the settings' more-games button does).
        var moreAppsLayer = Build.Layer("MoreApps_Canvas", 28);
        var moreApps = PromoPieces.MoreAppsPage(moreAppsLayer);
        main.MoreAppsPage = moreApps;
        PromoPieces.Card(all, "CrossPromotion", -800, 385, () => moreApps.SetShown(true));
        var promoWindowLayer = Build.Layer("PromoWindow_Canvas", 26);
        PromoPieces.Window(promoWindowLayer);

        // ---- popups (later ones draw on top) ----
        // The grown-ups' corner (its links out are held; more games is the in-game page) and its terms page.
        var corner = GrownUpsCorner.Place(popups, main, main.RateUs, main.MoreGames, main.OpenPrivacyPolicy);
        main.Corner = corner;
        gear.TapPassesWhileShown = corner.Popup;

        var exitHolder = Build.Object("Exit_Panel", popups).Hidden();
        var exit = exitHolder.With<ExitConfirmation>(e => e.MenuButtons = all);
        var (exitPop, exitPanel) = Controls.Popup(exitHolder, "Exit_Panel_Pop_Up", GrownUpsTexts.Leaving);
        Build.Object("Sad_Face", exitPanel).At(0, 20).Image("menu/sad_face", 420, 308, takesTouches: false);
        Controls.RoundButton(exitPanel, "Exit_Panel_Yes_Btn", "ui/button_yes", -170, -380, exit.ConfirmExit, size: 190);
        Controls.RoundButton(exitPanel, "Exit_Panel_No_Btn", "ui/button_no", 170, -380, exit.CancelExit, size: 190);
        exit.Popup = exitPop;
        main.ExitPopup = exitPop;

        var (ratePop, ratePanel) = Controls.Popup(popups, "rate_us_Pop", GrownUpsTexts.RateUs);
        Build.Object("Rate_Stars", ratePanel).At(0, 10).Image("menu/rate_stars", 825, 275, takesTouches: false);
        Controls.HoldButton(ratePanel, "Rate_Btn", "ui/button_yes", -170, -380, rateHandler.RateUs, size: 190);
        Controls.RoundButton(ratePanel, "rate_us_later_Btn", "ui/button_close", 170, -380, rateHandler.Later, size: 190);
        main.RateUsPopup = ratePop;
        BackKeyAction.On(ratePop, rateHandler.Later);
        rateHandler.RateUsPopup = ratePop;

        var (existPanel, existContent) = Controls.Popup(popups, "ExistPanel", GrownUpsTexts.Leaving);
        Build.Object("Sad_Face", existContent).At(0, 20).Image("menu/sad_face", 420, 308, takesTouches: false);
        Controls.RoundButton(existContent, "ExitApplication_Btn", "ui/button_yes", -170, -380, menuButtons.ExitApplication, size: 190);
        Controls.RoundButton(existContent, "ExistPanel_Close_Btn", "ui/button_no", 170, -380, menuButtons.ClosePanel, size: 190);
        menuButtons.ExitPanel = existPanel;

        var (rateUs, rateUsContent) = Controls.Popup(popups, "RateUs", GrownUpsTexts.RateUs);
        Build.Object("Rate_Stars", rateUsContent).At(0, 10).Image("menu/rate_stars", 825, 275, takesTouches: false);
        Controls.HoldButton(rateUsContent, "RateUsLink_Btn", "ui/button_yes", -170, -380, menuButtons.OpenRatingPage, size: 190);
        Controls.RoundButton(rateUsContent, "RateUs_Close_Btn", "ui/button_close", 170, -380, menuButtons.ClosePanel, size: 190);
        menuButtons.RateUsPanel = rateUs;

        // The privacy terms, for grown-ups: until they are accepted (held, like every grown-up control) only this panel
        // shows: the promotions wait, and the back key opens nothing over it.
        var (gdpr, gdprContent) = Controls.Popup(popups, "GDPRPanel", GrownUpsTexts.ConsentTitle);
        // Only an answer closes it; shown as the menu is made, it takes the key again once the menu has started.
        BackKeyAction.On(gdpr, null).TakesAgainWhenStarted = true;
        Controls.ParentText(gdprContent, "GDPR_Text", "", 0, 40, 900, 400).Translated(GrownUpsTexts.ConsentText);
        Controls.HoldButton(gdprContent, "CloseGDPRPanel_Btn", "ui/button_yes", 150, -380, () =>
        {
            menuButtons.CloseConsentPanel();
            privacy.AcceptPrivacyPolicy();
        }, size: 190);
        // The lock opens the terms inside the game, on top of the consent panel (its own popup comes later).
        var terms = GrownUpsCorner.TermsPagePopup(popups);
        corner.Terms = terms;
        var link = Controls.HoldButton(gdprContent, "VisitOurWebsite_Btn", "ui/button_blank", -150, -380, terms.Open, size: 190).Owner;
        link.GetComponent<ScreenImage>()!.Sprite = Sprite.Tinted("ui/button_blank", "#35C2B9", "#23968F");
        Build.Object("VisitOurWebsite_Glyph", link).Image("menu/lock_badge", 120, 120, takesTouches: false);
        menuButtons.ConsentPanel = gdpr;

        privacy.PolicyPanel = gdpr;
        privacy.MenuButtonGroup = all;
        privacy.ExitPanelHolder = exitHolder;
        privacy.HeldBack = [promoWindowLayer, moreAppsLayer];

        // The menu's interstitial placement (none before the child has played).
        Build.Object("Menu_Ads").Add<InterstitialPlacement>(a => a.Placement = AdPlacement.Menu);
    }

    private static void MiniGame(SceneObject parent, string name, string art, float x, float y, string scene, LoadingScreenController loading)
    {
        var go = Controls.RoundButton(parent, name, art, x, y, null, size: 184);
        var open = go.With<LoadingScreenOpener>(o =>
        {
            o.Screen = loading;
            o.SceneName = scene;
            o.PictureImage = loading.Transform.FindChild("Loading_Sweet/" + LoadingScreen.PictureName)?.GetComponent<ScreenImage>();
            o.PictureSprite = new Sprite(art);
        });
        go.GetComponent<ScreenButton>()!.Tapped.Add(open.Open);
    }

    /// <summary>Stage 1: the closed machine; its crank turns and the machine bobs once its animator is on.</summary>
    private static SceneObject MachineStage1()
    {
        var stage = Build.Object("machine_anim_1").At(MachineX, MachineY);
        Build.Object("machine_body_1", stage).Sprite("menu/machine_stage1", order: 3, width: 4.8f * MachineScale);
        Build.Object("lever", stage).At(Axle.X, Axle.Y).Sprite("menu/machine_lever", order: 4, width: 0.96f * MachineScale);
        stage.Add<AnimationSounds>();
        var crank = new MotionClip("machine_crank", 1.0f, loop: true)
            .RotateZ("lever", (0f, 0f), (1.0f, -360f))
            .ScaleY("machine_body_1", (0f, 1f), (0.25f, 0.97f), (0.5f, 1f), (0.75f, 0.97f), (1.0f, 1f))
            .ScaleX("machine_body_1", (0f, 1f), (0.25f, 1.02f), (0.5f, 1f), (0.75f, 1.02f), (1.0f, 1f))
            .Event(0.5f, nameof(AnimationSounds.Click));
        MotionPlayer.AddTo(stage, crank, enabled: false);
        return stage;
    }

    /// <summary>Stage 2: the open machine with sweets popping out of the top; the whole stage shrinks away into the ring.</summary>
    private static SceneObject MachineStage2()
    {
        var stage = Build.Object("machine_anim_2").At(MachineX, MachineY).Hidden();
        Build.Object("machine_body_2", stage).Sprite("menu/machine_stage2", order: 3, width: 4.8f * MachineScale);
        Build.Object("lever", stage).At(Axle.X, Axle.Y).Rotate(-90).Sprite("menu/machine_lever", order: 4, width: 0.96f * MachineScale);
        stage.Add<AnimationSounds>();
        (string name, string art, float width, float toX, float toY, float at)[] sweets =
        {
            ("machine_candy_1", "menu/machine_candy_1", 1.0f, -2.3f, 3.1f, 0f),
            ("machine_candy_2", "menu/machine_candy_2", 0.7f, 2.2f, 2.7f, 0.5f),
            ("machine_candy_3", "menu/machine_candy_3", 0.75f, 0.6f, 3.6f, 1.0f),
        };
        var pop = new MotionClip("machine_pop", 1.5f, loop: true)
            .ScaleY("machine_body_2", (0f, 1f), (0.12f, 0.95f), (0.3f, 1.03f), (0.5f, 1f), (0.62f, 0.95f), (0.8f, 1.03f), (1.0f, 1f), (1.12f, 0.95f), (1.3f, 1.03f), (1.5f, 1f));
        const float fromY = 1.71f * MachineScale, flight = 0.9f;
        foreach (var (name, art, width, toX, toY, at) in sweets)
        {
            Build.Object(name, stage).At(0, fromY).Scale(0.4f).Sprite(art, order: 6, width: width);
            float end = at + flight;
            pop.MoveX(name, (0f, 0f), (at, 0f), (end, toX), (1.5f, toX))
               .MoveY(name, (0f, fromY), (at, fromY), (at + flight * 0.5f, toY + 0.5f), (end, toY), (1.5f, toY))
               .Scale(name, (0f, 0f), (at, 0.4f), (at + 0.2f, 1f), (end, 1f), (Math.Min(end + 0.2f, 1.5f), 0f))
               .Event(at, nameof(AnimationSounds.Pop));
        }
        MotionPlayer.AddTo(stage, pop, enabled: false);
        return stage;
    }
}
