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
