namespace Game;

/// <summary>
/// A fixed pool of columns, placed in turn at the right edge every <see cref="spawnRate"/> seconds at a random
/// height; a column is used again after <see cref="columnPoolSize"/> placements. Nothing is created while flying.
/// </summary>
public sealed class ColumnPool : GameComponent
{
    /// <summary>The column to copy (kept hidden in the scene; its copies are shown).</summary>
    public SceneObject? columnPrefab;
    public int columnPoolSize = 5;
    /// <summary>Seconds between two placements.</summary>
    public float spawnRate = 3f;
    /// <summary>Range of the placed column's y, world units.</summary>
    public float columnMin = -1f, columnMax = 3.5f;
    public SceneObject[] columns = Array.Empty<SceneObject>();
    public int currentColumn;
    public Vector2 objectPoolPosition = new(-15f, -25f);
    public float spawnXPosition = 10f;
    public float timeSinceLastSpawned;

    protected override void OnStarted()
    {
        timeSinceLastSpawned = 0f;
        columns = new SceneObject[columnPoolSize];
        for (int i = 0; i < columnPoolSize; i++)
        {
            columns[i] = Copy(columnPrefab!, new Vector3(objectPoolPosition, 0), Quaternion.Identity);
            columns[i].SetShown(true);
        }
    }

    protected override void Update()
    {
        timeSinceLastSpawned += GameTime.Delta;
        var game = GameControl.instance;
        if ((Alive(game) && game.gameOver) || timeSinceLastSpawned < spawnRate || columns.Length == 0) return;
        // The time past the due moment is kept: the column is put where it would be had it come exactly on
        // time, and the next one is due a full interval after that moment. So placements follow game time
        // at any frame rate. (This frame's scrolling still moves the column, hence the frame's part.)
        float late = timeSinceLastSpawned - spawnRate;
        timeSinceLastSpawned = late;
        float y = GameRandom.Range(columnMin, columnMax);
        float speed = Alive(game) ? game.scrollSpeed : 0f;
        columns[currentColumn].Transform.Position = new Vector3(spawnXPosition + speed * (late - GameTime.Delta), y, 0);
        currentColumn++;
        if (currentColumn >= columnPoolSize) currentColumn = 0;
    }
}
