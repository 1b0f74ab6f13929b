using Engine.Layout;

namespace Game.GrownUps;

/// <summary>
/// The corner's break reminder: once the chosen minutes of play have passed, the next scene change brings the calm
/// break screen (pictures only), which stays, with the game and its sounds held, until a grown-up holds its button;
/// the play time starts again from there. Off (the default) it never shows. Kept across scenes, one for the run; its
/// picture is taller than the design screen, so that it covers a 4:3 window too.
/// </summary>
public sealed class BreakReminder : GameComponent
{
    public const string ScreenName = "Break_Screen";
    public const string DoneButtonName = "Break_Done_Btn";
    public const int SortingOrder = 31000;

    public static BreakReminder? Current => GameParts.Find<BreakReminder>();

    private DateTime playSince;
    private SceneLoader? scenes;
    private SceneObject? screen;
    private float scaleBefore = 1f;

    /// <summary>Whether the break screen shows now.</summary>
    public bool IsShowing => Alive(screen) && screen.IsShown;

    protected override void OnCreated()
    {
        if (!GameParts.Claim(this)) return;
        KeepAcrossScenes(Owner);
        playSince = Services.Current.Clock.UtcNow;
        scenes = World.Current.Scenes;
        scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroyed()
    {
        if (scenes is not null) scenes.Loaded -= OnSceneLoaded;
        scenes = null;
    }

    /// <summary>Whether <paramref name="minutes"/> of play (0: off) have passed between <paramref name="since"/> and <paramref name="now"/>.</summary>
    public static bool IsDue(int minutes, DateTime since, DateTime now) => minutes > 0 && now - since >= TimeSpan.FromMinutes(minutes);

    /// <summary>Play time starts again now (a new reminder setting counts from the moment it is set).</summary>
    public void RestartPlayTime() => playSince = Services.Current.Clock.UtcNow;

    private void OnSceneLoaded(Scene scene)
    {
        if (IsShowing || !IsDue(CornerSettings.BreakMinutes, playSince, Services.Current.Clock.UtcNow)) return;
        Show();
    }

    private void Show()
    {
        if (!Alive(screen)) screen = Create(this);
        screen.SetShown(true);
        scaleBefore = GameTime.Scale > 0 ? GameTime.Scale : 1f;
        GameTime.Scale = 0;
        MasterSound.Paused = true;
        Log.Info("Break screen shown");
    }

    /// <summary>The break screen's button, held by a grown-up: play goes on and its time starts again.</summary>
    public void EndBreak()
    {
        if (!IsShowing) return;
        screen!.SetShown(false);
        GameTime.Scale = scaleBefore;
        MasterSound.Paused = false;
        RestartPlayTime();
    }

    private static SceneObject Create(BreakReminder reminder)
    {
        var canvas = Build.Layer("BreakScreen_Canvas", SortingOrder);
        KeepAcrossScenes(canvas);
        var root = Build.Object(ScreenName, canvas).Hidden();
        // The night's ink goes over the window's bars too, so nothing of the game shows beside the picture.
        Controls.Dimmer(root, "Break_Veil", alpha: 1f);
        Build.Object("Break_Picture", root).Image("grownups/break_calm", 1920, 1440);
        Controls.HoldButton(root, DoneButtonName, "ui/button_yes", 0, -330, reminder.EndBreak, size: 200);
        return root;
    }
}
