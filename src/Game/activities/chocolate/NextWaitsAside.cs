namespace Game;

/// <summary>
/// Keeps the shared next button out of sight until the scene's last step slides it to its spot: when the
/// scene starts, the button steps <see cref="distance"/> (its parent's units) to the right of where it is laid out.
/// </summary>
public sealed class NextWaitsAside : GameComponent
{
    public float distance = 420f;

    protected override void OnStarted() => Transform.LocalPosition += new Vector3(distance, 0, 0);
}
