namespace Game.Activities.MiniGame;

/// <summary>
/// A fixed pool of columns, placed in turn at the right edge every <see cref="placementInterval"/> seconds at a random
/// height; a column is used again after <see cref="poolSize"/> placements. Nothing is created while flying.
/// </summary>
public sealed class ColumnPool : GameComponent
{
    /// <summary>The column to copy (kept hidden in the scene; its copies are shown).</summary>
    public SceneObject? ColumnTemplate { get; set; }
    private int poolSize = 5;
    /// <summary>Seconds between two placements.</summary>
    private float placementInterval = 3f;
    /// <summary>Range of the placed column's y, world units.</summary>
    private float lowestY = -1f, highestY = 3.5f;
    public SceneObject[] Columns { get; set; } = Array.Empty<SceneObject>();
    public int NextColumn { get; set; }
    private Vector2 waitingPosition = new(-15f, -25f);
    private float placementX = 10f;
    private float secondsSincePlacement;

    protected override void OnStarted()
    {
        secondsSincePlacement = 0f;
        Columns = new SceneObject[poolSize];
        for (int i = 0; i < poolSize; i++)
        {
            Columns[i] = Copy(ColumnTemplate!, new Vector3(waitingPosition, 0), Quaternion.Identity);
            Columns[i].SetShown(true);
        }
    }

    protected override void Update()
    {
        secondsSincePlacement += GameTime.Delta;
        var game = BirdGame.Current;
        if ((Alive(game) && game.IsOver) || secondsSincePlacement < placementInterval || Columns.Length == 0) return;
        // The time past the due moment is kept: the column is put where it would be had it come exactly on
        // time, and the next one is due a full interval after that moment. So placements follow game time
        // at any frame rate. (This frame's scrolling still moves the column, hence the frame's part.)
        float late = secondsSincePlacement - placementInterval;
        secondsSincePlacement = late;
        float y = GameRandom.Range(lowestY, highestY);
        float speed = Alive(game) ? game.ScrollSpeed : 0f;
        Columns[NextColumn].Transform.Position = new Vector3(placementX + speed * (late - GameTime.Delta), y, 0);
        NextColumn++;
        if (NextColumn >= poolSize) NextColumn = 0;
    }
}
