namespace Game.Effects;

/// <summary>Colour helpers for effects that work on a sprite or, failing that, an interface graphic.</summary>
internal static class EffectColors
{
    /// <summary>Sets the object's sprite (or graphic) to white with the given alpha.</summary>
    internal static void SetWhite(SceneObject? go, float alpha)
    {
        if (go is null || !EngineObject.Alive(go)) return;
        var c = new Color(1f, 1f, 1f, alpha);
        if (go.GetComponent<SpriteDrawer>() is { } sr) sr.Color = c;
        else if (go.GetComponent<ScreenGraphic>() is { } g) g.Color = c;
    }
}

/// <summary>Blinks its sprite: invisible and visible in turn, each for a random time of up to 1 s, until <see cref="StopBlinking"/>.</summary>
public sealed class BlinkEffect : GameComponent
{
    /// <summary>The last random wait drawn.</summary>
    public float LastWait { get; set; }

    protected override void OnStarted() => StartSequence(Blink());

    private IEnumerator<Wait> Blink()
    {
        while (true)
        {
            EffectColors.SetWhite(Owner, 0f);
            LastWait = GameRandom.Range(0f, 1f);
            yield return Wait.Seconds(LastWait);
            EffectColors.SetWhite(Owner, 1f);
            LastWait = GameRandom.Range(0f, 1f);
            yield return Wait.Seconds(LastWait);
        }
    }

    public void StopBlinking()
    {
        StopSequences();
        EffectColors.SetWhite(Owner, 1f);
    }
}

/// <summary>Two sprites take turns, a second each: <see cref="First"/> shows first.</summary>
public sealed class AlternatingSprites : GameComponent
{
    public SceneObject? First { get; set; }
    public SceneObject? Second { get; set; }

    protected override void OnStarted() => ShowFirst();

    public void ShowFirst()
    {
        EffectColors.SetWhite(First, 1f);
        EffectColors.SetWhite(Second, 0f);
        CallAfter(ShowSecond, 1f);
    }

    public void ShowSecond()
    {
        EffectColors.SetWhite(Second, 1f);
        EffectColors.SetWhite(First, 0f);
        CallAfter(ShowFirst, 1f);
    }
}

/// <summary>Three sprites take turns, a second each; <see cref="ShownWithThird"/> is shown only while <see cref="Third"/> is.</summary>
public sealed class AlternatingThreeSprites : GameComponent
{
    public SceneObject? First { get; set; }
    public SceneObject? Second { get; set; }
    public SceneObject? Third { get; set; }
    public SceneObject? ShownWithThird { get; set; }

    protected override void OnStarted() => ShowFirst();

    public void ShowFirst()
    {
        ShownWithThird?.SetShown(false);
        EffectColors.SetWhite(First, 1f);
        EffectColors.SetWhite(Second, 0f);
        EffectColors.SetWhite(Third, 0f);
        CallAfter(ShowSecond, 1f);
    }

    public void ShowSecond()
    {
        EffectColors.SetWhite(Second, 1f);
        EffectColors.SetWhite(First, 0f);
        EffectColors.SetWhite(Third, 0f);
        CallAfter(ShowThird, 1f);
    }

    public void ShowThird()
    {
        EffectColors.SetWhite(Third, 1f);
        ShownWithThird?.SetShown(true);
        EffectColors.SetWhite(Second, 0f);
        EffectColors.SetWhite(First, 0f);
        CallAfter(ShowFirst, 1f);
    }
}

/// <summary>
/// A label that counts up by 5 a second from <see cref="StartValue"/> for <see cref="CountSeconds"/> seconds, blanks for
/// 0.3 s and ends on <see cref="EndValue"/>; it starts over each time it is enabled. A <see cref="StartValue"/> of 0 or
/// less does not count.
/// </summary>
public sealed class CountUpLabel : GameComponent
{
    public const float BlankSeconds = 0.3f;

    public int StartValue { get; set; }
    public int EndValue { get; set; }
    public float CountSeconds { get; set; }
    private float countedValue;
    private int finalValue;
    private float elapsedSeconds;
    private bool finished;

    private TextLabel? label;

    protected override void OnEnabled()
    {
        label = GetComponent<TextLabel>();
        finished = false;
        finalValue = EndValue;
        elapsedSeconds = 0f;
        countedValue = StartValue;
        Show(StartValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override void Update()
    {
        elapsedSeconds += GameTime.Delta;
        if (finished) return;
        if (countedValue > 0f)
        {
            countedValue += 5f * GameTime.Delta;
            Show(((int)countedValue).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else countedValue = StartValue;
        if (elapsedSeconds >= CountSeconds)
        {
            finished = true;
            Show("");
            StartSequence(ShowEnd());
        }
    }

    private IEnumerator<Wait> ShowEnd()
    {
        yield return Wait.Seconds(BlankSeconds);
        Show(finalValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void Show(string s)
    {
        if (label is not null) label.Text = s;
    }
}
