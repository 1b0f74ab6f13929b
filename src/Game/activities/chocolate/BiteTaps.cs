namespace Game;

/// <summary>
/// Tap-to-bite, shared by <see cref="eating_script"/>, <see cref="eat_Chocolate_script"/> and <see cref="Main_eat"/>:
/// every tap on the sweet sounds, bursts under the finger and leaves a copy of <see cref="_biteMark"/> where
/// it lands, unless the first thing under the finger is tagged "eat" (an earlier bite). The eighteenth tap
/// brings in the next button and awards 20 coins at once; from the twentieth on, every tap brings the button in again.
/// </summary>
public abstract class BiteTaps : GameComponent
{
    public const string BittenTag = "eat";
    public const int CoinTap = 18;
    public const int RevealAgainFrom = 20;
    public const float BurstWait = 0.0001f;

    public ParticleEmitter? hit;
    public ParticleEmitter? complete_part;
    public SoundPlayer? p_s;
    public SoundPlayer? tab_s;
    public SceneObject? TempParent;
    public SceneObject? _biteMark;

    private Vector3 pos;
    private BoxCollider3D[] Tempcol = Array.Empty<BoxCollider3D>();
    private Vector3 position;
    private int count;

    /// <summary>Taps so far in this scene.</summary>
    public int Count => count;

    /// <summary>Whether the fifth and fifteenth taps play <see cref="complete_part"/>.</summary>
    protected virtual bool CelebratesTaps => true;

    /// <summary>Whether the taps end the scene (next button and coins).</summary>
    protected virtual bool EndsScene => true;

    protected override void OnPressed()
    {
        if (Alive(TempParent) && TempParent.Transform.ChildCount > 0)
        {
            Tempcol = TempParent.GetComponentsInChildren<BoxCollider3D>();
            foreach (var c in Tempcol) c.Enabled = false;
        }
        if (!PlayerInput.PrimaryTouchBeganThisFrame) return;
        count++;
        if (Alive(tab_s)) tab_s.Play();
        StartSequence(Particle_Play());
        var ray = Camera.Main!.ScreenRay(PlayerInput.PointerPosition);
        position = new Vector3(ray.Origin.X, ray.Origin.Y, 0);
        if (Physics3D.CastRay(ray, out var first) && first.Collider!.Owner.Tag != BittenTag && Alive(_biteMark))
            Copy(_biteMark, position, Transform.LocalRotation);
        if (CelebratesTaps && (count == 5 || count == 15) && Alive(complete_part)) complete_part.Play();
        if (!EndsScene) return;
        if (count == CoinTap)
        {
            SharedNext.Reveal();
            for (int i = 0; i < CoinAward.BurstCount; i++) giveCoin(Transform);
        }
        if (count >= RevealAgainFrom) SharedNext.Reveal();
    }

    /// <summary>The finger burst: a pop and <see cref="hit"/> under the finger.</summary>
    public IEnumerator<Wait> Particle_Play() => TouchBurst.Run(BurstWait, null, p_s, hit, w => pos = w);

    public void giveCoin(Transform pos) => CoinAward.Give(pos);
}
