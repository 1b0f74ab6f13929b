namespace Game.Economy;

/// <summary>
/// The skill bar: each skill star fills it by one step; a full bar adds a star to "SkillStarCount" and empties.
/// The store never holds a full bar: the star is counted and the bar emptied in the same moment the bar fills,
/// and the celebration only shows it, so leaving mid-celebration keeps the two in step.
/// </summary>
public sealed partial class CoinWallet
{
    public const string SkillBarValueKey = "SkillBarValue";
    public const string SkillStarCountKey = "SkillStarCount";
    /// <summary>The bar's flash while a step fills, (255, 137, 137).</summary>
    public static readonly Color FillFlash = new(1f, 137f / 255f, 137f / 255f, 1f);

    public SceneObject? StarTemplate { get; set; }
    public SceneObject? StarParent { get; set; }
    public Transform? SkillStarIcon { get; set; }
    public ScreenImage? SkillBarFill { get; set; }
    /// <summary>Stars that fill the bar.</summary>
    public float StarsPerBar { get; set; } = 4f;
    public TextLabel? SkillStarCountLabel { get; set; }
    /// <summary>Set when a bar completion has finished.</summary>
    private bool barCompletionDone;

    private bool filling;

    /// <summary>One skill star from <paramref name="pos"/>; it fills the bar by one step 1 s later.</summary>
    public void AwardStar(Transform pos) => StartSequence(StarFlight(pos.Position));

    private IEnumerator<Wait> StarFlight(Vector3 from)
    {
        SceneSound.Play("DropCoinSnd");
        var star = Copy(StarTemplate!, StarParent!.Transform);
        star!.Transform.SetSiblingIndex(2);
        star.Transform.Position = from;
        star.Transform.TweenLocalPositionTo(SkillStarIcon!.LocalPosition, 1f);
        star.SetShown(false);
        Destroy(star, 2.9f);
        yield return Wait.Seconds(1f);
        StartSequence(FillSkillBar(1));
    }

    /// <summary>Redraws the bar and the star count from the store; the count is hidden while it is 0.</summary>
    public void RedrawSkillBar()
    {
        int stars = Preferences.GetInt(SkillStarCountKey);
        if (Alive(SkillStarCountLabel))
        {
            if (stars == 0) SkillStarCountLabel.Owner.SetShown(false);
            else SkillStarCountLabel.Text = stars.ToString();
        }
        if (Alive(SkillBarFill)) SkillBarFill.Fill = StoredBar();
    }

    /// <summary>
    /// The stored bar, from empty up to just under full. A full or overfull value (an older version stored the
    /// bar full, its star already counted) or one that is not a number reads as empty.
    /// </summary>
    private static float StoredBar()
    {
        float v = Preferences.GetFloat(SkillBarValueKey);
        return float.IsFinite(v) && v > 0f && !IsFull(v) ? v : 0f;
    }

    // A little below 1 counts as full, so that steps like 1/7 that do not add up exactly still fill the bar.
    private static bool IsFull(float v) => v >= 1f - 1e-4f;

    /// <summary>
    /// Fills the bar by <paramref name="addSkill"/> steps of 1 / <see cref="StarsPerBar"/>, completing it when full.
    /// Fills take turns: a star that arrives while another step fills waits for it and then adds its own step,
    /// so stars that come close together all count and a full bar completes once.
    /// </summary>
    public IEnumerator<Wait> FillSkillBar(int addSkill)
    {
        while (filling) yield return Wait.NextFrame;
        filling = true;
        try
        {
            float step = 1f / StarsPerBar;
            for (int k = 0; k < addSkill; k++)
            {
                float v = StoredBar();
                SkillBarFill?.TweenFillTo(v + step, step);
                yield return Wait.Seconds(step / 2);
                if (Alive(SkillBarFill)) SkillBarFill.Color = FillFlash;
                yield return Wait.Seconds(step / 2);
                if (Alive(SkillBarFill)) SkillBarFill.Color = Color.White;
                if (!IsFull(v + step))
                {
                    Preferences.SetFloat(SkillBarValueKey, v + step);
                }
                else
                {
                    // The star first: a stop between the two writes keeps the child's star (and a bar short of full).
                    Preferences.SetInt(SkillStarCountKey, Preferences.GetInt(SkillStarCountKey) + 1);
                    Preferences.SetFloat(SkillBarValueKey, 0f);
                    StartSequence(CompleteSkillBar());
                    yield return Wait.Until(() => barCompletionDone);
                    barCompletionDone = false;
                }
            }
        }
        finally { filling = false; }
    }

    /// <summary>A full bar, already counted in the store: the new star count pops in with a sound, and the bar shows empty again.</summary>
    public IEnumerator<Wait> CompleteSkillBar()
    {
        int stars = Preferences.GetInt(SkillStarCountKey);
        var label = Alive(SkillStarCountLabel) ? SkillStarCountLabel.Owner : null;
        if (label is not null)
        {
            // The new count pops in (not the old one, which would show "0" at the first completion).
            SkillStarCountLabel!.Text = stars.ToString();
            label.SetShown(true);
            Tweens.ScaleTo(label, new TweenArgs { X = 1.2f, Y = 1.2f, Time = 0.5f, Ease = Easing.Linear });
            label.GetComponent<SoundPlayer>()?.Play();
        }
        yield return Wait.Seconds(0.5f);
        if (label is not null) Tweens.ScaleTo(label, new TweenArgs { X = 1f, Y = 1f, Time = 0.5f, Ease = Easing.Linear });
        RedrawSkillBar();
        barCompletionDone = true;
    }
}
