namespace Game;

/// <summary>
/// The machine's trigger ("collider_stove"): the sugar bottle entering pours sugar into the bowl and brings the
/// colour grid; a colour bottle entering pours its colour and offers the switch; the stick's contact collider
/// entering lets the stick collect floss. Every entry plays its pour again; the bottles' colliders stay on.
/// It also keeps track of whether the stick's contact collider is inside, so floss is spun only in the bowl.
/// </summary>
public sealed class MAchine_Collider_Cotton_CAndy : GameComponent
{
    public MotionPlayer? sugar_bottle;
    public SceneObject? Sugar_Bottle;
    public SceneObject? hand_Sugar;
    public SceneObject? Grid_Clr;
    public SceneObject?[] Clr_Bottle = Array.Empty<SceneObject?>();
    public MotionPlayer?[] Clr_Anim_Bottle = Array.Empty<MotionPlayer?>();
    public SceneObject? bottle_Position;
    public SceneObject? hand_stove;
    public SpriteButton? Stove_Off_Btn;
    public ParticleEmitter? star_p_bottle;
    public SoundPlayer? p_s, pouring_s;
    public SceneObject? sugar_fill;
    public SceneObject?[] sugar_dots = Array.Empty<SceneObject?>();
    public SpriteButton?[] grid_button = Array.Empty<SpriteButton?>();
    // Laid out in the editor but not used by the machine.
    public MotionPlayer? pan_Animator;
    public ParticleEmitter? machine_p;

    private static readonly StepMatch Own = StepMatch.Name(CottonCandy.MachineTrigger);
    private static readonly StepMatch Sugar = StepMatch.Name(CottonCandy.SugarBottle);
    private static readonly StepMatch Colour = StepMatch.Tag(CottonCandy.ColourBottleTag);
    private static readonly StepMatch StickContact = StepMatch.Name(CottonCandy.StickContact);

    private int _stickContacts;

    /// <summary>True while the stick's contact collider is inside this trigger.</summary>
    public bool Stick_Inside => _stickContacts > 0;

    protected override void OnTriggerEntered(Collider other)
    {
        if (StickContact.Matches(Alive(other) ? other.Owner : null)) _stickContacts++;
        StartSequence(Contact(other));
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (StickContact.Matches(Alive(other) ? other.Owner : null) && _stickContacts > 0) _stickContacts--;
    }

    private IEnumerator<Wait> Contact(Collider other)
    {
        yield return Wait.Seconds(0.0001f);
        if (!Own.Matches(Owner) || !Alive(other)) yield break;
        var entering = other.Owner;
        if (Sugar.Matches(entering))
        {
            yield return Wait.Run(Sugar_Pour());
        }
        if (Colour.Matches(entering))
        {
            yield return Wait.Run(Colour_Pour());
        }
        if (StickContact.Matches(entering))
        {
            GameManager.Instance._G_drag = 1;
            StepActions.Hide(hand_Sugar);
            foreach (var dot in sugar_dots)
            {
                StepActions.Hide(dot);
                yield return Wait.Seconds(0.1f);
            }
        }
    }

    private IEnumerator<Wait> Sugar_Pour()
    {
        var scene = Main_Cotton_Candy._inst_main_cotton;
        if (Alive(scene)) scene!.StartSequence(scene.Hit_Play());
        if (Alive(star_p_bottle)) star_p_bottle!.Play();
        StepActions.Hide(Sugar_Bottle);
        if (Alive(sugar_bottle)) sugar_bottle!.Enabled = true;
        StepActions.Hide(hand_Sugar);
        if (Alive(sugar_fill)) StepActions.ScaleTo(sugar_fill!, 0.4f, 0.4f, 4.5f);
        yield return Wait.Seconds(1f);
        foreach (var dot in sugar_dots)
        {
            StepActions.Show(dot);
            yield return Wait.Seconds(0.05f);
        }
        yield return Wait.Seconds(2.5f);
        if (Alive(Grid_Clr)) StepActions.MoveLocal(Grid_Clr!, 0f, 0f, 1.1f);
    }

    private IEnumerator<Wait> Colour_Pour()
    {
        StepActions.Hide(hand_Sugar);
        var scene = Main_Cotton_Candy._inst_main_cotton;
        if (Alive(scene)) scene!.StartSequence(scene.Butter_Play());
        if (Alive(star_p_bottle)) star_p_bottle!.Play();
        if (Alive(p_s)) p_s!.Play();
        if (Alive(pouring_s)) pouring_s!.Play();
        foreach (var bottle in Clr_Bottle)
        {
            if (!Alive(bottle)) continue;
            bottle!.SetShown(false);
            if (Alive(bottle_Position)) bottle.Transform.Position = bottle_Position!.Transform.Position;
        }
        foreach (var anim in Clr_Anim_Bottle)
        {
            if (!Alive(anim)) continue;
            anim!.Enabled = true;
            anim.Restart();
        }
        foreach (var b in grid_button)
            if (Alive(b)) b!.Enabled = false;
        yield return Wait.Seconds(5.75f);
        if (Alive(pouring_s)) pouring_s!.Stop();
        foreach (var anim in Clr_Anim_Bottle)
            if (Alive(anim)) anim!.Enabled = false;
        StepActions.Show(hand_stove);
        if (Alive(Stove_Off_Btn)) Stove_Off_Btn!.Enabled = true;
        foreach (var b in grid_button)
            if (Alive(b)) b!.Enabled = true;
    }
}
