/*
 * Both buttons reset the time scale and the cross-scene choices, then load the main scene or the
 * bird game.
 */
namespace Game.Activities.MiniGame;

/// <summary>The bird game's game-over buttons: home, or play again.</summary>
public sealed class BirdGameOverButtons : GameComponent
{
    public void GoHome()
    {
        Reset();
        SceneFlow.Load(SceneNames.MainScene);
    }

    public void PlayAgain()
    {
        Reset();
        SceneFlow.Load(SceneNames.BirdMiniGame);
    }

    private static void Reset()
    {
        // Static, so not held by the scene being left.
        GameTime.Scale = 1f;
        CrossSceneState.Current.ResetChoices();
    }
}
