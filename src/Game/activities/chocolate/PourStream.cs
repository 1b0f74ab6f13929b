namespace Game.Activities.Chocolate;

/// <summary>
/// A pouring stream drawing (its top at its pivot) that hangs straight down from a spout while
/// <see cref="Source"/> emits, whatever the spout's tilt: it runs out to <see cref="Length"/> world units in
/// <see cref="GrowSeconds"/> and draws back as fast when the pouring stops.
/// </summary>
public sealed class PourStream : GameComponent
{
    public const float GrowSeconds = 0.15f;

    public ParticleEmitter? Source { get; set; }
    /// <summary>World units from the spout to the end of the stream.</summary>
    public float Length { get; set; } = 1f;
    /// <summary>How long the stream is in its drawing, world units at scale 1.</summary>
    public float ArtLength { get; set; } = 1f;

    private float @out;
    private SpriteDrawer? sprite;

    protected override void OnCreated() => sprite = GetComponent<SpriteDrawer>();

    protected override void AfterUpdate()
    {
        bool pouring = Alive(Source) && Source.IsEmitting;
        float step = GameTime.Delta / GrowSeconds;
        @out = Math.Clamp(@out + (pouring ? step : -step), 0f, 1f);
        Transform.Rotation = Quaternion.Identity;
        Transform.LocalScale = new Vector3(1f, MathF.Max(1e-4f, @out * Length / ArtLength), 1f);
        if (Alive(sprite)) sprite.Enabled = @out > 0f;
    }
}
