namespace Game;

/// <summary>The next button: opens the scene named on it in the layout.</summary>
public sealed class Next_Btn : GameComponent
{
    public string Scene_Name = "";

    public void Next_Btn_() => SceneFlow.Load(Scene_Name);
}
