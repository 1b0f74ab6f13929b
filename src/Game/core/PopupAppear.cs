namespace Game;

/// <summary>A popup that pops in whenever it is shown: 0 → 1.1 → 1.0 in 0.3 s (real time) with "pop".</summary>
public sealed class PopupAppear : MonoBehaviour
{
    public const float Seconds = 0.3f;

    private static AudioClip? _pop;
    private Vector3 _rest = Vector3.One;
    private AudioSource? _source;

    protected override void Awake()
    {
        _rest = transform.localScale;
        _source = gameObject.AddComponent<AudioSource>();
    }

    protected override void OnEnable()
    {
        transform.localScale = Vector3.Zero;
        _pop ??= new AudioClip("sounds/pop");
        _source?.PlayOneShot(_pop);
        StartCoroutine(Grow());
    }

    protected override void OnDisable() => transform.localScale = _rest;

    private IEnumerator<Wait> Grow()
    {
        for (float t = 0; t < Seconds; t += Time.unscaledDeltaTime)
        {
            transform.localScale = _rest * Easing.Evaluate(Ease.OutBack, t / Seconds);
            yield return Wait.NextFrame;
        }
        transform.localScale = _rest;
    }
}
