/*
 * Checks the names under which panels and buttons report being opened, closed and clicked. Panels
 * builds a small menu scene with ordinary, loose, canvas-level and custom-named parts; Menu loads
 * it as the main scene and starts GameAnalytics. Each case then shows, hides or taps parts by
 * name, and the stored events must match the expected names exactly and in order. Two frames after
 * each change give the reporters time to act.
 */
using Engine;
using Engine.Layout;
using Game.Tests.activities.chocolate;

namespace Game.Tests.analytics;

public class UiEventTests
{
    /// <summary>
    /// The menu as the game names its parts (a Settings popup with a Music button) and the other ways a
    /// panel or button is named: a loose button, a canvas-level panel, custom scene, panel and button names.
    /// </summary>
    private static void Panels()
    {
        Build.MainCamera("#FFF4E0");
        var canvas = Build.Layer("Menu_Canvas", 10);
        var (settings, panel) = Controls.Popup(canvas, "Settings", GrownUpsTexts.CornerTitle);
        Controls.RoundButton(panel, "Music", "ui/button_music_on", 0, 0, null);
        Controls.RoundButton(canvas, "Loose", "ui/button_play", -600, 0, null);
        Build.Object("Popup_Canvas_Frame", canvas).Hidden().Add<UiEventReporter>();
        var custom = Build.Object("Custom", canvas).Hidden().Add<UiEventReporter>(g =>
        {
            // The custom scene name applies to this panel's own events only. The button below
            // still reports "Main_Scene" but takes the panel name "Shop", giving "UI: Main_Scene:
            // Shop: Purchase_ButtonClick".
            g.UseCustomScene = true;
            g.CustomSceneName = "Store";
            g.UseCustomPanel = true;
            g.CustomPanelName = "Shop";
        });
        var buy = Controls.RoundButton(custom, "Buy", "ui/button_yes", 600, 0, null);
        // The button already has a reporter of its own, so only its custom name is set here.
        buy.GetComponent<UiEventReporter>()!.UseCustomButton = true;
        buy.GetComponent<UiEventReporter>()!.CustomButtonName = "Purchase";
        _ = settings;
    }

    private static AnalyticsHost Menu(bool started = true)
    {
        var a = new AnalyticsHost(w => w.Scenes.Register(SceneNames.MainScene, Panels));
        a.Host.Load(SceneNames.MainScene);
        // Started before the first frames run, so nothing the scene reports is lost. Without this
        // call no event may be recorded, although consent is given.
        if (started) AnalyticsServices.StartGameAnalytics();
        a.Host.Frames(2);
        return a;
    }

    private static void Show(AnalyticsHost a, string name, bool shown)
    {
        a.Host.Any(name).SetShown(shown);
        a.Host.Frames(2);
    }

    public static TheoryData<string, Action<AnalyticsHost>, string[]> Cases => new()
    {
        { "a panel shown and hidden", a => { Show(a, "Settings", true); Show(a, "Settings", false); },
            ["UI: Main_Scene: Settings: Opens", "UI: Main_Scene: Settings: close"] },
        { "a button below a panel", a => { Show(a, "Settings", true); a.Host.Tap("Music"); },
            ["UI: Main_Scene: Settings: Opens", "UI: Main_Scene: Settings: Music_ButtonClick"] },
        { "a button without a panel above it", a => a.Host.Tap("Loose"),
            ["UI: Main_Scene: Main Scene: Loose_ButtonClick"] },
        { "a canvas-level panel", a => Show(a, "Popup_Canvas_Frame", true),
            ["UI: Main_Scene: Main Scene: Opens"] },
        { "custom scene, panel and button names", a => { Show(a, "Custom", true); a.Host.Tap("Buy"); },
            ["UI: Store: Shop: Opens", "UI: Main_Scene: Shop: Purchase_ButtonClick"] },
        { "a button shown twice still reports a click once", a =>
            {
                // Showing the panel twice must not hook up the button's click twice, which would
                // add a second click event at the end.
                Show(a, "Settings", true); Show(a, "Settings", false); Show(a, "Settings", true);
                a.Host.Tap("Music");
            },
            ["UI: Main_Scene: Settings: Opens", "UI: Main_Scene: Settings: close", "UI: Main_Scene: Settings: Opens", "UI: Main_Scene: Settings: Music_ButtonClick"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Panels_and_buttons_report_their_composed_names_as_design_events_of_value_0(string what, Action<AnalyticsHost> act, string[] names)
    {
        using var a = Menu();
        act(a);
        // The whole list is compared, not a part of it, so an unexpected extra event fails the
        // case too.
        Assert.True(names.Select(n => $"GameAnalytics|design|{n}|0.0|").SequenceEqual(a.Events()), what + ": " + string.Join(" / ", a.Events()));
    }

    [Fact]
    public void Nothing_is_reported_before_GameAnalytics_has_started()
    {
        using var a = Menu(started: false);
        Show(a, "Settings", true);
        a.Host.Tap("Music");
        Assert.Empty(a.Events());
    }
}
