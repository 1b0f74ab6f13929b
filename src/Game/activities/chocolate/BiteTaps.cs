namespace Game.Activities.Chocolate;

/// <summary>
/// Tap-to-bite, shared by <see cref="FullBiteTaps"/>, <see cref="BiteTapsWithoutCelebration"/> and <see cref="EndlessBiteTaps"/>:
/// every tap on the sweet sounds, bursts under the finger and leaves a copy of <see cref="BiteMark"/> where
/// it lands, unless the first thing under the finger is tagged "eat" (an earlier bite). The eighteenth tap
/// brings in the next button and awards 20 coins at once; from the twentieth on, every tap brings the button in again.
/// </summary>
public abstract class BiteTaps : GameComponent
{
    public const string BittenTag = "eat";
    public const int RewardTap = 18;
    public const int RevealAgainFrom = 20;
    public const float BurstWait = 0.0001f;

    public ParticleEmitter? FingerBurst { get; set; }
    public ParticleEmitter? CelebrationBurst { get; set; }
    public SoundPlayer? PopSound { get; set; }
    public SoundPlayer? TapSound { get; set; }
    public SceneObject? CollidersToSwitchOff { get; set; }
    public SceneObject? BiteMark { get; set; }

    private Vector3 lastTouchPoint;
    private BoxCollider3D[] switchedOffColliders = Array.Empty<BoxCollider3D>();
    private Vector3 bitePoint;
    private int taps;

    /// <summary>Taps so far in this scene.</summary>
    public int TapCount => taps;

    /// <summary>Whether the fifth and fifteenth taps play <see cref="CelebrationBurst"/>.</summary>
    protected virtual bool CelebratesTaps => true;

    /// <summary>Whether the taps end the scene (next button and coins).</summary>
    protected virtual bool EndsScene => true;

    protected override void OnPressed()
    {
        if (Alive(CollidersToSwitchOff) && CollidersToSwitchOff.Transform.ChildCount > 0)
        {
            switchedOffColliders = CollidersToSwitchOff.GetComponentsInChildren<BoxCollider3D>();
            foreach (var c in switchedOffColliders) c.Enabled = false;
        }
        if (!PlayerInput.PrimaryTouchBeganThisFrame) return;
        taps++;
        if (Alive(TapSound)) TapSound.Play();
        StartSequence(PlayFingerBurst());
        var ray = Camera.Main!.ScreenRay(PlayerInput.PointerPosition);
        bitePoint = new Vector3(ray.Origin.X, ray.Origin.Y, 0);
        if (Physics3D.CastRay(ray, out var first) && first.Collider!.Owner.Tag != BittenTag && Alive(BiteMark))
            Copy(BiteMark, bitePoint, Transform.LocalRotation);
        if (CelebratesTaps && (taps == 5 || taps == 15) && Alive(CelebrationBurst)) CelebrationBurst.Play();
        if (!EndsScene) return;
        if (taps == RewardTap)
        {
            SharedNextButton.Reveal();
            for (int i = 0; i < CoinAward.BurstCount; i++) GiveCoin(Transform);
        }
        if (taps >= RevealAgainFrom) SharedNextButton.Reveal();
    }

    /// <summary>The finger burst: a pop and <see cref="FingerBurst"/> under the finger.</summary>
    public IEnumerator<Wait> PlayFingerBurst() => TouchBurst.Run(BurstWait, null, PopSound, FingerBurst, w => lastTouchPoint = w);

    public void GiveCoin(Transform pos) => CoinAward.Give(pos);
}
