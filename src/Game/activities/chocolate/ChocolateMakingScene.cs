namespace Game.Activities.Chocolate;

/// <summary>
/// Controller of the chocolate making scene: brings the jug in, and runs the stove when its switch is
/// pressed (flame, steam, melting, then the next button and 20 coins). The utensil steps reach its
/// hint hands through <see cref="Current"/>.
/// </summary>
public sealed class ChocolateMakingScene : GameComponent
{
    public const string JugName = "jug";
    public const string OpeningVoiceName = "pick the water jug";
    /// <summary>Where each utensil waits to be picked up (local to its parent).</summary>
    public static readonly Vector2 ReadyPosition = new(4.73f, -0.61f);

    public static ChocolateMakingScene? Current => GameParts.Find<ChocolateMakingScene>();

    public SceneObject? StoveSwitchOn { get; set; }
    public SceneObject? StoveSwitchOff { get; set; }
    public SceneObject? Flame { get; set; }
    public MotionPlayer? MeltingMotion { get; set; }
    public SceneObject? PieceInPan { get; set; }
    public SceneObject? DroppedPiece { get; set; }
    public ParticleEmitter? Steam { get; set; }
    public SceneObject? UtensilHand { get; set; }
    public SceneObject? StoveHand { get; set; }
    public SoundPlayer? ClickSound { get; set; }
    public SoundPlayer? StoveSound { get; set; }

    // Its button sits on _off, which goes once the stove burns; a press already taken finds the stove lit:
    // it lights the stove (and pays) the first time only.
    private bool lit;

    protected override void OnStarted()
    {
        GameParts.Register(this);
        StartSequence(Opening());
    }

    private IEnumerator<Wait> Opening()
    {
        yield return Wait.Seconds(0.1f);
        SceneObject.FindNamed(OpeningVoiceName)?.GetComponent<SoundPlayer>()?.Play();
        if (SceneObject.FindNamed(JugName) is { } jug) StepActions.MoveLocal(jug, ReadyPosition.X, ReadyPosition.Y, 0.5f);
    }

    /// <summary>The stove switch (its toolkit button sends 1).</summary>
    public void PressStoveSwitch(int stove) => StartSequence(Stove(stove));

    private IEnumerator<Wait> Stove(int stove)
    {
        yield return Wait.Seconds(0.1f);
        // A second press taken before the switch went over finds the stove already on: the stove pays once.
        if (stove != 1 || lit || (Alive(StoveSwitchOff) && !StoveSwitchOff.IsShown)) yield break;
        lit = true;
        if (Alive(ClickSound)) ClickSound.Play();
        if (Alive(StoveSound)) StoveSound.Play();
        StepActions.Hide(StoveHand);
        StepActions.Hide(StoveSwitchOff);
        StepActions.Show(StoveSwitchOn);
        StepActions.Show(Flame);
        yield return Wait.Seconds(0.001f);
        if (Alive(Steam)) Steam.Play();
        if (Alive(MeltingMotion)) MeltingMotion.Enabled = true;
        if (Alive(PieceInPan)) StepActions.FadeTo(PieceInPan, 0f, 4.5f, Easing.InOutQuad);
        if (Alive(DroppedPiece)) StepActions.FadeTo(DroppedPiece, 0f, 4.5f, Easing.InOutQuad);
        if (Alive(StoveSwitchOn)) StepActions.ShakeRotationZ(StoveSwitchOn, -15f, 0.5f);
        yield return Wait.Seconds(3f);
        SharedNextButton.Reveal();
        if (Alive(StoveSound)) StoveSound.Stop();
        yield return Wait.Run(CoinAward.Burst(Transform));
    }

    public void GiveCoin(Transform pos) => CoinAward.Give(pos);
}
