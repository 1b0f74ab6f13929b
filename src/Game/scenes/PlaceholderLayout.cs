using Engine;

namespace Game.Scenes;

/// <summary>A scene that is not built yet: its name on a plain background.</summary>
public static class PlaceholderLayout
{
    public static void Build(string name)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().backgroundColor = Color.FromHex("#FFE3EE");
        cam.transform.position = new Vector3(0, 0, -10);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var title = new GameObject("Title");
        title.transform.SetParent(canvas.transform, false);
        var text = title.AddComponent<Text>();
        text.text = name.Replace('_', ' ');
        text.fontSize = 96;
        text.size = new Vector2(1600, 200);
        text.color = Color.FromHex("#7A3E9D");
    }
}
