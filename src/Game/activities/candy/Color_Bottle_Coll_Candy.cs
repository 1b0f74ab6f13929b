namespace Game;

/// <summary>
/// The colour's step, on the pan: the open colour bottle brought over the pan (tag "color_bottle") is taken
/// out of the hand and parked out of sight, its pouring animation plays over the pan and the candy mass grows
/// in the chosen colour; the grid rests meanwhile; then the stove switch comes alive, with the hint hand on it.
/// </summary>
public sealed class Color_Bottle_Coll_Candy : ContactStep
{
    public const string BottleTag = "color_bottle";

    public SceneObject?[] Clr_Bottle = Array.Empty<SceneObject?>();
    public MotionPlayer?[] Clr_Anim_Bottle = Array.Empty<MotionPlayer?>();
    public SceneObject? bottle_Position;
    public SceneObject? hand_1;
    public ParticleEmitter? star_p_bottle;
    public SceneObject?[] Simple_Candy = Array.Empty<SceneObject?>();
    public SpriteButton?[] grid_btn = Array.Empty<SpriteButton?>();
    public SoundPlayer? p_s;
    public SoundPlayer? pouring_s;
    public SceneObject? hand_stove;
    public SpriteButton? Stove_Off_Btn;

    protected override StepMatch Own => StepMatch.Name("pan_coll");
    protected override StepMatch Entering => StepMatch.Tag(BottleTag);
    protected override float OpeningWait => 0f;

    protected override IEnumerator<Wait> Steps(Collider other)
    {
        StepActions.Hide(hand_1);
        if (Making_Candy_Main._inst is { } scene) StartSequence(scene.Butter_Play());
        if (Alive(star_p_bottle)) star_p_bottle.Play();
        if (Alive(p_s)) p_s.Play();
        if (Alive(pouring_s)) pouring_s.Play();
        for (int i = 0; i < Clr_Bottle.Length; i++)
        {
            if (Clr_Bottle[i] is { } bottle && Alive(bottle))
            {
                bottle.SetShown(false);
                if (Alive(bottle_Position)) bottle.Transform.Position = bottle_Position.Transform.Position;
            }
            SetButton(i, false);
        }
        foreach (var anim in Clr_Anim_Bottle)
        {
            if (!Alive(anim)) continue;
            anim!.Enabled = true;
            anim.Restart();
        }
        yield return Wait.Seconds(1f);
        foreach (var mass in Simple_Candy)
            if (Alive(mass)) StepActions.ScaleTo(mass, 1f, 1f, 4.5f);
        yield return Wait.Seconds(5.75f);
        if (Alive(pouring_s)) pouring_s.Stop();
        for (int i = 0; i < Clr_Anim_Bottle.Length; i++)
        {
            if (Clr_Anim_Bottle[i] is { } anim && Alive(anim)) anim.Enabled = false;
            SetButton(i, true);
        }
        StepActions.Show(hand_stove);
        if (Alive(Stove_Off_Btn)) Stove_Off_Btn.Enabled = true;
    }

    private void SetButton(int i, bool on)
    {
        if (i < grid_btn.Length && grid_btn[i] is { } b && Alive(b)) b.Enabled = on;
    }
}
