namespace Game;

/// <summary>The trigger in a column's gap: the bird passing through it scores a point.</summary>
public sealed class Column : GameComponent
{
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GetComponent<Bird>() is null) return;
        GameControl.instance?.BirdScored();
        Log.Info("die");
    }
}
