namespace Game.Core;

/// <summary>
/// Tells the player, once per start, when saved progress could not be used: kept aside because it could not be
/// read, or left alone because a newer version of the game wrote it. Placed in the first scene.
/// </summary>
public sealed class SavedProgressNotice : GameComponent
{
    public const string SetAsideText = "The saved game could not be read: it is kept safe. A fresh start!";
    public const string NewerText = "Saved by a newer version of the game: today's play is not saved.";

    private static IPreferenceStore? s_toldAbout;

    protected override void OnStarted()
    {
        var store = Engine.Platform.Services.Current.Prefs;
        if (ReferenceEquals(store, s_toldAbout)) return;
        s_toldAbout = store;
        var text = Preferences.Opening switch
        {
            PreferenceOpening.SetAside => GrownUpsTexts.Get(GrownUpsTexts.SaveSetAside),
            PreferenceOpening.Newer => GrownUpsTexts.Get(GrownUpsTexts.SaveNewer),
            _ => null,
        };
        if (text is not null) Toast.Show(text, Toast.Long);
    }
}
