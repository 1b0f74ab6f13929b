namespace Game;

/// <summary>
/// Anything that slides left at the game's scroll speed (columns, ground). Once the game is over it stops,
/// shows the game-over popup, hides the pause button and stops the bird's body.
/// </summary>
public sealed class ScrollingObject : GameComponent
{
    public PhysicsBody? rb2d;
    public SceneObject? Retry_Pop_up;
    public SceneObject? Pause_Btn;

    protected override void OnStarted()
    {
        rb2d = GetComponent<PhysicsBody>();
        if (Alive(rb2d) && Alive(GameControl.instance)) rb2d.Velocity = new Vector2(GameControl.instance.scrollSpeed, 0);
    }

    protected override void Update()
    {
        var game = GameControl.instance;
        if (!Alive(game) || !game.gameOver) return;
        if (Alive(rb2d)) rb2d.Velocity = Vector2.Zero;
        if (Alive(Retry_Pop_up)) Retry_Pop_up.SetShown(true);
        if (Alive(Pause_Btn)) Pause_Btn.SetShown(false);
        var bird = SceneObject.FindNamed("Bird")?.GetComponent<PhysicsBody>();
        if (Alive(bird)) bird.Simulated = false;
    }
}
