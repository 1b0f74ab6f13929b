/*
 * Hands the engine one rotation tween at start, built from the property values held at that
 * moment; later changes count only if PlayTween is called again.
 */
namespace Game.Effects;

/// <summary>Turns its object to (or from) <see cref="EndingRotation"/> (world Euler angles) when the scene starts.</summary>
public sealed class TweenRotateHelper : GameComponent
{
    public enum RotateDirection { RotateTo = 0, RotateFrom = 1 }

    /// <summary>
    /// Not assigned after this, so the turn is linear and does not loop.
    /// </summary>
    private Easing easeType = Easing.Linear;
    private LoopType loop = LoopType.None;
    public RotateDirection Direction { get; set; } = RotateDirection.RotateTo;
    public Vector3 EndingRotation { get; set; }
    public float Duration { get; set; } = 1f;
    private float delay;

    protected override void OnStarted() => PlayTween();

    public void PlayTween()
    {
        // Sends all three axes: an EndingRotation of (0, 0, 90) also passes 0 for X and Y.
        var args = new TweenArgs { X = EndingRotation.X, Y = EndingRotation.Y, Z = EndingRotation.Z, Time = Duration, Ease = easeType, Delay = delay, Loop = loop };
        if (Direction == RotateDirection.RotateFrom) Tweens.RotateFrom(Owner, args);
        else Tweens.RotateTo(Owner, args);
    }
}
