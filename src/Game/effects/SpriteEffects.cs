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
    public float LastWait;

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
    public SceneObject? First, Second;

    protected override void OnStarted() => ShowFirst();

    public void ShowFirst()
    {
        EffectColors.SetWhite(First, 1f);
        EffectColors.SetWhite(Second, 0f);
        CallAfter(nameof(ShowSecond), 1f);
    }

    public void ShowSecond()
    {
        EffectColors.SetWhite(Second, 1f);
        EffectColors.SetWhite(First, 0f);
        CallAfter(nameof(ShowFirst), 1f);
    }
}

/// <summary>Three sprites take turns, a second each; <see cref="ShownWithThird"/> is shown only while <see cref="Third"/> is.</summary>
public sealed class AlternatingThreeSprites : GameComponent
{
    public SceneObject? First, Second, Third, ShownWithThird;

    protected override void OnStarted() => ShowFirst();

    public void ShowFirst()
    {
        ShownWithThird?.SetShown(false);
        EffectColors.SetWhite(First, 1f);
        EffectColors.SetWhite(Second, 0f);
        EffectColors.SetWhite(Third, 0f);
        CallAfter(nameof(ShowSecond), 1f);
    }

    public void ShowSecond()
    {
        EffectColors.SetWhite(Second, 1f);
        EffectColors.SetWhite(First, 0f);
        EffectColors.SetWhite(Third, 0f);
        CallAfter(nameof(ShowThird), 1f);
    }

    public void ShowThird()
    {
        EffectColors.SetWhite(Third, 1f);
        ShownWithThird?.SetShown(true);
        EffectColors.SetWhite(Second, 0f);
        EffectColors.SetWhite(First, 0f);
        CallAfter(nameof(ShowFirst), 1f);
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

    public int StartValue, EndValue;
    public float CountSeconds;
    public float CountedValue;
    public int FinalValue;
    public float ElapsedSeconds;
    public bool Finished;

    private TextLabel? _label;

    protected override void OnEnabled()
    {
        _label = GetComponent<TextLabel>();
        Finished = false;
        FinalValue = EndValue;
        ElapsedSeconds = 0f;
        CountedValue = StartValue;
        Show(StartValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override void Update()
    {
        ElapsedSeconds += GameTime.Delta;
        if (Finished) return;
        if (CountedValue > 0f)
        {
            CountedValue += 5f * GameTime.Delta;
            Show(((int)CountedValue).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else CountedValue = StartValue;
        if (ElapsedSeconds >= CountSeconds)
        {
            Finished = true;
            Show("");
            StartSequence(ShowEnd());
        }
    }

    private IEnumerator<Wait> ShowEnd()
    {
        yield return Wait.Seconds(BlankSeconds);
        Show(FinalValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void Show(string s)
    {
        if (_label is not null) _label.Text = s;
    }
}
