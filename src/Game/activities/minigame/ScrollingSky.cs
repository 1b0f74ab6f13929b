namespace Game.Activities.MiniGame;

/// <summary>
/// The sky behind the bird: its repeating drawing scrolls by <see cref="Speed"/> drawing widths per second of
/// game time. It also starts the two floating effects "collision" and "partical1" in front of it. Switched
/// off, it puts the drawing's offset back as it found it.
/// </summary>
public sealed class ScrollingSky : GameComponent
{
    /// <summary>Drawing widths per second.</summary>
    public float Speed { get; set; } = 0.02f;
    private Vector2 savedOffset;

    private Material? material;
    private double startTime;

    protected override void OnStarted()
    {
        material = GetComponent<SpriteDrawer>()?.Material;
        if (material is not null) savedOffset = material.TextureOffset;
        startTime = GameTime.SecondsPrecise;
        foreach (var name in new[] { "collision", "partical1" })
        {
            var effect = SceneObject.FindNamed(name)?.GetComponent<ParticleEmitter>();
            if (effect is null) continue;
            effect.Order = 50;
            effect.Play();
        }
    }

    protected override void Update()
    {
        if (material is null) return;
        double t = (GameTime.SecondsPrecise - startTime) * Speed;
        float x = (float)(t - Math.Floor(t));
        material.TextureOffset = new Vector2(x, 0);
    }

    protected override void OnDisabled()
    {
        if (material is not null) material.TextureOffset = savedOffset;
    }
}
