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

    public static CottonCandyScene? Current => GameParts.Find<CottonCandyScene>();

    public SceneObject? StopButton { get; set; }
    public SceneObject? StartButton { get; set; }
    public SceneObject? SwitchHintHand { get; set; }
    public MotionPlayer? BowlMotion { get; set; }
    public MotionPlayer? LampMotion { get; set; }
    public SceneObject? SugarCap { get; set; }
    public SceneObject? CapHintHand { get; set; }
    public SceneObject? NextDragHintHand { get; set; }
    /// <summary>The hand that drags the stick from beside the machine into the bowl.</summary>
    public SceneObject? StickHintHand { get; set; }
    public SceneObject? SugarBottle { get; set; }
    public SceneObject?[] ColourBottles { get; set; } = Array.Empty<SceneObject?>();
    public SceneObject?[] ColourPours { get; set; } = Array.Empty<SceneObject?>();
    public SceneObject?[] StartingFloss { get; set; } = Array.Empty<SceneObject?>();
    public SceneObject?[] BowlFloss { get; set; } = Array.Empty<SceneObject?>();
    public SceneObject? ColourGrid { get; set; }
    public SceneObject? ColourCapButton { get; set; }
    public SceneObject? Stick { get; set; }
    public SpriteButton?[] ColourButtons { get; set; } = Array.Empty<SpriteButton?>();
    public SpriteDrawer?[] StickShapeSprites { get; set; } = Array.Empty<SpriteDrawer?>();
    public SceneObject?[] StickShapeObjects { get; set; } = Array.Empty<SceneObject?>();
    public SpriteDrawer?[] BearShapeSprites { get; set; } = Array.Empty<SpriteDrawer?>();
    public SpriteDrawer?[] BirdShapeSprites { get; set; } = Array.Empty<SpriteDrawer?>();
    public SpriteDrawer?[] HeartShapeSprites { get; set; } = Array.Empty<SpriteDrawer?>();
    public SpriteDrawer?[] RoundShapeSprites { get; set; } = Array.Empty<SpriteDrawer?>();
    public SpriteDrawer?[] UnicornShapeSprites { get; set; } = Array.Empty<SpriteDrawer?>();
    public SceneObject?[] BearShapeObjects { get; set; } = Array.Empty<SceneObject?>();
    public SceneObject?[] BirdShapeObjects { get; set; } = Array.Empty<SceneObject?>();
    public SceneObject?[] HeartShapeObjects { get; set; } = Array.Empty<SceneObject?>();
    public SceneObject?[] RoundShapeObjects { get; set; } = Array.Empty<SceneObject?>();
    public SceneObject?[] UnicornShapeObjects { get; set; } = Array.Empty<SceneObject?>();
    public SoundPlayer? ClickSound { get; set; }
    public SoundPlayer? BurstSound { get; set; }
    public SoundPlayer? MachineHum { get; set; }
    public SoundPlayer? PickStickPrompt { get; set; }
    public SoundPlayer? OpenCapPrompt { get; set; }
    public SoundPlayer? CapSound { get; set; }
    public ParticleEmitter? HitEffect { get; set; }
    public ParticleEmitter? SparkleEffect { get; set; }
    public ParticleEmitter? StarEffect { get; set; }
    public ParticleEmitter? MachineCentreEffect { get; set; }
    private Vector3 touchPoint;
    public SceneObject? DecorationBackground { get; set; }
    public SceneObject? DecorationArea { get; set; }
    public SceneObject? CameraRig { get; set; }
    /// <summary>A curtain of floss that passes over the view while the camera rig moves (local to the rig), and its whoosh.</summary>
    public SceneObject? Curtain { get; set; }
    public SoundPlayer? WhooshSound { get; set; }
    // Laid out in the editor but not used by the scene.
    private MotionPlayer?[] colourBottleMotions = Array.Empty<MotionPlayer?>();

    /// <summary>The floss shape on the stick in the chosen colour (the one shown); none before a colour is chosen.</summary>
    public SpriteDrawer? MadeCandy
    {
        get
        {
            for (int i = 0; i < StickShapeObjects.Length && i < StickShapeSprites.Length; i++)
                if (Alive(StickShapeObjects[i]) && StickShapeObjects[i]!.IsShown && Alive(StickShapeSprites[i])) return StickShapeSprites[i];
            return null;
        }
    }

    /// <summary>True while the machine runs: its stop button is shown.</summary>
    public bool IsMachineRunning => Alive(StopButton) && StopButton!.IsShown;

    protected override void OnStarted()
    {
        GameParts.Register(this);
        var set = ShapeSet(CrossSceneState.Current.CottonCandyShape);
        if (set is not { } s) return;
        for (int j = 0; j < StickShapeSprites.Length; j++)
        {
            StickShapeSprites[j] = j < s.sprites.Length ? s.sprites[j] : null;
            if (j < StickShapeObjects.Length) StickShapeObjects[j] = j < s.objects.Length ? s.objects[j] : null;
        }
    }

    /// <summary>
    /// However the scene is left (the next button to the level-complete scene, home, the closing button), the
    /// candy's progress goes with it: the next visit spins and decorates a new one before it can be eaten.
    /// </summary>
    protected override void OnDestroyed()
    {
        var state = CrossSceneState.Current;
        state.StickCollectsFloss = 0;
        state.CottonCandyReadyToEat = 0;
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

    private IEnumerator<Wait> Burst(ParticleEmitter? effect) => TouchBurst.Run(0.01f, ClickSound, BurstSound, effect, w => touchPoint = w);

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
