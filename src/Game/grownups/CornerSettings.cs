namespace Game.GrownUps;

/// <summary>
/// What a grown-up sets in the corner, kept in the preferences (so it outlives a restart and a reset of progress).
/// Nothing is written until a grown-up changes it: a game whose corner was never touched plays as it always did.
/// </summary>
public static class CornerSettings
{
    public const string MusicStepKey = "GrownUpsMusicStep";
    public const string SoundsStepKey = "GrownUpsSoundsStep";
    /// <summary>The music step to come back to when the music switch is turned on again.</summary>
    public const string MusicStepBeforeOffKey = "GrownUpsMusicStepBeforeOff";
    public const string FewerAdsKey = "GrownUpsFewerAds";
    public const string BreakMinutesKey = "GrownUpsBreakMinutes";
    public const string LanguageKey = "GrownUpsLanguage";

    /// <summary>The volume steps: off, 25, 50, 75 and 100 %.</summary>
    public const int Steps = 5;
    public const int TopStep = Steps - 1;
    /// <summary>The break reminder's choices, in minutes of play (0: off).</summary>
    public static readonly int[] BreakChoices = [0, 15, 30, 45];

    /// <summary>Every key of the corner: a reset of progress keeps them.</summary>
    public static readonly string[] Keys = [MusicStepKey, SoundsStepKey, MusicStepBeforeOffKey, FewerAdsKey, BreakMinutesKey, LanguageKey];

    public static int MusicStep
    {
        get => Math.Clamp(Preferences.GetInt(MusicStepKey, TopStep), 0, TopStep);
        set => Preferences.SetInt(MusicStepKey, Math.Clamp(value, 0, TopStep));
    }

    public static int SoundsStep
    {
        get => Math.Clamp(Preferences.GetInt(SoundsStepKey, TopStep), 0, TopStep);
        set => Preferences.SetInt(SoundsStepKey, Math.Clamp(value, 0, TopStep));
    }

    public static bool FewerAds
    {
        get => Preferences.GetInt(FewerAdsKey) == 1;
        set => Preferences.SetInt(FewerAdsKey, value ? 1 : 0);
    }

    /// <summary>Minutes of play before the break screen, 0 when off; a stored value that is not a choice counts as off.</summary>
    public static int BreakMinutes
    {
        get
        {
            int m = Preferences.GetInt(BreakMinutesKey);
            return Array.IndexOf(BreakChoices, m) >= 0 ? m : 0;
        }
        set => Preferences.SetInt(BreakMinutesKey, Array.IndexOf(BreakChoices, value) >= 0 ? value : 0);
    }

    /// <summary>The share of full volume a step stands for.</summary>
    public static float Level(int step) => Math.Clamp(step, 0, TopStep) / (float)TopStep;
}
