namespace Game.Activities.MiniGame;

/// <summary>The trigger in a column's gap: the bird passing through it scores a point.</summary>
public sealed class ColumnGap : GameComponent
{
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GetComponent<Bird>() is null) return;
        BirdGame.Current?.BirdScored();
        Log.Info("die");
    }
}
