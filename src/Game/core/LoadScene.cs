namespace Game;

/// <summary>Loads a scene by name for the buttons that carry it.</summary>
public sealed class LoadScene : GameComponent
{
    public string _SceneName = "";
    /// <summary>Scene opened by <see cref="SelectCharacter"/>; nothing in the game sets it.</summary>
    public static string _LevelName = "";

    public const string SelectedCharacterKey = "Selected_Ch";

    public void LoadNextScene() => SceneFlow.Load(_SceneName);

    /// <summary>The action name that toolkit buttons send; same as <see cref="LoadNextScene"/>.</summary>
    public void LoadMomDress() => SceneFlow.Load(_SceneName);

    public void SelectCharacter(int index)
    {
        Preferences.SetInt(SelectedCharacterKey, index);
        SceneFlow.Load(_LevelName);
    }
}
