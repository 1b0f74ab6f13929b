namespace Game;

/// <summary>
/// The bird: a tap makes it flap up, gravity pulls it down, and running into anything but the ceiling
/// ("up_collider") ends the game. It hovers until the first tap, so that a child can get ready.
///
/// The flight is worked out from game time, not from frames: between two flaps the bird follows the exact
/// parabola of its flap speed and <see cref="gravity"/>, and each frame hands the body the mean velocity of
/// that frame's stretch of it. The same taps at the same game times give the same flight at any frame rate.
/// </summary>
public sealed class Bird : GameComponent
{
    /// <summary>The push of one flap, as a force over one physics step (newtons): flap speed = upForce / mass × fixed step.</summary>
    public float upForce = 190f;
    /// <summary>World units per second squared.</summary>
    public float gravity = 9f;
    public bool isDead;
    public MotionPlayer? anim;
    public PhysicsBody? rb2d;
    public SoundPlayer? jump_s;
    /// <summary>Sound of the crash.</summary>
    public SoundPlayer? hit_s;
    /// <summary>The drawing, tilted with the flight (the hit circle stays upright).</summary>
    public Transform? art;
    /// <summary>The hint shown until the first tap.</summary>
    public SceneObject? tap_hint;

    /// <summary>Upward speed in world units per second at the start of the coming frame.</summary>
    public float verticalSpeed { get; private set; }
    /// <summary>False until the first tap: the bird hovers.</summary>
    public bool flying { get; private set; }

    public float FlapSpeed => upForce / (Alive(rb2d) && rb2d.Mass > 0 ? rb2d.Mass : 1f) * GameTime.FixedDelta;

    protected override void OnStarted()
    {
        anim = GetComponent<MotionPlayer>();
        rb2d = GetComponent<PhysicsBody>();
        // The bird falls by the law above, not by the physics' own stepping.
        if (Alive(rb2d)) rb2d.GravityScale = 0f;
        if (Alive(AssignAdIds_ZV.instance)) AssignAdIds_ZV.instance.HideBanner();
    }

    protected override void Update()
    {
        if (isDead || !Alive(rb2d)) return;
        if (PlayerInput.PointerWentDown(0) || PlayerInput.PrimaryTouchBeganThisFrame) Flap();
        if (!flying)
        {
            rb2d.Velocity = Vector2.Zero;
            return;
        }
        float dt = GameTime.Delta;
        rb2d.Velocity = new Vector2(0, verticalSpeed - gravity * dt * 0.5f);
        verticalSpeed -= gravity * dt;
    }

    protected override void AfterUpdate()
    {
        if (isDead || !Alive(art) || !flying) return;
        float tilt = Math.Clamp(verticalSpeed * 7f, -40f, 25f);
        art.LocalAngles = new Vector3(0, 0, tilt);
    }

    private void Flap()
    {
        flying = true;
        if (Alive(tap_hint)) tap_hint.SetShown(false);
        if (Alive(anim)) anim.Trigger("Flap");
        rb2d!.Velocity = Vector2.Zero;
        verticalSpeed = FlapSpeed;
        if (Alive(jump_s)) jump_s.Play();
        Log.Info("bird_fly");
    }

    protected override void OnCollided(Collision other)
    {
        if (isDead) return;
        Log.Info(other.OtherObject.Name);
        if (other.OtherObject.Name == "up_collider")
        {
            // A bump on the ceiling: the bird stops rising and falls back.
            if (verticalSpeed > 0) verticalSpeed = 0;
            return;
        }
        Log.Info("What was that");
        rb2d!.Velocity = Vector2.Zero;
        verticalSpeed = 0;
        isDead = true;
        if (Alive(anim)) anim.Trigger("Die");
        if (Alive(hit_s)) hit_s.Play();
        GameControl.instance?.BirdDied();
    }
}
