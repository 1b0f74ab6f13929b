namespace Game.Core;

/// <summary>Loads a scene by name for the buttons that carry it.</summary>
public sealed class NamedSceneLoader : GameComponent
{
    public string SceneName { get; set; } = "";

    public const string SelectedCharacterKey = "Selected_Ch";

    public void LoadNextScene() => SceneFlow.Load(SceneName);

    /// <summary>The action name that toolkit buttons send; same as <see cref="LoadNextScene"/>.</summary>
    public void LoadMomDress() => SceneFlow.Load(SceneName);

    public void SelectCharacter(int index)
    {
        Preferences.SetInt(SelectedCharacterKey, index);
        SceneFlow.Load(CrossSceneState.Current.CharacterSceneName);
    }
}
