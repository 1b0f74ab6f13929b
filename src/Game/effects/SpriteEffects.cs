namespace Game;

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
    public float time;

    protected override void OnStarted() => StartSequence(Blink());

    private IEnumerator<Wait> Blink()
    {
        while (true)
        {
            EffectColors.SetWhite(Owner, 0f);
            time = GameRandom.Range(0f, 1f);
            yield return Wait.Seconds(time);
            EffectColors.SetWhite(Owner, 1f);
            time = GameRandom.Range(0f, 1f);
            yield return Wait.Seconds(time);
        }
    }

    public void StopBlinking()
    {
        StopSequences();
        EffectColors.SetWhite(Owner, 1f);
    }
}

/// <summary>Two sprites take turns, a second each: <see cref="Go1"/> shows first.</summary>
public sealed class TreeEffect : GameComponent
{
    public SceneObject? Go1, Go2;

    protected override void OnStarted() => DoorOpenActive();

    public void DoorOpenActive()
    {
        EffectColors.SetWhite(Go1, 1f);
        EffectColors.SetWhite(Go2, 0f);
        CallAfter(nameof(DoorLeftActive), 1f);
    }

    public void DoorLeftActive()
    {
        EffectColors.SetWhite(Go2, 1f);
        EffectColors.SetWhite(Go1, 0f);
        CallAfter(nameof(DoorOpenActive), 1f);
    }
}

/// <summary>Three sprites take turns, a second each; <see cref="Go4"/> is shown only while <see cref="Go3"/> is.</summary>
public sealed class TreeEffectForThree : GameComponent
{
    public SceneObject? Go1, Go2, Go3, Go4;

    protected override void OnStarted() => DoorOpenActive();

    public void DoorOpenActive()
    {
        Go4?.SetShown(false);
        EffectColors.SetWhite(Go1, 1f);
        EffectColors.SetWhite(Go2, 0f);
        EffectColors.SetWhite(Go3, 0f);
        CallAfter(nameof(DoorLeftActive), 1f);
    }

    public void DoorLeftActive()
    {
        EffectColors.SetWhite(Go2, 1f);
        EffectColors.SetWhite(Go1, 0f);
        EffectColors.SetWhite(Go3, 0f);
        CallAfter(nameof(DoorLeftActive2), 1f);
    }

    public void DoorLeftActive2()
    {
        EffectColors.SetWhite(Go3, 1f);
        Go4?.SetShown(true);
        EffectColors.SetWhite(Go2, 0f);
        EffectColors.SetWhite(Go1, 0f);
        CallAfter(nameof(DoorOpenActive), 1f);
    }
}

/// <summary>
/// A label that counts up by 5 a second from <see cref="startVal"/> for <see cref="i_wait"/> seconds, blanks for
/// 0.3 s and ends on <see cref="endVal"/>; it starts over each time it is enabled. A <see cref="startVal"/> of 0 or
/// less does not count.
/// </summary>
public sealed class TextEnable : GameComponent
{
    public const float BlankSeconds = 0.3f;

    public int startVal, endVal;
    public float i_wait;
    public float val;
    public int a;
    public float waitingVal;
    public bool b_start;

    private TextLabel? _label;

    protected override void OnEnabled()
    {
        _label = GetComponent<TextLabel>();
        b_start = false;
        a = endVal;
        waitingVal = 0f;
        val = startVal;
        Show(startVal.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override void Update()
    {
        waitingVal += GameTime.Delta;
        if (b_start) return;
        if (val > 0f)
        {
            val += 5f * GameTime.Delta;
            Show(((int)val).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else val = startVal;
        if (waitingVal >= i_wait)
        {
            b_start = true;
            Show("");
            StartSequence(ShowEnd());
        }
    }

    private IEnumerator<Wait> ShowEnd()
    {
        yield return Wait.Seconds(BlankSeconds);
        Show(a.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void Show(string s)
    {
        if (_label is not null) _label.Text = s;
    }
}
