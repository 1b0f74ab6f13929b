namespace Game.Activities.CottonCandy;

/// <summary>
/// The stick's filling drag. The stick follows the finger at the offset taken at the press. Once its contact
/// collider has been in the machine (<see cref="CrossSceneState.StickCollectsFloss"/> is 1) it is held in the bowl's rectangle,
/// and stirring it spins floss onto it: the shape on the stick grows and the floss in the bowl shrinks in step
/// with how far the stick moves, but only while its contact collider is in the bowl and the machine runs.
/// When the shape is full the stick leaves the player's hand, goes back beside the machine, the machine
/// switches off and the next button slides in. Lifting the finger earlier also puts the stick back.
/// While the stick sits in the bowl of the running machine unstirred for <see cref="StirHintAfter"/> seconds (and
/// at once when it first gets there), <see cref="StirHintHand"/> circles in the bowl; put back unfilled, the
/// scene's stick hint shows the way into the bowl again.
/// </summary>
public sealed class StickFillingDrag : GameComponent, IStirrable
{
    /// <summary>Fill gained per world unit the stick moves while spinning (about 25 units of stirring fill it).</summary>
    public const float DefaultFillPerUnit = 0.04f;
    /// <summary>The most one drag step counts, so a jump of the finger is not a whole stir.</summary>
    public const float MaxStepUnits = 0.5f;
    /// <summary>Seconds of stillness after which the winding sound stops.</summary>
    public const float QuietAfter = 0.15f;
    /// <summary>Seconds without stirring in the bowl after which the stirring hint comes back.</summary>
    public const float StirHintAfter = 1.5f;

    public SoundPlayer? WindingSound { get; set; }
    public SceneObject? DraggedStick { get; set; }
    public SceneObject? StickContact { get; set; }
    public SceneObject? StopButton { get; set; }
    public SceneObject? StartButton { get; set; }
    public SceneObject? NextStepButton { get; set; }
    /// <summary>The hand circling in the bowl.</summary>
    public SceneObject? StirHintHand { get; set; }
    /// <summary>The machine's trigger, which knows whether the stick's contact collider is in the bowl.</summary>
    public CottonCandyMachineContacts? Machine { get; set; }
    /// <summary>The world rectangle the stick is held to while filling and on release.</summary>
    public float MaxX { get; set; }
    public float MinX { get; set; }
    public float MaxY { get; set; }
    public float MinY { get; set; }
    private float shapeFill;
    private float bowlFill = 1f;
    private float fillPerUnit = DefaultFillPerUnit;

    private Vector3 screenPoint;
    private Vector3 offset;
    private float sinceStir = float.PositiveInfinity;
    private float shape, bowl = 1f;
    /// <summary>Time constant of the floss following the stirring, in seconds.</summary>
    public const float FollowSeconds = 0.2f;

    public event Action? FingerDown;
    public event Action? FingerMoved;
    public event Action? FingerUp;

    /// <summary>The stick stays in hand until it is full (then this component goes).</summary>
    public bool InHand => true;

    private bool IsStick => Name == CottonCandyChain.Stick;
    private static bool Filling => CrossSceneState.Current.StickCollectsFloss == 1;

    /// <summary>The stick has been in the machine and its tip is in the bowl now.</summary>
    public bool InBowl => Filling && Alive(Machine) && Machine.IsStickInside;

    /// <summary>With the keys the stick stays in the running machine's bowl, and the press key held there stirs it.</summary>
    public bool StirsHere => IsStick && InBowl && CottonCandyScene.Current is { IsMachineRunning: true };

    protected override void OnPressed()
    {
        offset = Transform.Position - TouchInWorld();
        FingerDown?.Invoke();
        if (!IsStick) return;
        StepActions.RotateLocalZ(Owner, 150f, 0.6f);
        if (Filling && Alive(WindingSound)) WindingSound!.Play();
    }

    protected override void OnDragged()
    {
        var before = Transform.Position;
        Transform.Position = TouchInWorld() + offset;
        FingerMoved?.Invoke();
        if (!Filling) return;
        HoldInRectangle();
        float moved = MathF.Min(Vector2.Distance(new Vector2(before.X, before.Y), new Vector2(Transform.Position.X, Transform.Position.Y)), MaxStepUnits);
        if (moved <= 0f || !IsSpinning()) return;
        shapeFill += fillPerUnit * moved;
        bowlFill = MathF.Max(0f, bowlFill - fillPerUnit * moved);
        sinceStir = 0f;
        var scene = CottonCandyScene.Current!;
        var shapes = scene.StickShapeSprites;
        for (int i = 0; i < shapes.Length; i++)
        {
            var shape = shapes[i];
            if (!Alive(shape)) continue;
            if (shapeFill < 1f || shape!.Transform.LocalScale.X < 0.95f)
            {
                if (Alive(WindingSound) && !WindingSound!.IsPlaying) WindingSound.Play();
            }
            else if (shape.Owner.IsShownInTree)
            {
                FinishFilling(shape.Owner);
                return;
            }
        }
    }

    protected override void OnReleased()
    {
        FingerUp?.Invoke();
        HoldInRectangle();
        if (!IsStick) return;
        if (Alive(WindingSound)) WindingSound!.Stop();
        PutBackBesideMachine();
        if (CottonCandyScene.Current is { IsMachineRunning: true } scene) StepActions.Show(scene.StickHintHand);
    }

    protected override void Update()
    {
        sinceStir += GameTime.Delta;
        if (sinceStir > QuietAfter && Alive(WindingSound) && WindingSound!.IsPlaying) WindingSound.Stop();
        ShowFloss(GameTime.Delta);
        ShowStirHint(InBowl && sinceStir > StirHintAfter && CottonCandyScene.Current is { IsMachineRunning: true });
    }

    /// <summary>
    /// The floss on the stick and in the bowl follow <see cref="shapeFill"/> and <see cref="bowlFill"/> closely (a fifth
    /// of a second behind), so the candy swells smoothly with the stirring and settles when the stick stops.
    /// </summary>
    private void ShowFloss(float dt)
    {
        var scene = CottonCandyScene.Current;
        if (!Alive(scene)) return;
        float toShape = MathF.Min(shapeFill, 1f), toBowl = MathF.Max(bowlFill, 0f);
        if (MathF.Abs(toShape - shape) < 1e-4f && MathF.Abs(toBowl - bowl) < 1e-4f) return;
        float k = 1f - MathF.Exp(-dt / FollowSeconds);
        shape = MathF.Abs(toShape - shape) < 1e-3f ? toShape : shape + (toShape - shape) * k;
        bowl = MathF.Abs(toBowl - bowl) < 1e-3f ? toBowl : bowl + (toBowl - bowl) * k;
        foreach (var shape in scene!.StickShapeSprites)
            if (Alive(shape)) shape!.Transform.LocalScale = new Vector3(this.shape, this.shape, 1f);
        foreach (var floss in scene.BowlFloss)
            if (Alive(floss)) floss!.Transform.LocalScale = new Vector3(bowl, bowl, 1f);
    }

    private void ShowStirHint(bool show)
    {
        if (Alive(StirHintHand) && StirHintHand.IsShown != show) StirHintHand.SetShown(show);
    }

    /// <summary>Floss is spun only with the stick's tip in the bowl and the machine running.</summary>
    private bool IsSpinning()
    {
        var scene = CottonCandyScene.Current;
        return Alive(scene) && scene!.IsMachineRunning && (!Alive(Machine) || Machine!.IsStickInside);
    }

    private void FinishFilling(SceneObject shape)
    {
        Log.Info("1 is fill");
        CrossSceneState.Current.StickCollectsFloss = 0;
        shapeFill = this.shape = 1f;
        shape.Transform.LocalScale = new Vector3(1f, 1f, shape.Transform.LocalScale.Z);
        if (Alive(WindingSound)) WindingSound!.Stop();
        ShowStirHint(false);
        if (Alive(NextStepButton)) StepActions.MoveLocal(NextStepButton!, 0f, 0f, 1.6f);
        if (Alive(DraggedStick) && DraggedStick!.GetComponent<StickFillingDrag>() is { } drag) Destroy(drag);
        if (Alive(StickContact)) Destroy(StickContact!);
        PutBackBesideMachine();
        StepActions.Hide(StopButton);
        StepActions.Show(StartButton);
        if (Alive(StartButton) && StartButton!.GetComponent<SpriteButton>() is { } button) button.Enabled = false;
        CottonCandyScene.Current?.FinishSpinning();
    }

    private void PutBackBesideMachine()
    {
        StepActions.RotateLocalZ(Owner, 0f, 0.6f);
        StepActions.MoveLocal(Owner, 4f, 0f, 0.6f);
    }

    /// <summary>Top, bottom, right, left, each test reading the position the one before left.</summary>
    private void HoldInRectangle()
    {
        var p = Transform.Position;
        if (p.Y > MaxY) p = new Vector3(p.X, MaxY, 0);
        if (p.Y < MinY) p = new Vector3(p.X, MinY, 0);
        if (p.X > MaxX) p = new Vector3(MaxX, p.Y, 0);
        if (p.X < MinX) p = new Vector3(MinX, p.Y, 0);
        Transform.Position = p;
    }

    private Vector3 TouchInWorld() => StepActions.PointerInWorld(screenPoint.Z);
}
