namespace Game.Activities.CottonCandy;

/// <summary>
/// Controller of the cotton candy scene. The machine area comes first: the sugar cap, the colour grid, the colour
/// cap and the machine's switch are buttons bound to the operations below; the pours and the stick are the
/// machine's contacts and the stick's drag. <see cref="GoToDecoration"/> then takes the candy and the camera rig to
/// the decoration area. Progress is carried by what is shown and which buttons and colliders are on.
/// </summary>
public sealed partial class CottonCandyScene : GameComponent
{
    /// <summary>Where the colour bottles stand once their cap is off (world).</summary>
    public static readonly Vector2 BottleReady = new(4.92f, -0.2f);
    /// <summary>Where the stick waits beside the machine (local).</summary>
    public static readonly Vector2 StickReady = new(4.98f, 0f);
    public static readonly Vector2 StickInDecoration = new(CottonCandyChain.DecorationX, -0.5f);

    public static CottonCandyScene? Current;

    public SceneObject? StopButton, StartButton;
    public SceneObject? SwitchHintHand;
    public MotionPlayer? BowlMotion, LampMotion;
    public SceneObject? SugarCap;
    public SceneObject? CapHintHand;
    public SceneObject? NextDragHintHand;
    public SceneObject? SugarBottle;
    public SceneObject?[] ColourBottles = Array.Empty<SceneObject?>();
    public SceneObject?[] ColourPours = Array.Empty<SceneObject?>();
    public SceneObject?[] StartingFloss = Array.Empty<SceneObject?>();
    public SceneObject?[] BowlFloss = Array.Empty<SceneObject?>();
    public SceneObject? ColourGrid;
    public SceneObject? ColourCapButton;
    public SceneObject? Stick;
    public SpriteButton?[] ColourButtons = Array.Empty<SpriteButton?>();
    public SpriteDrawer?[] StickShapeSprites = Array.Empty<SpriteDrawer?>();
    public SceneObject?[] StickShapeObjects = Array.Empty<SceneObject?>();
    public SpriteDrawer?[] BearShapeSprites = Array.Empty<SpriteDrawer?>(), BirdShapeSprites = Array.Empty<SpriteDrawer?>(),
        HeartShapeSprites = Array.Empty<SpriteDrawer?>(), RoundShapeSprites = Array.Empty<SpriteDrawer?>(), UnicornShapeSprites = Array.Empty<SpriteDrawer?>();
    public SceneObject?[] BearShapeObjects = Array.Empty<SceneObject?>(), BirdShapeObjects = Array.Empty<SceneObject?>(),
        HeartShapeObjects = Array.Empty<SceneObject?>(), RoundShapeObjects = Array.Empty<SceneObject?>(), UnicornShapeObjects = Array.Empty<SceneObject?>();
    public SoundPlayer? ClickSound, BurstSound, MachineHum, PickStickPrompt, OpenCapPrompt, CapSound;
    public ParticleEmitter? HitEffect, SparkleEffect, StarEffect;
    public ParticleEmitter? MachineCentreEffect;
    public Vector3 TouchPoint;
    public SceneObject? DecorationBackground, DecorationArea;
    public SceneObject? CameraRig;
    /// <summary>A curtain of floss that passes over the view while the camera rig moves (local to the rig), and its whoosh.</summary>
    public SceneObject? Curtain;
    public SoundPlayer? WhooshSound;
    // Laid out in the editor but not used by the scene.
    public MotionPlayer?[] ColourBottleMotions = Array.Empty<MotionPlayer?>();
    public ParticleEmitter? BottleStarEffect;
    public SceneObject? SecondBackground;

    /// <summary>True while the machine runs: its stop button is shown.</summary>
    public bool IsMachineRunning => Alive(StopButton) && StopButton!.IsShown;

    protected override void OnStarted()
    {
        SceneControllers.Register(ref Current, this);
        var set = ShapeSet(CrossSceneState.Current.CottonCandyShape);
        if (set is not { } s) return;
        for (int j = 0; j < StickShapeSprites.Length; j++)
        {
            StickShapeSprites[j] = j < s.sprites.Length ? s.sprites[j] : null;
            if (j < StickShapeObjects.Length) StickShapeObjects[j] = j < s.objects.Length ? s.objects[j] : null;
        }
    }

    /// <summary>The mould's shapes: 1 Bear, 2 Bird, 3 Heart, 4 Round, 5 UniCorn; null for any other number.</summary>
    private (SpriteDrawer?[] sprites, SceneObject?[] objects)? ShapeSet(int mold) => mold switch
    {
        1 => (BearShapeSprites, BearShapeObjects),
        2 => (BirdShapeSprites, BirdShapeObjects),
        3 => (HeartShapeSprites, HeartShapeObjects),
        4 => (RoundShapeSprites, RoundShapeObjects),
        5 => (UnicornShapeSprites, UnicornShapeObjects),
        _ => null,
    };

    // ---- touch bursts ----

    public IEnumerator<Wait> PlayHitBurst() => Burst(HitEffect);
    public IEnumerator<Wait> PlaySparkleBurst() => Burst(SparkleEffect);
    public IEnumerator<Wait> PlayStarBurst() => Burst(StarEffect);

    private IEnumerator<Wait> Burst(ParticleEmitter? effect) => TouchBurst.Run(0.01f, ClickSound, BurstSound, effect, w => TouchPoint = w);

    private static void Play(SoundPlayer? s)
    {
        if (Alive(s)) s!.Play();
    }

    private static void Stop(SoundPlayer? s)
    {
        if (Alive(s)) s!.Stop();
    }

    private static void Enable(SpriteButton? b, bool on)
    {
        if (Alive(b)) b!.Enabled = on;
    }

    private static void Enable(MotionPlayer? a, bool on)
    {
        if (Alive(a)) a!.Enabled = on;
    }

    private static SpriteButton? ButtonOf(SceneObject? go) => Alive(go) ? go!.GetComponent<SpriteButton>() : null;
}
