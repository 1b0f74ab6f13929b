using Engine.Layout;

namespace Game.Scenes.Shared;

/// <summary>The shared next button of the activity scenes: green, at the right edge, hidden until the scene reveals it.</summary>
public static class NextButton
{
    public const string Name = "Next_Btn_All_Items";
    public const float X = 780, Y = 0;

    public static NextSceneButton Place(SceneObject canvas, string sceneName, bool hidden = true, string name = Name)
    {
        var go = PlaceLookAlike(canvas, name, null);
        var next = go.AddComponent<NextSceneButton>();
        next.SceneName = sceneName;
        go.GetComponent<ScreenButton>()!.Tapped.Add(next.OpenNextScene);
        if (hidden) go.SetShown(false);
        return next;
    }

    /// <summary>A button of the same look at the same spot that calls <paramref name="onClick"/> (a scene's own next step).</summary>
    public static SceneObject PlaceLookAlike(SceneObject canvas, string name, Action? onClick)
    {
        var holder = Build.Object(name + "_Holder", canvas).At(X, Y).Add<IdlePulse>();
        return Controls.RoundButton(holder, name, "ui/button_next", 0, 0, onClick, size: 190);
    }
}
