namespace Game;

/// <summary>
/// Controller of the cotton candy scene. The machine area comes first: the sugar cap, the colour grid, the colour
/// cap and the machine's switch are buttons bound to the operations below; the pours and the stick are the
/// machine's contacts and the stick's drag. <see cref="Next_Btn_1"/> then takes the candy and the camera rig to
/// the decoration area. Progress is carried by what is shown and which buttons and colliders are on.
/// </summary>
public sealed partial class Main_Cotton_Candy : GameComponent
{
    /// <summary>Where the colour bottles stand once their cap is off (world).</summary>
    public static readonly Vector2 BottleReady = new(4.92f, -0.2f);
    /// <summary>Where the stick waits beside the machine (local).</summary>
    public static readonly Vector2 StickReady = new(4.98f, 0f);
    public static readonly Vector2 StickInDecoration = new(CottonCandy.DecorationX, -0.5f);

    public static Main_Cotton_Candy? _inst_main_cotton;

    public SceneObject? on_Btn, off_Btn;
    public SceneObject? hand_Stove;
    public MotionPlayer? Pan, light;
    public SceneObject? Cap_sugar_Bottle;
    public SceneObject? hand_cap;
    public SceneObject? hand_sugar;
    public SceneObject? Sugar_Bottle_Drag;
    public SceneObject?[] Clr_Bottle = Array.Empty<SceneObject?>();
    public SceneObject?[] Clr_Bottle_Anim_A = Array.Empty<SceneObject?>();
    public SceneObject?[] Simple_Candy = Array.Empty<SceneObject?>();
    public SceneObject?[] Simple_Candy_2 = Array.Empty<SceneObject?>();
    public SceneObject? Grid_Clr;
    public SceneObject? Clr_Cap_Btn;
    public SceneObject? Cotton_Stick;
    public SpriteButton?[] grid_button = Array.Empty<SpriteButton?>();
    public SpriteDrawer?[] empty_Shapes_Clr = Array.Empty<SpriteDrawer?>();
    public SceneObject?[] empty_Shapes_Clr_obj = Array.Empty<SceneObject?>();
    public SpriteDrawer?[] Bear_Shapes = Array.Empty<SpriteDrawer?>(), Bird_Shapes = Array.Empty<SpriteDrawer?>(),
        Heart_Shapes = Array.Empty<SpriteDrawer?>(), Round_Shapes = Array.Empty<SpriteDrawer?>(), UniCorn_Shapes = Array.Empty<SpriteDrawer?>();
    public SceneObject?[] Bear_Shapes_obj = Array.Empty<SceneObject?>(), Bird_Shapes_obj = Array.Empty<SceneObject?>(),
        Heart_Shapes_obj = Array.Empty<SceneObject?>(), Round_Shapes_obj = Array.Empty<SceneObject?>(), UniCorn_Shapes_obj = Array.Empty<SceneObject?>();
    public SoundPlayer? click_s, p_s, machine_s, pick_the_stick, open_the_cap, cap_s;
    public ParticleEmitter? hit, but_p, star_p;
    public ParticleEmitter? star_ceneter_machine;
    public Vector3 pos;
    public SceneObject? Loading_Bg, Grid_Item_Active;
    public SceneObject? Move_Cam;
    /// <summary>A curtain of floss that passes over the view while the camera rig moves (local to the rig), and its whoosh.</summary>
    public SceneObject? curtain;
    public SoundPlayer? whoosh_s;
    // Laid out in the editor but not used by the scene.
    public MotionPlayer?[] Clr_Bottle_Anim = Array.Empty<MotionPlayer?>();
    public ParticleEmitter? star_Bottle_Anim;
    public SceneObject? Bg_2;

    /// <summary>True while the machine runs: its stop button is shown.</summary>
    public bool Machine_Running => Alive(on_Btn) && on_Btn!.IsShown;

    protected override void OnStarted()
    {
        SceneControllers.Register(ref _inst_main_cotton, this);
        var set = ShapeSet(GameManager.Instance.cotton_candy_mold);
        if (set is not { } s) return;
        for (int j = 0; j < empty_Shapes_Clr.Length; j++)
        {
            empty_Shapes_Clr[j] = j < s.sprites.Length ? s.sprites[j] : null;
            if (j < empty_Shapes_Clr_obj.Length) empty_Shapes_Clr_obj[j] = j < s.objects.Length ? s.objects[j] : null;
        }
    }

    /// <summary>The mould's shapes: 1 Bear, 2 Bird, 3 Heart, 4 Round, 5 UniCorn; null for any other number.</summary>
    private (SpriteDrawer?[] sprites, SceneObject?[] objects)? ShapeSet(int mold) => mold switch
    {
        1 => (Bear_Shapes, Bear_Shapes_obj),
        2 => (Bird_Shapes, Bird_Shapes_obj),
        3 => (Heart_Shapes, Heart_Shapes_obj),
        4 => (Round_Shapes, Round_Shapes_obj),
        5 => (UniCorn_Shapes, UniCorn_Shapes_obj),
        _ => null,
    };

    // ---- touch bursts ----

    public IEnumerator<Wait> Hit_Play() => Burst(hit);
    public IEnumerator<Wait> Butter_Play() => Burst(but_p);
    public IEnumerator<Wait> Star_Play() => Burst(star_p);

    private IEnumerator<Wait> Burst(ParticleEmitter? effect) => TouchBurst.Run(0.01f, click_s, p_s, effect, w => pos = w);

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
