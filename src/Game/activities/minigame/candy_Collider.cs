namespace Game;

/// <summary>
/// On the bird: flying through a candy (tag "candy") takes it and pays one coin; the candy comes back
/// 4.5 s later, so a column brings it again when it comes round.
/// </summary>
public sealed class candy_Collider : GameComponent
{
    public ParticleEmitter? hit_p, bird_p;
    public SoundPlayer? p_s;
    /// <summary>Candies taken in this scene.</summary>
    public int count;
    // Kept from the scene editor; nothing reads them.
    public SceneObject? Bird, Ground_1, Ground_2, complete_Pop_up;

    protected override void OnStarted() => count = 0;

    protected override void OnTriggerEntered(Collider other) => StartSequence(Take(other));

    private IEnumerator<Wait> Take(Collider other)
    {
        yield return Wait.Seconds(0.1f);
        if (Owner.Name != "Bird" || !Alive(other) || other.Owner.Tag != "candy") yield break;
        var sprite = other.GetComponent<SpriteDrawer>();
        other.Enabled = false;
        if (Alive(sprite)) sprite.Enabled = false;
        count++;
        CoinAward.Give(Transform);
        if (Alive(p_s)) p_s.Play();
        if (Alive(hit_p))
        {
            hit_p.Transform.Position = other.Transform.Position;
            hit_p.Play();
        }
        if (Alive(bird_p)) bird_p.Play();
        yield return Wait.Seconds(4.5f);
        if (!Alive(other)) yield break;
        other.Enabled = true;
        if (Alive(sprite)) sprite.Enabled = true;
    }
}
