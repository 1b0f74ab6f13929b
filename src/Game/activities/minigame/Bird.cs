namespace Game.Activities.MiniGame;

/// <summary>
/// The bird: a tap on the game (not on its buttons or panels) makes it flap up, gravity pulls it down, and running into anything but the ceiling
/// ("up_collider") ends the game. It hovers until the first tap, so that a child can get ready.
///
/// The flight is worked out from game time, not from frames: between two flaps the bird follows the exact
/// parabola of its flap speed and <see cref="gravity"/>, and each frame hands the body the mean velocity of
/// that frame's stretch of it. The same taps at the same game times give the same flight at any frame rate.
/// </summary>
public sealed class Bird : GameComponent
{
    /// <summary>The push of one flap, as a force over one physics step (newtons): flap speed = upForce / mass × fixed step.</summary>
    private float flapForce = 190f;
    /// <summary>World units per second squared.</summary>
    private float gravity = 9f;
    public bool IsDead { get; set; }
    public MotionPlayer? Motion { get; set; }
    private PhysicsBody? body;
    public SoundPlayer? FlapSound { get; set; }
    /// <summary>Sound of the crash.</summary>
    public SoundPlayer? CrashSound { get; set; }
    /// <summary>The drawing, tilted with the flight (the hit circle stays upright).</summary>
    public Transform? Drawing { get; set; }
    /// <summary>The hint shown until the first tap.</summary>
    public SceneObject? TapHint { get; set; }

    /// <summary>Upward speed in world units per second at the start of the coming frame.</summary>
    public float VerticalSpeed { get; private set; }
    /// <summary>False until the first tap: the bird hovers.</summary>
    public bool IsFlying { get; private set; }

    public float FlapSpeed => flapForce / (Alive(body) && body.Mass > 0 ? body.Mass : 1f) * GameTime.FixedDelta;

    private static bool FlapKey => PlayerInput.KeyWentDown(Key.Space) || PlayerInput.PadWentDown(PadButton.South);

    protected override void OnStarted()
    {
        Motion = GetComponent<MotionPlayer>();
        body = GetComponent<PhysicsBody>();
        // The bird falls by the law above, not by the physics' own stepping.
        if (Alive(body)) body.GravityScale = 0f;
        if (Alive(AdConfiguration.Current)) AdConfiguration.Current.HideBanner();
    }

    protected override void Update()
    {
        if (IsDead || !Alive(body)) return;
        // A press on the pause button, the pause panel or its veil is theirs, not the bird's.
        // Space and the gamepad's south button flap too, while the game runs (paused, the back key resumes it).
        if (PlayerInput.PointerWentDownOnWorld || (GameTime.Scale > 0 && FlapKey)) Flap();
        if (!IsFlying)
        {
            body.Velocity = Vector2.Zero;
            return;
        }
        float dt = GameTime.Delta;
        body.Velocity = new Vector2(0, VerticalSpeed - gravity * dt * 0.5f);
        VerticalSpeed -= gravity * dt;
    }

    protected override void AfterUpdate()
    {
        if (IsDead || !Alive(Drawing) || !IsFlying) return;
        float tilt = Math.Clamp(VerticalSpeed * 7f, -40f, 25f);
        Drawing.LocalAngles = new Vector3(0, 0, tilt);
    }

    private void Flap()
    {
        IsFlying = true;
        if (Alive(TapHint)) TapHint.SetShown(false);
        if (Alive(Motion)) Motion.Trigger("Flap");
        body!.Velocity = Vector2.Zero;
        VerticalSpeed = FlapSpeed;
        if (Alive(FlapSound)) FlapSound.Play();
        Log.Info("bird_fly");
    }

    protected override void OnCollided(Collision other)
    {
        if (IsDead) return;
        Log.Info(other.OtherObject.Name);
        if (other.OtherObject.Name == BirdGameObjects.TopContact)
        {
            // A bump on the ceiling: the bird stops rising and falls back.
            if (VerticalSpeed > 0) VerticalSpeed = 0;
            return;
        }
        Log.Info("What was that");
        body!.Velocity = Vector2.Zero;
        VerticalSpeed = 0;
        IsDead = true;
        if (Alive(Motion)) Motion.Trigger("Die");
        if (Alive(CrashSound)) CrashSound.Play();
        BirdGame.Current?.BirdDied();
    }
}
