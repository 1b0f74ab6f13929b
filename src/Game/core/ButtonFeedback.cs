namespace Game;

/// <summary>
/// How a control answers a touch: a sound at the press and, at the release, a little spring
/// (0.92 → 1.06 → 1.0 in 0.18 s). A control that cannot be pressed yet wobbles and plays "boing".
/// Runs in real time, so it also answers on the pause panel. Works on canvas buttons and on world
/// objects with a collider. The squash while held is drawn by the button's own pressed scale.
/// </summary>
public sealed class ButtonFeedback : MonoBehaviour, IPointerDownHandler, IPointerClickHandler
{
    public const string Click = "sounds/click";
    public const string Pop = "sounds/pop";
    public const string Boing = "sounds/boing";
    public const float SpringSeconds = 0.18f;
    public const float WobbleSeconds = 0.3f;

    /// <summary>Sound at the press; empty for a control that plays its own sound.</summary>
    public string sound = Click;

    private static readonly Dictionary<string, AudioClip> Clips = new();
    private Vector3 _rest = Vector3.One;
    private float _restAngle;
    private AudioSource? _source;
    private Coroutine? _motion;

    protected override void Awake()
    {
        _rest = transform.localScale;
        _restAngle = transform.localEulerAngles.Z;
        _source = gameObject.AddComponent<AudioSource>();
    }

    protected override void OnDisable()
    {
        _motion = null;
        transform.localScale = _rest;
        SetAngle(_restAngle);
    }

    public void OnPointerDown(PointerEventData e) => Pressed();
    public void OnPointerClick(PointerEventData e) => Released();
    protected override void OnMouseDown() => Pressed();
    protected override void OnMouseUpAsButton() => Released();

    private bool Usable
    {
        get
        {
            var button = GetComponent<Button>();
            if (button && !button!.interactable) return false;
            var toolkit = GetComponent<ToolkitButton>();
            return !toolkit || toolkit!.enabled;
        }
    }

    private void Pressed()
    {
        if (!Usable)
        {
            PlayClip(Boing);
            Run(Wobble());
            return;
        }
        if (!string.IsNullOrEmpty(sound)) PlayClip(sound);
    }

    private void Released()
    {
        if (Usable) Run(Spring());
    }

    /// <summary>Plays a sound of the assets folder over whatever this control plays.</summary>
    public void PlayClip(string path)
    {
        if (!_source || !_source!.isActiveAndEnabled) return;
        if (!Clips.TryGetValue(path, out var clip)) Clips[path] = clip = new AudioClip(path);
        _source.PlayOneShot(clip);
    }

    private void Run(IEnumerator<Wait> motion)
    {
        if (_motion is not null) StopCoroutine(_motion);
        transform.localScale = _rest;
        SetAngle(_restAngle);
        _motion = StartCoroutine(motion);
    }

    private IEnumerator<Wait> Spring()
    {
        for (float t = 0; t < SpringSeconds; t += Time.unscaledDeltaTime)
        {
            float k = t / SpringSeconds;
            // Up from the pressed size past the rest size, then settle.
            float s = k < 0.5f ? Lerp(0.92f, 1.06f, Easing.Evaluate(Ease.OutSine, k * 2)) : Lerp(1.06f, 1f, Easing.Evaluate(Ease.InOutSine, k * 2 - 1));
            transform.localScale = _rest * s;
            yield return Wait.NextFrame;
        }
        transform.localScale = _rest;
        _motion = null;
    }

    private IEnumerator<Wait> Wobble()
    {
        for (float t = 0; t < WobbleSeconds; t += Time.unscaledDeltaTime)
        {
            float k = t / WobbleSeconds;
            SetAngle(_restAngle + 6f * MathF.Sin(k * MathF.PI * 4) * (1 - k));
            yield return Wait.NextFrame;
        }
        SetAngle(_restAngle);
        _motion = null;
    }

    private void SetAngle(float z)
    {
        var e = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(e.X, e.Y, z);
    }

    private static float Lerp(float a, float b, float k) => a + (b - a) * k;
}
