namespace Game;

/// <summary>
/// Controller of the chocolate making scene: brings the jug in, and runs the stove when its switch is
/// pressed (flame, steam, melting, then the next button and 20 coins). The utensil steps reach its
/// hint hands through <see cref="_inst_choco"/>.
/// </summary>
public sealed class Making_Scene : GameComponent
{
    public const string JugName = "jug";
    public const string OpeningVoiceName = "pick the water jug";
    /// <summary>Where each utensil waits to be picked up (local to its parent).</summary>
    public static readonly Vector2 ReadyPosition = new(4.73f, -0.61f);

    public static Making_Scene? _inst_choco;

    public SceneObject? _on;
    public SceneObject? _off;
    public SceneObject? _fire;
    public MotionPlayer? chocolate_water;
    public SceneObject? chocolate_piece_inPan;
    public SceneObject? chocolate_Anim;
    public ParticleEmitter? smoke;
    public SceneObject? hand_1;
    public SceneObject? hand_2;
    public SoundPlayer? click_s;
    public SoundPlayer? stove_s;

    // Its button sits on _off, which goes once the stove burns; a press already taken finds the stove lit:
    // it lights the stove (and pays) the first time only.
    private bool _lit;

    protected override void OnStarted()
    {
        SceneControllers.Register(ref _inst_choco, this);
        StartSequence(Opening());
    }

    private IEnumerator<Wait> Opening()
    {
        yield return Wait.Seconds(0.1f);
        SceneObject.FindNamed(OpeningVoiceName)?.GetComponent<SoundPlayer>()?.Play();
        if (SceneObject.FindNamed(JugName) is { } jug) StepActions.MoveLocal(jug, ReadyPosition.X, ReadyPosition.Y, 0.5f);
    }

    /// <summary>The stove switch (its toolkit button sends 1).</summary>
    public void On_Off_Btn(int stove) => StartSequence(Stove(stove));

    private IEnumerator<Wait> Stove(int stove)
    {
        yield return Wait.Seconds(0.1f);
        // A second press taken before the switch went over finds the stove already on: the stove pays once.
        if (stove != 1 || _lit || (Alive(_off) && !_off.IsShown)) yield break;
        _lit = true;
        if (Alive(click_s)) click_s.Play();
        if (Alive(stove_s)) stove_s.Play();
        StepActions.Hide(hand_2);
        StepActions.Hide(_off);
        StepActions.Show(_on);
        StepActions.Show(_fire);
        yield return Wait.Seconds(0.001f);
        if (Alive(smoke)) smoke.Play();
        if (Alive(chocolate_water)) chocolate_water.Enabled = true;
        if (Alive(chocolate_piece_inPan)) StepActions.FadeTo(chocolate_piece_inPan, 0f, 4.5f, Easing.InOutQuad);
        if (Alive(chocolate_Anim)) StepActions.FadeTo(chocolate_Anim, 0f, 4.5f, Easing.InOutQuad);
        if (Alive(_on)) StepActions.ShakeRotationZ(_on, -15f, 0.5f);
        yield return Wait.Seconds(3f);
        SharedNext.Reveal();
        if (Alive(stove_s)) stove_s.Stop();
        yield return Wait.Run(CoinAward.Burst(Transform));
    }

    public void giveCoin(Transform pos) => CoinAward.Give(pos);
}
