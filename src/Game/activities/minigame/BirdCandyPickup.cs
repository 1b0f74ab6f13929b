namespace Game.Activities.MiniGame;

/// <summary>
/// On the bird: flying through a candy (tag "candy") takes it and pays one coin; the candy comes back
/// 4.5 s later, so a column brings it again when it comes round.
///
/// Each trigger contact is looked at 0.1 s after it began. The contacts waiting for that, and the taken candies
/// waiting to come back, are kept as plain entries of one list that the frame works through, rather than as a
/// sequence per contact, so that flying through gaps and candies allocates nothing.
/// </summary>
public sealed class BirdCandyPickup : GameComponent
{
    /// <summary>Seconds from a contact to the take, and from the take to the candy's return.</summary>
    public const float TakeDelay = 0.1f, ReturnDelay = 4.5f;

    public ParticleEmitter? CandyBurst { get; set; }
    public ParticleEmitter? BirdBurst { get; set; }
    public SoundPlayer? PickupSound { get; set; }
    /// <summary>Candies taken in this scene.</summary>
    public int CandiesTaken { get; set; }
    // Kept from the scene editor; nothing reads them.

    private struct Pending
    {
        public Collider Contact { get; set; }
        public SpriteDrawer? CandySprite { get; set; }
        /// <summary>Game time (s) of the next step: the take, or the return once taken.</summary>
        public double DueTime { get; set; }
        public bool IsTaken { get; set; }
    }

    private readonly List<Pending> pending = new(8);

    protected override void OnStarted() => CandiesTaken = 0;

    protected override void OnTriggerEntered(Collider other)
        => pending.Add(new Pending { Contact = other, DueTime = GameTime.SecondsPrecise + TakeDelay });

    protected override void Update()
    {
        double now = GameTime.SecondsPrecise;
        int kept = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (now < p.DueTime - 1e-9 || (p.IsTaken ? Return(p) : Take(ref p, now))) pending[kept++] = p;
        }
        pending.RemoveRange(kept, pending.Count - kept);
    }

    /// <summary>The take; false when the contact was not with a candy (nothing more to do).</summary>
    private bool Take(ref Pending p, double now)
    {
        var other = p.Contact;
        if (Owner.Name != BirdGameObjects.Bird || !Alive(other) || other.Owner.Tag != BirdGameObjects.CandyTag) return false;
        var sprite = other.GetComponent<SpriteDrawer>();
        other.Enabled = false;
        if (Alive(sprite)) sprite.Enabled = false;
        CandiesTaken++;
        CoinAward.Give(Transform);
        if (Alive(PickupSound)) PickupSound.Play();
        if (Alive(CandyBurst))
        {
            CandyBurst.Transform.Position = other.Transform.Position;
            CandyBurst.Play();
        }
        if (Alive(BirdBurst)) BirdBurst.Play();
        p.CandySprite = sprite;
        p.IsTaken = true;
        p.DueTime = now + ReturnDelay;
        return true;
    }

    /// <summary>The candy comes back; always done with the entry.</summary>
    private static bool Return(in Pending p)
    {
        if (!Alive(p.Contact)) return false;
        p.Contact.Enabled = true;
        if (Alive(p.CandySprite)) p.CandySprite.Enabled = true;
        return false;
    }
}
