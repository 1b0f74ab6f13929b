using Engine;
using Engine.Testing;
using Game.Scenes;

namespace Game.Tests.activities.chocolate;

/// <summary>A test host on the game's build with the chocolate chain's static state reset first.</summary>
internal static class ChocolateHost
{
    public static TestHost Start(string scene, int shape = 1)
    {
        GameManager.ResetForNewRun();
        Making_Scene._inst_choco = null;
        Chocolate_Mold._inst_choco_mold = null;
        Freezer_MAIn._inst_Freezer_main = null;
        var host = new TestHost(GameScenes.Register, seed: 7);
        host.World.MakeCurrent();
        GameManager.Instance.main_sweet = 2;
        GameManager.Instance.choco_mold = shape;
        return host.Load(scene);
    }

    public static Vector3 Local(this TestHost host, string name) => host.Object(name).transform.localPosition;

    public static Vector3 World(this TestHost host, string name) => host.Object(name).transform.position;

    public static T Get<T>(this TestHost host, string name) where T : Component
        => host.Object(name).GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}.");
}
