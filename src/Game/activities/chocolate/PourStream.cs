namespace Game;

/// <summary>
/// A pouring stream drawing (its top at its pivot) that hangs straight down from a spout while
/// <see cref="source"/> emits, whatever the spout's tilt: it runs out to <see cref="length"/> world units in
/// <see cref="GrowSeconds"/> and draws back as fast when the pouring stops.
/// </summary>
public sealed class PourStream : MonoBehaviour
{
    public const float GrowSeconds = 0.15f;

    public ParticleSystem? source;
    /// <summary>World units from the spout to the end of the stream.</summary>
    public float length = 1f;
    /// <summary>How long the stream is in its drawing, world units at scale 1.</summary>
    public float artLength = 1f;

    private float _out;
    private SpriteRenderer? _sprite;

    protected override void Awake() => _sprite = GetComponent<SpriteRenderer>();

    protected override void LateUpdate()
    {
        bool pouring = source && source!.isEmitting;
        float step = Time.deltaTime / GrowSeconds;
        _out = Math.Clamp(_out + (pouring ? step : -step), 0f, 1f);
        transform.rotation = Quaternion.Identity;
        transform.localScale = new Vector3(1f, MathF.Max(1e-4f, _out * length / artLength), 1f);
        if (_sprite) _sprite!.enabled = _out > 0f;
    }
}
