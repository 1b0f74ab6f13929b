using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// "SelectionScene", where the level-complete popup's next button goes: the sweet choice's backdrop for the
/// one frame it takes to pass on to "Selection_1".
/// </summary>
public static class SelectionSceneLayout
{
    public static void Create()
    {
        Build.MainCamera("#FFF4E0");
        Build.Object("Background").Sprite("backgrounds/selection", order: 0);
        Build.Object("SelectionScene").Add<SceneForwarder>(p => p.SceneName = SceneNames.SweetSelection);
    }
}
