namespace Desktop.Demo;

/// <summary>Turns its object about z.</summary>
public sealed class Spinner : MonoBehaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed = 45;
    protected override void Update()
    {
        var e = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(e.X, e.Y, e.Z + speed * Time.deltaTime);
    }
}

/// <summary>Grows and shrinks its object around its starting scale.</summary>
public sealed class Pulser : MonoBehaviour
{
    public float amount = 0.15f;
    public float speed = 2f;
    private Vector3 _base;
    protected override void Start() => _base = transform.localScale;
    protected override void Update() => transform.localScale = _base * (1 + amount * MathF.Sin(Time.time * speed));
}

/// <summary>Runs an image's fill from empty to full again and again.</summary>
public sealed class FillCycler : MonoBehaviour
{
    /// <summary>Seconds from empty to full.</summary>
    public float period = 3f;
    /// <summary>Fill at time 0.</summary>
    public float start = 0.6f;
    protected override void Update()
    {
        var img = GetComponent<Image>();
        if (img is not null) img.fillAmount = (start + Time.time / period) % 1f;
    }
}

/// <summary>Scrolls a sprite's material sideways.</summary>
public sealed class Scroller : MonoBehaviour
{
    public float speed = 0.25f;
    protected override void Update()
    {
        var m = GetComponent<SpriteRenderer>()?.material;
        if (m is not null) m.mainTextureOffset = new Vector2((m.mainTextureOffset.X + speed * Time.deltaTime) % 1f, 0);
    }
}

/// <summary>Shows the game time in its text label.</summary>
public sealed class ClockLabel : MonoBehaviour
{
    public string prefix = "";
    protected override void Update()
    {
        var t = GetComponent<Text>();
        if (t is not null) t.text = prefix + Time.time.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
    }
}

/// <summary>Plays its object's particle effect (and its sound, as a one-shot, when it has one) every <see cref="period"/> seconds from <see cref="first"/>.</summary>
public sealed class Replayer : MonoBehaviour
{
    public float first = 0.5f;
    public float period = 1.5f;
    private float _next = float.NaN;

    protected override void Update()
    {
        if (float.IsNaN(_next)) _next = first;
        if (Time.time < _next) return;
        _next += period;
        GetComponent<ParticleSystem>()?.Play();
        var audio = GetComponent<AudioSource>();
        if (audio?.clip is { } clip) audio.PlayOneShot(clip);
    }
}
