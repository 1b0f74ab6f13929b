namespace Game.Activities.MiniGame;

/// <summary>
/// A fixed pool of columns, placed in turn at the right edge every <see cref="PlacementInterval"/> seconds at a random
/// height; a column is used again after <see cref="PoolSize"/> placements. Nothing is created while flying.
/// </summary>
public sealed class ColumnPool : GameComponent
{
    /// <summary>The column to copy (kept hidden in the scene; its copies are shown).</summary>
    public SceneObject? ColumnTemplate;
    public int PoolSize = 5;
    /// <summary>Seconds between two placements.</summary>
    public float PlacementInterval = 3f;
    /// <summary>Range of the placed column's y, world units.</summary>
    public float LowestY = -1f, HighestY = 3.5f;
    public SceneObject[] Columns = Array.Empty<SceneObject>();
    public int NextColumn;
    public Vector2 WaitingPosition = new(-15f, -25f);
    public float PlacementX = 10f;
    public float SecondsSincePlacement;

    protected override void OnStarted()
    {
        SecondsSincePlacement = 0f;
        Columns = new SceneObject[PoolSize];
        for (int i = 0; i < PoolSize; i++)
        {
            Columns[i] = Copy(ColumnTemplate!, new Vector3(WaitingPosition, 0), Quaternion.Identity);
            Columns[i].SetShown(true);
        }
    }

    protected override void Update()
    {
        SecondsSincePlacement += GameTime.Delta;
        var game = BirdGame.Current;
        if ((Alive(game) && game.IsOver) || SecondsSincePlacement < PlacementInterval || Columns.Length == 0) return;
        // The time past the due moment is kept: the column is put where it would be had it come exactly on
        // time, and the next one is due a full interval after that moment. So placements follow game time
        // at any frame rate. (This frame's scrolling still moves the column, hence the frame's part.)
        float late = SecondsSincePlacement - PlacementInterval;
        SecondsSincePlacement = late;
        float y = GameRandom.Range(LowestY, HighestY);
        float speed = Alive(game) ? game.ScrollSpeed : 0f;
        Columns[NextColumn].Transform.Position = new Vector3(PlacementX + speed * (late - GameTime.Delta), y, 0);
        NextColumn++;
        if (NextColumn >= PoolSize) NextColumn = 0;
    }
}
