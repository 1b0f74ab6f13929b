namespace Game.Effects;

/// <summary>
/// <see cref="HoldInFrontDrag"/> that follows the finger only while the object is in the lower right region (x ≥ 0, y ≤ −0.7);
/// once it has left that region it waits there until released, then goes back to its place.
/// </summary>
public sealed class LowerRightDrag : HoldInFrontDrag
{
    private protected override bool MayMove()
    {
        var p = Transform.Position;
        return p.X >= 0f && p.Y <= -0.7f;
    }
}
