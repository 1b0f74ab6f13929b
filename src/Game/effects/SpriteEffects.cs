namespace Game;

/// <summary>Colour helpers for effects that work on a sprite or, failing that, an interface graphic.</summary>
internal static class EffectColors
{
    /// <summary>Sets the object's sprite (or graphic) to white with the given alpha.</summary>
    internal static void SetWhite(GameObject? go, float alpha)
    {
        if (go is null || !go) return;
        var c = new Color(1f, 1f, 1f, alpha);
        if (go.GetComponent<SpriteRenderer>() is { } sr) sr.color = c;
        else if (go.GetComponent<Graphic>() is { } g) g.color = c;
    }
}

/// <summary>Blinks its sprite: invisible and visible in turn, each for a random time of up to 1 s, until <see cref="StopBlinking"/>.</summary>
public sealed class BlinkEffect : MonoBehaviour
{
    /// <summary>The last random wait drawn.</summary>
    public float time;

    protected override void Start() => StartCoroutine(Blink());

    private IEnumerator<Wait> Blink()
    {
        while (true)
        {
            EffectColors.SetWhite(gameObject, 0f);
            time = Random.Range(0f, 1f);
            yield return Wait.Seconds(time);
            EffectColors.SetWhite(gameObject, 1f);
            time = Random.Range(0f, 1f);
            yield return Wait.Seconds(time);
        }
    }

    public void StopBlinking()
    {
        StopAllCoroutines();
        EffectColors.SetWhite(gameObject, 1f);
    }
}

/// <summary>Two sprites take turns, a second each: <see cref="Go1"/> shows first.</summary>
public sealed class TreeEffect : MonoBehaviour
{
    public GameObject? Go1, Go2;

    protected override void Start() => DoorOpenActive();

    public void DoorOpenActive()
    {
        EffectColors.SetWhite(Go1, 1f);
        EffectColors.SetWhite(Go2, 0f);
        Invoke(nameof(DoorLeftActive), 1f);
    }

    public void DoorLeftActive()
    {
        EffectColors.SetWhite(Go2, 1f);
        EffectColors.SetWhite(Go1, 0f);
        Invoke(nameof(DoorOpenActive), 1f);
    }
}

/// <summary>Three sprites take turns, a second each; <see cref="Go4"/> is shown only while <see cref="Go3"/> is.</summary>
public sealed class TreeEffectForThree : MonoBehaviour
{
    public GameObject? Go1, Go2, Go3, Go4;

    protected override void Start() => DoorOpenActive();

    public void DoorOpenActive()
    {
        Go4?.SetActive(false);
        EffectColors.SetWhite(Go1, 1f);
        EffectColors.SetWhite(Go2, 0f);
        EffectColors.SetWhite(Go3, 0f);
        Invoke(nameof(DoorLeftActive), 1f);
    }

    public void DoorLeftActive()
    {
        EffectColors.SetWhite(Go2, 1f);
        EffectColors.SetWhite(Go1, 0f);
        EffectColors.SetWhite(Go3, 0f);
        Invoke(nameof(DoorLeftActive2), 1f);
    }

    public void DoorLeftActive2()
    {
        EffectColors.SetWhite(Go3, 1f);
        Go4?.SetActive(true);
        EffectColors.SetWhite(Go2, 0f);
        EffectColors.SetWhite(Go1, 0f);
        Invoke(nameof(DoorOpenActive), 1f);
    }
}

/// <summary>
/// A label that counts up by 5 a second from <see cref="startVal"/> for <see cref="i_wait"/> seconds, blanks for
/// 0.3 s and ends on <see cref="endVal"/>; it starts over each time it is enabled. A <see cref="startVal"/> of 0 or
/// less does not count.
/// </summary>
public sealed class TextEnable : MonoBehaviour
{
    public const float BlankSeconds = 0.3f;

    public int startVal, endVal;
    public float i_wait;
    public float val;
    public int a;
    public float waitingVal;
    public bool b_start;

    private Text? _label;

    protected override void OnEnable()
    {
        _label = GetComponent<Text>();
        b_start = false;
        a = endVal;
        waitingVal = 0f;
        val = startVal;
        Show(startVal.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override void Update()
    {
        waitingVal += Time.deltaTime;
        if (b_start) return;
        if (val > 0f)
        {
            val += 5f * Time.deltaTime;
            Show(((int)val).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else val = startVal;
        if (waitingVal >= i_wait)
        {
            b_start = true;
            Show("");
            StartCoroutine(ShowEnd());
        }
    }

    private IEnumerator<Wait> ShowEnd()
    {
        yield return Wait.Seconds(BlankSeconds);
        Show(a.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void Show(string s)
    {
        if (_label is not null) _label.text = s;
    }
}
