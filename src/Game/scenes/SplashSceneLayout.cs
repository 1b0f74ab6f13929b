using Engine;

namespace Game.Scenes;

/// <summary>The splash: the studio logo, then on to the menu.</summary>
public static class SplashSceneLayout
{
    public static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().backgroundColor = Color.FromHex("#FFF4E0");
        cam.transform.position = new Vector3(0, 0, -10);
        new GameObject("Splash").AddComponent<Splash_Scene>();
    }
}
