namespace Game;

/// <summary>
/// The stick's filling drag. The stick follows the finger at the offset taken at the press. Once its contact
/// collider has been in the machine (<see cref="GameManager._G_drag"/> is 1) it is held in the bowl's rectangle,
/// and stirring it spins floss onto it: the shape on the stick grows and the floss in the bowl shrinks in step
/// with how far the stick moves, but only while its contact collider is in the bowl and the machine runs.
/// When the shape is full the stick leaves the player's hand, goes back beside the machine, the machine
/// switches off and the next button slides in. Lifting the finger earlier also puts the stick back.
/// </summary>
public sealed class Drag_Generic_Stick : GameComponent
{
    /// <summary>Fill gained per world unit the stick moves while spinning (about 25 units of stirring fill it).</summary>
    public const float DefaultFillPerUnit = 0.04f;
    /// <summary>The most one drag step counts, so a jump of the finger is not a whole stir.</summary>
    public const float MaxStepUnits = 0.5f;
    /// <summary>Seconds of stillness after which the winding sound stops.</summary>
    public const float QuietAfter = 0.15f;

    public SoundPlayer? making_s;
    public SceneObject? Drag_stick_Obj;
    public SceneObject? Drag_stick_col;
    public SceneObject? on_btn, off_btn;
    public SceneObject? Next_Btn_1;
    /// <summary>The machine's trigger, which knows whether the stick's contact collider is in the bowl.</summary>
    public MAchine_Collider_Cotton_CAndy? machine;
    /// <summary>The world rectangle the stick is held to while filling and on release.</summary>
    public float max_x, min_x, max_y, min_y;
    public float fill;
    public float fill_d = 1f;
    public float fillPerUnit = DefaultFillPerUnit;

    private Vector3 screenPoint;
    private Vector3 offset;
    private float _sinceStir = float.PositiveInfinity;
    private float _shape, _bowl = 1f;
    /// <summary>Time constant of the floss following the stirring, in seconds.</summary>
    public const float FollowSeconds = 0.2f;

    public event Action? ActionDownEvent;
    public event Action? ActionMoveEvent;
    public event Action? ActionUpEvent;

    private bool IsStick => Name == CottonCandy.Stick;
    private static bool Filling => GameManager.Instance._G_drag == 1;

    protected override void OnPressed()
    {
        offset = Transform.Position - TouchInWorld();
        ActionDownEvent?.Invoke();
        if (!IsStick) return;
        StepActions.RotateLocalZ(Owner, 150f, 0.6f);
        if (Filling && Alive(making_s)) making_s!.Play();
    }

    protected override void OnDragged()
    {
        var before = Transform.Position;
        Transform.Position = TouchInWorld() + offset;
        ActionMoveEvent?.Invoke();
        if (!Filling) return;
        HoldInRectangle();
        float moved = MathF.Min(Vector2.Distance(new Vector2(before.X, before.Y), new Vector2(Transform.Position.X, Transform.Position.Y)), MaxStepUnits);
        if (moved <= 0f || !Spinning()) return;
        fill += fillPerUnit * moved;
        fill_d = MathF.Max(0f, fill_d - fillPerUnit * moved);
        _sinceStir = 0f;
        var scene = Main_Cotton_Candy._inst_main_cotton!;
        var shapes = scene.empty_Shapes_Clr;
        for (int i = 0; i < shapes.Length; i++)
        {
            var shape = shapes[i];
            if (!Alive(shape)) continue;
            if (fill < 1f || shape!.Transform.LocalScale.X < 0.95f)
            {
                if (Alive(making_s) && !making_s!.IsPlaying) making_s.Play();
            }
            else if (shape.Owner.IsShownInTree)
            {
                Full(shape.Owner);
                return;
            }
        }
    }

    protected override void OnReleased()
    {
        ActionUpEvent?.Invoke();
        HoldInRectangle();
        if (!IsStick) return;
        if (Alive(making_s)) making_s!.Stop();
        BackBesideMachine();
    }

    protected override void Update()
    {
        _sinceStir += GameTime.Delta;
        if (_sinceStir > QuietAfter && Alive(making_s) && making_s!.IsPlaying) making_s.Stop();
        Show_Floss(GameTime.Delta);
    }

    /// <summary>
    /// The floss on the stick and in the bowl follow <see cref="fill"/> and <see cref="fill_d"/> closely (a fifth
    /// of a second behind), so the candy swells smoothly with the stirring and settles when the stick stops.
    /// </summary>
    private void Show_Floss(float dt)
    {
        var scene = Main_Cotton_Candy._inst_main_cotton;
        if (!Alive(scene)) return;
        float toShape = MathF.Min(fill, 1f), toBowl = MathF.Max(fill_d, 0f);
        if (MathF.Abs(toShape - _shape) < 1e-4f && MathF.Abs(toBowl - _bowl) < 1e-4f) return;
        float k = 1f - MathF.Exp(-dt / FollowSeconds);
        _shape = MathF.Abs(toShape - _shape) < 1e-3f ? toShape : _shape + (toShape - _shape) * k;
        _bowl = MathF.Abs(toBowl - _bowl) < 1e-3f ? toBowl : _bowl + (toBowl - _bowl) * k;
        foreach (var shape in scene!.empty_Shapes_Clr)
            if (Alive(shape)) shape!.Transform.LocalScale = new Vector3(_shape, _shape, 1f);
        foreach (var floss in scene.Simple_Candy_2)
            if (Alive(floss)) floss!.Transform.LocalScale = new Vector3(_bowl, _bowl, 1f);
    }

    /// <summary>Floss is spun only with the stick's tip in the bowl and the machine running.</summary>
    private bool Spinning()
    {
        var scene = Main_Cotton_Candy._inst_main_cotton;
        return Alive(scene) && scene!.Machine_Running && (!Alive(machine) || machine!.Stick_Inside);
    }

    private void Full(SceneObject shape)
    {
        Log.Info("1 is fill");
        GameManager.Instance._G_drag = 0;
        fill = _shape = 1f;
        shape.Transform.LocalScale = new Vector3(1f, 1f, shape.Transform.LocalScale.Z);
        if (Alive(making_s)) making_s!.Stop();
        if (Alive(Next_Btn_1)) StepActions.MoveLocal(Next_Btn_1!, 0f, 0f, 1.6f);
        if (Alive(Drag_stick_Obj) && Drag_stick_Obj!.GetComponent<Drag_Generic_Stick>() is { } drag) Destroy(drag);
        if (Alive(Drag_stick_col)) Destroy(Drag_stick_col!);
        BackBesideMachine();
        StepActions.Hide(on_btn);
        StepActions.Show(off_btn);
        if (Alive(off_btn) && off_btn!.GetComponent<SpriteButton>() is { } button) button.Enabled = false;
        Main_Cotton_Candy._inst_main_cotton?.Candy_Spun();
    }

    private void BackBesideMachine()
    {
        StepActions.RotateLocalZ(Owner, 0f, 0.6f);
        StepActions.MoveLocal(Owner, 4f, 0f, 0.6f);
    }

    /// <summary>Top, bottom, right, left, each test reading the position the one before left.</summary>
    private void HoldInRectangle()
    {
        var p = Transform.Position;
        if (p.Y > max_y) p = new Vector3(p.X, max_y, 0);
        if (p.Y < min_y) p = new Vector3(p.X, min_y, 0);
        if (p.X > max_x) p = new Vector3(max_x, p.Y, 0);
        if (p.X < min_x) p = new Vector3(min_x, p.Y, 0);
        Transform.Position = p;
    }

    private Vector3 TouchInWorld() => StepActions.PointerInWorld(screenPoint.Z);
}
