namespace Game.Activities.Chocolate;

/// <summary>
/// Keeps the shared next button out of sight until the scene's last step slides it to its spot: when the
/// scene starts, the button steps <see cref="Distance"/> (its parent's units) to the right of where it is laid out.
/// </summary>
public sealed class NextWaitsAside : GameComponent
{
    public float Distance { get; set; } = 420f;

    protected override void OnStarted() => Transform.LocalPosition += new Vector3(Distance, 0, 0);
}
