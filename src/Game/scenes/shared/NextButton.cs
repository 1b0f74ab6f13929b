using Engine.Layout;

namespace Game.Scenes;

/// <summary>The shared next button of the activity scenes: green, at the right edge, hidden until the scene reveals it.</summary>
public static class NextButton
{
    public const string Name = "Next_Btn_All_Items";
    public const float X = 780, Y = 0;

    public static Next_Btn Place(SceneObject canvas, string sceneName, bool hidden = true, string name = Name)
    {
        var holder = Build.Object(name + "_Holder", canvas).At(X, Y).Add<IdlePulse>();
        var go = Controls.RoundButton(holder, name, "ui/button_next", 0, 0, null, size: 190);
        var next = go.AddComponent<Next_Btn>();
        next.Scene_Name = sceneName;
        go.GetComponent<ScreenButton>()!.Tapped.Add(next.Next_Btn_);
        if (hidden) go.SetShown(false);
        return next;
    }
}
