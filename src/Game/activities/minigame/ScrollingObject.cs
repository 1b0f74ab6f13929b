namespace Game.Activities.MiniGame;

/// <summary>
/// Anything that slides left at the game's scroll speed (columns, ground). Once the game is over it stops,
/// shows the game-over popup, hides the pause button and stops the bird's body.
/// </summary>
public sealed class ScrollingObject : GameComponent
{
    private PhysicsBody? body;
    public SceneObject? RetryPopup { get; set; }
    public SceneObject? PauseButton { get; set; }

    protected override void OnStarted()
    {
        body = GetComponent<PhysicsBody>();
        if (Alive(body) && Alive(BirdGame.Current)) body.Velocity = new Vector2(BirdGame.Current.ScrollSpeed, 0);
    }

    protected override void Update()
    {
        var game = BirdGame.Current;
        if (!Alive(game) || !game.IsOver) return;
        if (Alive(body)) body.Velocity = Vector2.Zero;
        if (Alive(RetryPopup)) RetryPopup.SetShown(true);
        if (Alive(PauseButton)) PauseButton.SetShown(false);
        var bird = SceneObject.FindNamed(BirdGameObjects.Bird)?.GetComponent<PhysicsBody>();
        if (Alive(bird)) bird.Simulated = false;
    }
}
