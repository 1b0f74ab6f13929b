namespace Game.Core;

/// <summary>Waits 3.1 s of game time after the splash starts, then opens the main menu.</summary>
public sealed class SplashController : GameComponent
{
    public const float WaitSeconds = 3.1f;

    protected override void OnStarted() => StartSequence(OpenMenuAfterWait());

    private IEnumerator<Wait> OpenMenuAfterWait()
    {
        yield return Engine.Wait.Seconds(WaitSeconds);
        SceneFlow.Load(SceneNames.MainScene);
    }
}
