using Engine.Layout;

namespace Game.Scenes.Shared;

/// <summary>
/// The home button of every scene but the menu: top left, blue, back to the menu with the choices forgotten. The
/// back key goes there too, when no popup or pause panel is open.
/// </summary>
public static class HomeButton
{
    public const string Name = "Home_Btn";
    public const float X = -830, Y = 410;

    public static HomeControl Place(SceneObject canvas, string name = Name, float x = X, float y = Y)
    {
        var holder = Build.Object(name + "_Holder", canvas).At(x, y);
        var go = Controls.RoundButton(holder, name, "ui/button_home", 0, 0, null, size: Controls.HudButtonSize);
        var home = go.AddComponent<HomeControl>();
        go.GetComponent<ScreenButton>()!.Tapped.Add(home.GoHome);
        BackKeyAction.On(go, home.GoHome);
        return home;
    }
}
