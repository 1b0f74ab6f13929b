/*
 * Plays the grown-ups' corner through a simulated host with taps, holds, the wheel and a clock
 * that the test moves. Most tests begin with Menu, which waits for the main scene, and go on with
 * OpenCorner, which gets past the parental gate with a long hold. Results are read from what the
 * host shows and from static state such as CornerSettings, MasterSound and Preferences. Where a
 * setting must last, the host is restarted and the same state is read again. The remaining tests
 * cover the break screen, the reset of progress, the links and the terms page.
 */
using Engine;
using Engine.Testing;
using Engine.Testing.Fakes;
using Game.GrownUps;
using Game.Tests.scenes;

namespace Game.Tests.grownups;

/// <summary>The grown-ups' corner: its settings over a restart, the music switch, the break reminder and the reset.</summary>
public class GrownUpsCornerTests
{
    /// <summary>
    /// Consent is given by default, since a start without it brings up the consent panel. A caller
    /// that passes its own prefs replaces that default and has to give consent itself, as the break
    /// screen test does.
    /// </summary>
    private static TestHost Menu(Action<IPreferenceStore>? prefs = null, Services? services = null)
    {
        var host = GameHost.Start(prefs: prefs ?? GameHost.Consented, services: services);
        Assert.True(host.RunUntil(() => host.ActiveScene == SceneNames.MainScene, 10f));
        host.Frames(2);
        return host;
    }

    /// <summary>
    /// Expects the main scene with nothing over the settings button. The hold lasts 0.1 s longer
    /// than the gate asks for, and the 0.4 s after it let the panel open.
    /// </summary>
    private static void OpenCorner(TestHost host)
    {
        host.Hold("Setting_Btnn", ParentalGate.DefaultHoldSeconds + 0.1f);
        host.Run(0.4f);
        Assert.True(host.Shows(GrownUpsPanel.PanelName));
    }

    [Fact]
    public void Every_setting_of_the_corner_is_set_with_the_mouse_and_survives_a_restart()
    {
        var host = Menu();
        OpenCorner(host);
        // The number at the end of a chip's name is its step, not its value: music step 2 is read
        // back as volume 0.5 and reminder step 2 as 30 minutes.
        foreach (var chip in new[] { "Music_Volume_2", "Sounds_Volume_0", "Break_Reminder_2" }) host.Tap(chip);
        Assert.False(host.Shows("Fewer_Ads_1"));   // on the second page
        host.Tap("GrownUps_Tab_Data");
        foreach (var chip in new[] { "Fewer_Ads_1", "Analytics_Switch_0", "Language_de" }) host.Tap(chip);

        // The checks come after the restart, so they see what the new start took from the saved
        // preferences and not what the taps left in memory.
        var again = host.Restart();
        Assert.True(again.RunUntil(() => again.ActiveScene == SceneNames.MainScene, 10f));
        Assert.Equal(2, CornerSettings.MusicStep);
        Assert.Equal(0.5f, MasterSound.MusicVolume);
        Assert.Equal(0f, MasterSound.EffectsVolume);
        Assert.True(CornerSettings.FewerAds);
        Assert.Equal(30, CornerSettings.BreakMinutes);
        Assert.True(AnalyticsServices.SwitchedOff);
        Assert.Equal("de", GrownUpsTexts.Current);
        OpenCorner(again);
        var corner = again.Component<GrownUpsPanel>(GrownUpsPanel.PanelName);
        // The stored language code alone would not prove this: the labels of the newly built panel
        // have to be written in German as well.
        Assert.Equal("Eltern", corner.Texts[0].label.Text);
        Assert.Contains(corner.Texts, t => t.label.Text == "Weniger Werbung");
    }

    [Fact]
    public void The_music_switch_is_the_bottom_step_of_the_music_volume_and_off_stays_off_at_the_next_start()
    {
        var host = Menu();
        var music = BackgroundMusic.Current!.Music!;
        OpenCorner(host);
        // Sets a known step, which the switch has to bring back at the end of the test.
        host.Tap("Music_Volume_3");
        host.Tap("GrownUps_Close_Btn");
        host.Run(0.4f);

        // The button is named after the present state, so tapping Sound_on turns the music off.
        // That is stored as step 0, the same as the lowest chip.
        host.Tap("Sound_on");
        Assert.Equal(0, CornerSettings.MusicStep);
        Assert.False(music.IsPlaying);

        var again = host.Restart();
        Assert.True(again.RunUntil(() => again.ActiveScene == SceneNames.MainScene, 10f));
        again.Frames(2);
        Assert.False(BackgroundMusic.Current!.Music!.IsPlaying);
        Assert.True(again.Shows("Sound_off"));
        // Switching on again returns to step 3, so the step from before the switch-off must have
        // been kept over the restart, beside the stored 0.
        again.Tap("Sound_off");
        Assert.Equal(3, CornerSettings.MusicStep);
        Assert.True(BackgroundMusic.Current!.Music!.IsPlaying);
    }

    [Fact]
    public void The_break_screen_comes_at_the_first_scene_change_after_the_chosen_time_and_stays_until_held()
    {
        var host = Menu(p =>
        {
            GameHost.Consented(p);
            p.SetInt(CornerSettings.BreakMinutesKey, 15);
        });
        // One minute short of the chosen 15, so this scene change must pass without a break.
        host.Clock.Advance(TimeSpan.FromMinutes(14));
        host.Go(SceneNames.SweetSelection);
        Assert.False(host.Shows(BreakReminder.ScreenName));

        // The total is now over 15.5 minutes and the break is due, yet a second of play in the
        // same scene must not bring it up.
        host.Clock.Advance(TimeSpan.FromMinutes(1.5));
        host.Run(1f);
        Assert.False(host.Shows(BreakReminder.ScreenName));   // only at a scene change
        host.Go(SceneNames.MainScene);
        Assert.True(host.Shows(BreakReminder.ScreenName));
        Assert.Equal(0, GameTime.Scale);

        host.Tap(BreakReminder.DoneButtonName);   // a child's tap does nothing
        host.Run(3f);
        Assert.True(host.Shows(BreakReminder.ScreenName));
        // The game's time scale is 0 while the screen stands, so the hold must be timed by
        // something other than scaled game time, or the screen could never be left.
        host.Hold(BreakReminder.DoneButtonName, ParentalGate.DefaultHoldSeconds + 0.1f);
        Assert.False(host.Shows(BreakReminder.ScreenName));
        Assert.Equal(1, GameTime.Scale);

        // The play time starts again from the end of the break.
        host.Clock.Advance(TimeSpan.FromMinutes(10));
        // Counted from the start, play would be at more than 25 minutes and the break due; counted
        // from the end of the break it is only 10.
        host.Go(SceneNames.SweetSelection);
        Assert.False(host.Shows(BreakReminder.ScreenName));
    }

    [Fact]
    public void Off_the_break_screen_never_comes()
    {
        // No reminder time is set in the preferences, so this also proves that the reminder is off
        // by default.
        var host = Menu();
        host.Clock.Advance(TimeSpan.FromHours(5));
        host.Go(SceneNames.SweetSelection);
        Assert.False(host.Shows(BreakReminder.ScreenName));
    }

    [Fact]
    public void Reset_held_then_confirmed_brings_back_a_first_start_and_keeps_consent_the_corner_and_the_old_save()
    {
        // The preferences go to a file in the test's data folder, because the reset has to leave a
        // copy of that file behind. The folder must exist before the store is used.
        var services = Services.CreateTest();
        string folder = services.DataDirectory.PersistentDataPath;
        Directory.CreateDirectory(folder);
        services.Prefs = new FilePreferenceStore(Path.Combine(folder, Services.PrefsFileName));
        GameHost.Consented(services.Prefs);
        // The coins, the candy lock and the star count are progress, which the reset must clear.
        // The three values after them belong to the corner and must survive it.
        services.Prefs.SetInt(CoinWallet.TotalCoinKey, 777);
        services.Prefs.SetInt("Candy_Fish_Locked", 1);
        services.Prefs.SetInt("SkillStarCount", 4);
        services.Prefs.SetInt(CornerSettings.FewerAdsKey, 1);
        services.Prefs.SetString(CornerSettings.LanguageKey, "fr");
        services.Prefs.SetInt(AnalyticsServices.OffKey, 1);
        // The store is already filled, consent included, so the preparation step is left empty.
        var host = Menu(prefs: _ => { }, services: services);

        OpenCorner(host);
        host.Tap(GrownUpsCorner.ResetProgressName);
        Assert.False(host.Shows("Reset_Question"));   // a tap is not enough
        host.Hold(GrownUpsCorner.ResetProgressName, ParentalGate.DefaultHoldSeconds + 0.1f);
        host.Run(0.4f);
        // Answering No must leave the coins alone and let the question be asked again.
        host.Tap("Reset_No_Btn");
        Assert.Equal(777, Preferences.GetInt(CoinWallet.TotalCoinKey));
        host.Hold(GrownUpsCorner.ResetProgressName, ParentalGate.DefaultHoldSeconds + 0.1f);
        host.Run(0.4f);
        host.Tap("Reset_Yes_Btn");
        host.Frames(3);

        // The default passed here is the amount of a first start, so the check holds whether the
        // reset removes the key or writes that amount.
        Assert.Equal(CoinWallet.FreshInstallCoins, Preferences.GetInt(CoinWallet.TotalCoinKey, CoinWallet.FreshInstallCoins));
        Assert.False(Preferences.HasKey("Candy_Fish_Locked"));
        Assert.False(Preferences.HasKey("SkillStarCount"));
        // With consent kept, the return to the main scene does not bring up the consent panel, as
        // checked a few lines below.
        Assert.Equal(1, Preferences.GetInt("PrivacyPolicy"));
        Assert.True(CornerSettings.FewerAds);
        Assert.Equal("fr", GrownUpsTexts.Current);
        Assert.True(AnalyticsServices.SwitchedOff);
        Assert.Equal(SceneNames.MainScene, host.ActiveScene);
        Assert.False(host.Shows("GDPRPanel"));

        // Exactly one copy: the reset that was answered with No made none. The copy holds the old
        // 777 coins, so it was taken before the progress was cleared, and the toast tells the
        // player its name.
        var kept = Assert.Single(Directory.GetFiles(folder, Services.PrefsFileName + ".reset-*"));
        Assert.Contains("777", File.ReadAllText(kept));
        Assert.Contains(Path.GetFileName(kept), Toast.ShownText);
    }

    [Fact]
    public void A_link_whose_address_is_not_set_is_not_shown()
    {
        var host = Menu();
        var corner = host.All(GrownUpsPanel.PanelName).Single().GetComponent<GrownUpsPanel>()!;
        var rate = corner.Links[0].button;
        // Only the address is exchanged and the button stays. This has to happen before the corner
        // opens, and the privacy button checked below shows that the other links are not hidden
        // with it.
        corner.Links[0] = (rate, () => "");
        OpenCorner(host);
        Assert.False(host.Shows("Rate_Us_Btn"));
        Assert.True(host.Shows("Privacy_Btn"));
    }

    [Fact]
    public void The_consent_panels_lock_opens_the_terms_inside_the_game_and_its_arrows_scroll_them()
    {
        // Started without consent, so that the consent panel comes up.
        var host = GameHost.Start();
        Assert.True(host.RunUntil(() => host.Shows("GDPRPanel"), 10f));
        host.Run(0.4f);
        host.Hold("VisitOurWebsite_Btn", ParentalGate.DefaultHoldSeconds + 0.1f);
        host.Run(0.4f);
        Assert.True(host.Shows(TermsPage.PopupName));
        // The terms are a page of the game, so no address may have been passed to the system.
        Assert.Empty(host.Urls.Requested);
        var page = host.Component<TermsPage>(TermsPage.PopupName);
        string top = host.Component<TextLabel>("Terms_Text").Text;
        Assert.Contains("What the game keeps", top);
        // The folder where the data really lies is written into the text when it is loaded.
        Assert.Contains(Device.DataFolder, top);
        Assert.True(page.LineCount > TermsPage.VisibleLines);

        // More taps than the text needs. The page stops when its last line is at the bottom, which
        // puts the first visible line at LineCount - VisibleLines.
        for (int i = 0; i < 20; i++) host.Tap("Terms_Down_Btn");
        Assert.Equal(page.LineCount - TermsPage.VisibleLines, page.FirstLine);
        Assert.Contains("Questions", host.Component<TextLabel>("Terms_Text").Text);
        // One step up moves at once, so the surplus taps at the end were not stored up.
        host.Tap("Terms_Up_Btn");
        Assert.Equal(page.LineCount - TermsPage.VisibleLines - TermsPage.LinesPerStep, page.FirstLine);
        host.Tap("Terms_Close_Btn");
        Assert.False(host.Shows(TermsPage.PopupName));
        Assert.True(host.Shows("GDPRPanel"));
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_terms_page_within_its_lines_and_only_while_it_shows()
    {
        var host = Menu();
        OpenCorner(host);
        host.Tap("GrownUps_Tab_Data");
        host.Tap(GrownUpsCorner.PrivacyTermsName);
        host.Run(0.4f);
        var page = host.Component<TermsPage>(TermsPage.PopupName);
        host.Wheel(1);   // away from the reader at the top: nothing above
        Assert.Equal(0, page.FirstLine);
        host.Wheel(-1);
        Assert.Equal(TermsPage.LinesPerNotch, page.FirstLine);
        // Each event is less than a line, so the remainder has to be carried over to the next one.
        host.Wheel(-0.25f);
        host.Wheel(-0.25f);
        Assert.Equal(TermsPage.LinesPerNotch + 1, page.FirstLine);   // two quarter notches of a touchpad make a line
        // Far past the end; the 3 notches up that follow are counted from the last possible line
        // and not from the overshoot.
        host.Wheel(-100);
        Assert.Equal(page.LineCount - TermsPage.VisibleLines, page.FirstLine);
        Assert.Contains("Questions", host.Component<TextLabel>("Terms_Text").Text);
        host.Wheel(3);
        Assert.Equal(page.LineCount - TermsPage.VisibleLines - 3 * TermsPage.LinesPerNotch, page.FirstLine);
        host.Tap("Terms_Up_Btn");   // the arrows still scroll
        Assert.Equal(page.LineCount - TermsPage.VisibleLines - 3 * TermsPage.LinesPerNotch - TermsPage.LinesPerStep, page.FirstLine);

        host.Tap("Terms_Close_Btn");
        // The position is read after closing, so any change must come from the wheel event that
        // follows.
        int closedAt = page.FirstLine;
        host.Wheel(-5);
        Assert.Equal(closedAt, page.FirstLine);
    }
}
