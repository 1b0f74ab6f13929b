namespace Game.Core;

/// <summary>The home button: unpauses, forgets the choices of this run and returns to the menu.</summary>
public sealed class HomeControl : GameComponent
{
    public void GoHome()
    {
        GameTime.Scale = 1f;
        CrossSceneState.Current.ResetChoices();
        SceneFlow.Load(SceneNames.MainScene);
    }
}
