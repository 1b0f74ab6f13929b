/*
 * Drives the main menu through taps, holds, back presses and direct component calls, and reads the
 * outcome from what shows, the preferences, the log and the fake services. Most tests begin with
 * Menu(), which opens the scene directly; the music and link tests start the game from its
 * beginning and wait until the menu is up. Times are reached by running the host for fixed spans,
 * so checks often sit just before and just after an event.
 */
using Engine;
using Engine.Testing;
using Engine.Testing.Fakes;
using Game.Tests.scenes;

namespace Game.Tests.core;

/// <summary>The main menu: its back-key panels, consent, exit popup, machine intro, music toggles, settings and links.</summary>
public class MenuTests
{
    /// <summary>
    /// Given preferences replace the consented ones instead of adding to them, so a test that
    /// passes its own and still needs consent must set "PrivacyPolicy" itself. The two frames let
    /// the menu decide which panels to show.
    /// </summary>
    private static TestHost Menu(Action<IPreferenceStore>? prefs = null, ISoundDevice? audio = null)
    {
        var host = GameHost.Start(SceneNames.MainScene, prefs ?? GameHost.Consented, audio: audio);
        host.Frames(2);
        return host;
    }

    private static MainMenuPanels Buttons(TestHost host) => host.Component<MainMenuPanels>("MainMenuButtons");

    /// <summary>The back-key panels of the menu and of its exit confirmation that show now.</summary>
    private static string[] BackPanels(TestHost host)
        => new[] { "RateUs", "ExistPanel", "Exit_Panel_Pop_Up" }.Where(host.Shows).ToArray();

    /// <summary>
    /// None of the rows sets "PrivacyPolicy", so the consent panel must stay up whatever the two
    /// older keys say. Pressing five times also catches a panel that opens only on a later press.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]   // a fresh install
    [InlineData(1, 0)]   // the first-run panel was closed, the terms not yet accepted
    [InlineData(0, 1)]   // with "rateus" set the exit panel would have come
    public void Until_the_terms_are_accepted_the_back_key_opens_nothing_over_the_consent_panel(int privacy, int rateus)
    {
        var host = Menu(p =>
        {
            p.SetInt("privacy", privacy);
            p.SetInt("rateus", rateus);
        });
        for (int i = 0; i < 5; i++)
        {
            host.Back();
            Assert.Empty(BackPanels(host));
            Assert.True(host.Shows("GDPRPanel"));
        }
    }

    [Fact]
    public void The_exit_panels_buttons_close_it_or_quit()
    {
        var host = Menu();
        var buttons = Buttons(host);
        // The test shows the panel directly instead of through the back key, so it also has to
        // raise the flag that the close button is expected to lower.
        buttons.IsPanelOpen = true;
        buttons.ExitPanel!.SetShown(true);
        host.Run(0.4f);
        host.Component<ScreenButton>("ExistPanel_Close_Btn").Press();
        Assert.False(host.Shows("ExistPanel"));
        Assert.False(buttons.IsPanelOpen);

        buttons.ExitPanel.SetShown(true);
        host.Run(0.4f);
        host.Component<ScreenButton>("ExitApplication_Btn").Press();
        Assert.True(((FakeQuit)host.Services.Quit).QuitRequested);
    }

    /// <summary>
    /// "PrivacyPolicy" is 1 in all three rows. In the last one "privacy" is still 0, so the panel
    /// is closed by a hold of 2.2 s before the back key is tried.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]   // closed on an earlier visit
    [InlineData(1, 1, false)]   // with "rateus" set the menu's own exit panel would have come too
    [InlineData(0, 0, true)]    // closed in this visit
    public void Once_the_first_run_panel_is_closed_one_back_press_asks_about_leaving_and_the_next_answers_no(int privacy, int rateus, bool closeNow)
    {
        var host = Menu(p =>
        {
            p.SetInt("privacy", privacy);
            p.SetInt("rateus", rateus);
            p.SetInt("PrivacyPolicy", 1);
        });
        if (closeNow)
        {
            host.Run(0.4f);
            host.Hold("CloseGDPRPanel_Btn", 2.2f);
            host.Frames(2);
        }
        // The first press opens the confirmation and hides the menu buttons. The second counts as
        // "no": it closes the confirmation and brings the buttons back, so the presses alternate
        // instead of stacking panels.
        host.Back();
        Assert.Equal(new[] { "Exit_Panel_Pop_Up" }, BackPanels(host));
        Assert.False(host.Shows("All_Btn"));
        host.Back();
        Assert.Empty(BackPanels(host));
        Assert.True(host.Shows("All_Btn"));
    }

    [Fact]
    public void On_a_fresh_install_only_the_privacy_panel_shows_until_a_grown_up_holds_accept_and_then_the_menu_stays()
    {
        // An empty action is passed and not null, because null would make Menu() fall back to the
        // consented preferences.
        var host = Menu(prefs: _ => { });
        Assert.True(host.Shows("GDPRPanel"));
        Assert.False(host.Shows("Play_Btn"));
        Assert.False(host.Shows("Exit_Panel"));
        host.Run(0.4f);
        host.Tap("CloseGDPRPanel_Btn");   // a child's tap accepts nothing
        Assert.True(host.Shows("GDPRPanel"));

        host.Hold("CloseGDPRPanel_Btn", 2.2f);
        Assert.False(host.Shows("GDPRPanel"));
        Assert.True(host.Shows("Play_Btn") && host.Shows("Exit_Panel"));
        Assert.Equal(1, host.Prefs.GetInt("PrivacyPolicy"));

        // Entering the scene again checks that the acceptance outlasts the visit in which it was
        // given.
        host.Go(SceneNames.MainScene);
        Assert.False(host.Shows("GDPRPanel"));
        Assert.False(Buttons(host).IsPanelOpen);
        Assert.True(host.Shows("Play_Btn"));
    }

    [Fact]
    public void A_panel_guard_reports_a_missing_panel_instead_of_failing()
    {
        var host = Menu();
        var buttons = Buttons(host);
        // With a panel reference gone, ClosePanel must stop before it touches the flag:
        // IsPanelOpen stays true and no exception reaches the log.
        buttons.RateUsPanel = null;
        buttons.IsPanelOpen = true;
        buttons.ClosePanel();
        Assert.True(buttons.IsPanelOpen);
        Assert.DoesNotContain(host.Log, l => l.Contains("Exception"));
    }

    [Fact]
    public void The_exit_popups_no_brings_the_menu_buttons_back()
    {
        const bool buttonsBack = true;
        var host = Menu();
        host.Back();
        Assert.True(host.Shows("Exit_Panel_Pop_Up"));
        Assert.False(host.Shows("All_Btn"));
        host.Run(0.4f);
        host.Tap("Exit_Panel_No_Btn");
        Assert.False(host.Shows("Exit_Panel_Pop_Up"));
        Assert.Equal(buttonsBack, host.Shows("All_Btn"));
        // Answering "no" must not have asked to quit. Only the ConfirmExit call below may set
        // QuitRequested, on the same fake.
        var quit = (FakeQuit)host.Services.Quit;
        Assert.False(quit.QuitRequested);
        host.Component<ExitConfirmation>("Exit_Panel").ConfirmExit();
        Assert.True(quit.QuitRequested);
    }

    /// <summary>
    /// The runs add up to checks at about 2.0, 2.2, 4.5, 4.7, 10.0 and 15.5 s. The first two
    /// bracket the crank at 2.1 s and the next two the opening at 4.6 s; by 10.0 s the machine is
    /// at about half size, and by 15.5 s it is gone and the circle has full size.
    /// </summary>
    [Fact]
    public void The_machine_intro_turns_the_crank_at_2_1_s_opens_the_machine_at_4_6_s_and_shrinks_it_into_the_ring()
    {
        var host = Menu();
        var stage1 = host.Object("machine_anim_1");
        var stage2 = host.All("machine_anim_2").Single();
        var circle = host.Object("circle");
        host.Run(2.0f);
        Assert.False(stage1.GetComponent<MotionPlayer>()!.Enabled);
        host.Run(0.2f);
        Assert.True(stage1.GetComponent<MotionPlayer>()!.Enabled);
        host.Run(2.3f);
        Assert.True(stage1.IsShown);
        Assert.False(stage2.IsShown);
        host.Run(0.2f);
        Assert.False(stage1.IsShown);
        Assert.True(stage2.IsShown && stage2.GetComponent<MotionPlayer>()!.Enabled);
        host.Run(5.3f);
        Assert.InRange(stage2.Transform.LocalScale.X, 0.4f, 0.6f);
        host.Run(5.5f);
        Assert.Equal(new Vector2(0, 0), new Vector2(stage2.Transform.LocalScale.X, stage2.Transform.LocalScale.Y));
        Assert.Equal(new Vector2(1, 1), new Vector2(circle.Transform.LocalScale.X, circle.Transform.LocalScale.Y));
    }

    [Fact]
    public void The_music_toggle_stops_and_starts_the_kept_music_and_shows_its_state_on_the_next_visit()
    {
        var audio = new RecordingAudio();
        var host = GameHost.Start(prefs: GameHost.Consented, audio: audio);
        host.Run(3.3f);
        var music = BackgroundMusic.Current!.Music;
        Assert.True(host.Shows("Sound_on") && !host.Shows("Sound_off"));

        // The button shows the present state, so tapping Sound_on switches the music off and swaps
        // in Sound_off.
        host.Tap("Sound_on");
        Assert.False(music!.IsPlaying);
        Assert.True(host.Shows("Sound_off") && !host.Shows("Sound_on"));
        Assert.Contains("Sound_On_Btn", host.Log);

        // The trip to another scene and back is made while the music is off, so the new menu has
        // to show the kept state and not its default.
        host.Go(SceneNames.SweetSelection);
        host.Go(SceneNames.MainScene);
        Assert.True(host.Shows("Sound_off") && !host.Shows("Sound_on"));

        host.Tap("Sound_off");
        Assert.True(music.IsPlaying);
        Assert.True(host.Shows("Sound_on") && !host.Shows("Sound_off"));
        Assert.Contains("Sound_Off_Btn", host.Log);
        // The two plays are the one at the start and the one from tapping Sound_off. Coming back
        // to the menu while muted must not add a third.
        Assert.Equal(2, audio.MainPlays("music_menu"));
    }

    [Fact]
    public void The_grown_ups_corner_opens_only_after_holding_the_gear_and_closes_with_its_button_or_the_back_key()
    {
        var host = Menu();
        // A tap and a hold of 1 s both fall short of the gate's DefaultHoldSeconds, so the panel
        // stays closed.
        host.Tap("Setting_Btnn");
        host.Hold("Setting_Btnn", 1.0f);
        Assert.False(host.Shows("GrownUps_Panel"));
        host.Hold("Setting_Btnn", ParentalGate.DefaultHoldSeconds + 0.1f);
        Assert.True(host.Shows("GrownUps_Panel"));
        host.Run(0.4f);
        host.Tap("GrownUps_Close_Btn");
        Assert.False(host.Shows("GrownUps_Panel"));
        host.Hold("Setting_Btnn", ParentalGate.DefaultHoldSeconds + 0.1f);
        host.Run(0.4f);
        host.Back();
        Assert.False(host.Shows("GrownUps_Panel"));
    }

    [Fact]
    public void The_links_in_the_settings_open_the_store_page_and_the_privacy_policy_and_more_games_opens_the_more_apps_page()
    {
        var host = GameHost.Start(prefs: GameHost.Consented);
        host.Run(3.3f);
        host.Hold("Setting_Btnn", ParentalGate.DefaultHoldSeconds + 0.1f);
        host.Run(0.3f);
        host.Tap("Rate_Us_Btn");
        host.Tap("Privacy_Btn");
        Assert.Empty(host.Urls.Requested);   // the links out need their own hold too
        // The holds follow the order in which the addresses are expected below. More_Btn needs
        // just a tap, as it opens a page inside the game and requests no address.
        foreach (var link in new[] { "Rate_Us_Btn", "Privacy_Btn" }) host.Hold(link, ParentalGate.DefaultHoldSeconds + 0.1f);
        host.Tap("More_Btn");
        Assert.Equal(new[] { StoreLinks.AppDetails(host.World.Services.AppInfo.Identifier), StoreLinks.PrivacyPolicy }, host.Urls.Requested);
        Assert.True(host.Shows("MoreAppsPage"));
        // Rate_Us_Btn appears once, so the short tap before the hold logged nothing. The single
        // tap on More_Btn writes its line twice, and Privacy_Btn writes none.
        Assert.Equal(new[] { "Rate_Us_Btn", "More_Btn", "More_Btn" }, host.Log.Where(l => l.EndsWith("_Btn")));
    }

    [Fact]
    public void The_more_games_link_has_its_own_picture_not_the_coin_shops()
    {
        var host = Menu();
        var tray = host.All("GrownUps_Panel").Single();
        var more = tray.GetComponentsInChildren<ScreenImage>(true).Where(i => i.Owner.Name.StartsWith("More_Btn", StringComparison.Ordinal))
            .Select(i => i.Sprite?.Path).ToList();
        // An empty list would pass the next check without proving anything, so at least one
        // picture must be found first.
        Assert.NotEmpty(more);
        Assert.DoesNotContain(Hud.ShopButtonArt, more);
    }

    [Fact]
    public void Later_on_the_rate_us_popup_leads_to_the_exit_popup_with_the_menu_buttons()
    {
        var host = Menu();
        var main = host.Component<MainMenu>("Main");
        // The popup is shown and the buttons are hidden by hand, the opposite of what RateUsLater
        // must leave behind.
        main.RateUsPopup!.SetShown(true);
        main.MenuButtons!.SetShown(false);
        main.RateUsLater();
        Assert.False(main.RateUsPopup.IsShown);
        Assert.True(main.ExitPopup!.IsShown && main.MenuButtons.IsShown);
        Assert.Contains("No", host.Log);
    }

    [Fact]
    public void After_4_s_without_a_touch_a_hand_points_at_play_and_the_next_touch_sends_it_away()
    {
        var host = Menu();
        var hand = host.Component<IdleHintHand>("Play_Hint");
        host.Run(3.8f);
        Assert.False(hand.IsShowing);
        host.Run(0.4f);
        Assert.True(hand.IsShowing);
        host.PointerDownAtWorld(new Vector3(-3f, 3.5f, 0));
        host.PointerUp();
        Assert.False(hand.IsShowing);
        // The touch restarts the count: 3.8 s after it the hand is still away, although far more
        // than 4 s have passed since the menu opened.
        host.Run(3.8f);
        Assert.False(hand.IsShowing);
    }
}
