namespace Game;

/// <summary>A decoration that pops in (0 → 1.1 → 1.0 with "pop") <see cref="delay"/> seconds after its scene starts, then breathes.</summary>
public sealed class PopInAfter : MonoBehaviour
{
    public float delay;
    public float seconds = PopupAppear.Seconds;

    private Vector3 _rest = Vector3.One;

    protected override void Awake()
    {
        _rest = transform.localScale;
        transform.localScale = Vector3.Zero;
    }

    protected override void Start() => StartCoroutine(Appear());

    private IEnumerator<Wait> Appear()
    {
        yield return Wait.Seconds(delay);
        GetComponent<AnimSound>()?.Pop();
        for (float t = 0; t < seconds; t += Time.deltaTime)
        {
            transform.localScale = _rest * Easing.Evaluate(Ease.OutBack, t / seconds);
            yield return Wait.NextFrame;
        }
        transform.localScale = _rest;
        iTween.ScaleTo(gameObject, iTween.Hash("x", _rest.X * 1.04f, "y", _rest.Y * 1.04f, "time", 1.5f, "easetype", Ease.InOutSine, "looptype", "pingPong"));
    }
}
