namespace Game.Effects;

/// <summary>
/// Moves its object to (or from) <see cref="EndPoint"/> (world x and y) when the scene starts.
/// <para>
/// Play-once mode: with <see cref="PlayOnce"/> set the move is an intro that plays once per run of the game.
/// The shared flag <see cref="FirstFramePending"/> is true at start-up and is cleared in the first frame in which
/// any <see cref="TweenMoveHelper"/> updates; a play-once helper starts its move in its own first frame update
/// only if that is the same frame (so every play-once helper of the first scene that has them plays together)
/// and starts nothing in any later scene or later visit.
/// </para>
/// </summary>
public sealed class TweenMoveHelper : GameComponent
{
    public enum MoveDirection { MoveTo = 0, MoveFrom = 1 }

    private Easing easeType = Easing.Linear;
    private LoopType loop = LoopType.None;
    public MoveDirection Direction { get; set; } = MoveDirection.MoveTo;
    public Vector3 EndPoint { get; set; }
    public float Duration { get; set; } = 1f;
    public float Delay { get; set; }
    public bool PlayOnce { get; set; }

    /// <summary>True until the first frame update of any helper of this kind (see the class notes).</summary>
    public static bool FirstFramePending { get; private set; } = true;

    private static int _flagClearedFrame = -1;
    private bool updated;

    /// <summary>Sets the play-once flag back to its start-up state.</summary>
    public static void ResetForNewRun()
    {
        FirstFramePending = true;
        _flagClearedFrame = -1;
    }

    protected override void OnStarted()
    {
        if (!PlayOnce) PlayTween();
    }

    protected override void Update()
    {
        if (updated) return;
        updated = true;
        if (FirstFramePending)
        {
            FirstFramePending = false;
            _flagClearedFrame = GameTime.FrameCount;
        }
        if (PlayOnce && _flagClearedFrame == GameTime.FrameCount) PlayTween();
    }

    public void PlayTween()
    {
        var args = new TweenArgs { X = EndPoint.X, Y = EndPoint.Y, Time = Duration, Ease = easeType, Delay = Delay, Loop = loop };
        if (Direction == MoveDirection.MoveFrom) Tweens.MoveFrom(Owner, args);
        else Tweens.MoveTo(Owner, args);
    }
}

/// <summary>Turns its object to (or from) <see cref="EndingRotation"/> (world Euler angles) when the scene starts.</summary>
public sealed class TweenRotateHelper : GameComponent
{
    public enum RotateDirection { RotateTo = 0, RotateFrom = 1 }

    private Easing easeType = Easing.Linear;
    private LoopType loop = LoopType.None;
    public RotateDirection Direction { get; set; } = RotateDirection.RotateTo;
    public Vector3 EndingRotation { get; set; }
    public float Duration { get; set; } = 1f;
    private float delay;

    protected override void OnStarted() => PlayTween();

    public void PlayTween()
    {
        var args = new TweenArgs { X = EndingRotation.X, Y = EndingRotation.Y, Z = EndingRotation.Z, Time = Duration, Ease = easeType, Delay = delay, Loop = loop };
        if (Direction == RotateDirection.RotateFrom) Tweens.RotateFrom(Owner, args);
        else Tweens.RotateTo(Owner, args);
    }
}

/// <summary>
/// Scales its object to (or from) 0.7 every time it is enabled, and collapses it to nothing when disabled,
/// so a scale-to object pops up from nothing each time it is shown.
/// </summary>
public sealed class TweenScaleHelper : GameComponent
{
    public enum ScaleDirection { ScaleTo = 0, ScaleFrom = 1 }

    public const float TargetScale = 0.7f;

    private Easing easeType = Easing.Linear;
    private LoopType loop = LoopType.None;
    private ScaleDirection direction = ScaleDirection.ScaleTo;
    private float duration = 1f;
    private float delay;

    protected override void OnEnabled() => PlayTween();

    protected override void OnDisabled() => Transform.LocalScale = Vector3.Zero;

    public void PlayTween()
    {
        var args = new TweenArgs { X = TargetScale, Y = TargetScale, Time = duration, Ease = easeType, Delay = delay, Loop = loop };
        if (direction == ScaleDirection.ScaleFrom) Tweens.ScaleFrom(Owner, args);
        else Tweens.ScaleTo(Owner, args);
    }
}

/// <summary>A slow spin: a 5° nudge, then clockwise to −15000° at 20°/s (about 12.5 minutes).</summary>
public sealed class SlowSpin : GameComponent
{
    protected override void OnStarted()
    {
        Transform.Rotate(new Vector3(0, 0, 5));
        Tweens.RotateTo(Owner, new TweenArgs { Z = -15000f, Speed = 20f, Ease = Easing.Linear });
    }
}

/// <summary>An endless spin: three clockwise turns at 45°/s, restarting from the start angle.</summary>
public sealed class EndlessSpin : GameComponent
{
    protected override void OnStarted()
        => Tweens.RotateTo(Owner, new TweenArgs { Z = -1080f, Speed = 45f, Ease = Easing.Linear, Loop = LoopType.Loop });
}

/// <summary>A move with a call when it arrives.</summary>
public sealed class MoveThenCall : GameComponent
{
    /// <summary>Moves <paramref name="gameobjectname"/> to world (X, Y); when it arrives, <paramref name="arrived"/> is called.</summary>
    public void Move(SceneObject gameobjectname, float X, float Y, float time, float delaytime, Easing easingEffect, Action arrived)
        => Tweens.MoveTo(gameobjectname, new TweenArgs { X = X, Y = Y, Time = time, Delay = delaytime, Ease = easingEffect, ThenDo = arrived });
}
