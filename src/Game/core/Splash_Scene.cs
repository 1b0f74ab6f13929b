namespace Game;

/// <summary>Waits 3.1 s of game time after the splash starts, then opens the main menu.</summary>
public sealed class Splash_Scene : GameComponent
{
    public const float WaitSeconds = 3.1f;

    protected override void OnStarted() => StartSequence(Wait());

    private IEnumerator<Wait> Wait()
    {
        yield return Engine.Wait.Seconds(WaitSeconds);
        SceneFlow.Load(SceneNames.Main_Scene);
    }
}
