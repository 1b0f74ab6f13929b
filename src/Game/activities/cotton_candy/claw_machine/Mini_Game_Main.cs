namespace Game;

/// <summary>
/// The claw machine's scene controller: draws which five of the thirteen sweets in the machine can be caught
/// this time, marks them and makes them catchable, and slides the "catch the sweets" banner in and out.
/// </summary>
public sealed class Mini_Game_Main : GameComponent
{
    public const int CandyCount = 13;
    /// <summary>Sorting order of a catchable sweet (the others lie a little further back).</summary>
    public const int CatchableOrder = 8;

    public static Mini_Game_Main? _inst;

    public SceneObject[] Machine_candy_1 = Array.Empty<SceneObject>();
    public SceneObject[] alpha_candy_1 = Array.Empty<SceneObject>();
    public SceneObject[] Basket_candy_1 = Array.Empty<SceneObject>();
    public SceneObject[] machine_hand_candy_1 = Array.Empty<SceneObject>();
    public int rand;
    public ParticleEmitter? hit;
    public SoundPlayer? p_s;
    public Vector3 pos;
    public SceneObject? collect_candy_text;

    /// <summary>The sweets that can be caught in game <paramref name="group"/> (0, 1 or 2): every third one from the group's own, and the last one always.</summary>
    public static int[] Catchable(int group) => new[] { group, group + 3, group + 6, group + 9, 12 };

    protected override void OnStarted()
    {
        rand = GameRandom.Range(0, 3);
        SceneControllers.Register(ref _inst, this);
        foreach (int i in Catchable(rand))
        {
            StepActions.Show(At(alpha_candy_1, i));
            var candy = At(Machine_candy_1, i);
            if (!Alive(candy)) continue;
            var box = candy.GetComponent<BoxCollider>();
            if (Alive(box)) box.Enabled = true;
            var sprite = candy.GetComponent<SpriteDrawer>();
            if (Alive(sprite)) sprite.Order = CatchableOrder;
        }
        StartSequence(Intro());
    }

    private IEnumerator<Wait> Intro()
    {
        yield return Wait.Seconds(0.1f);
        if (Alive(collect_candy_text)) StepActions.MoveLocalY(collect_candy_text, 1.0f, 0.5f);
        yield return Wait.Seconds(2.5f);
        if (Alive(collect_candy_text)) StepActions.MoveLocalY(collect_candy_text, 6.5f, 4.5f);
    }

    /// <summary>The touch burst: a pop and a burst under the finger.</summary>
    public void Particle_Play() => StartSequence(TouchBurst.Run(0.0001f, null, p_s, hit, w => pos = w));

    private static SceneObject? At(SceneObject[] list, int i) => i >= 0 && i < list.Length ? list[i] : null;
}
