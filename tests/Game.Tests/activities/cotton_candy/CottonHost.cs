using Engine;
using Engine.Testing;
using Game.Tests.activities.chocolate;

namespace Game.Tests.activities.cotton_candy;

/// <summary>The cotton candy scene headless, with its static state reset, and the gestures a child makes in it.</summary>
internal static class CottonHost
{
    /// <summary>The floss end of the stick, held tipped into the bowl: the stick's centre in the bowl's rectangle.</summary>
    public static readonly Vector3 InTheBowl = new(-0.5f, 1.25f, 0);
    public static readonly Vector3 BesideTheMachine = new(5.5f, 2.5f, 0);

    public static TestHost Start(int shape = 1) => Start(shape, out _);

    public static TestHost Start(int shape, out SoundLog sounds, string scene = SceneNames.CottonCandy)
    {
        GameParts.Replace<CottonCandyScene>(null);
        GameParts.Replace<ToppingsAndBites>(null);
        var host = ChocolateHost.Start(scene, 0, out sounds);
        CrossSceneState.Current.ChosenSweet = 3;
        CrossSceneState.Current.CottonCandyShape = shape;
        return host;
    }

    public static CottonCandyScene Scene => CottonCandyScene.Current!;

    /// <summary>Sugar, a colour (1-based), the colour cap, the colour, the switch: until the stick waits beside the machine.</summary>
    public static void ReadyToSpin(this TestHost host, int colour = 1)
    {
        host.UpToTheSwitch(colour);
        host.Tap("off_Btn");
        host.Run(9.6f);
    }

    /// <summary>Sugar, a colour (1-based), the colour cap, the colour: until the machine's switch may be pressed.</summary>
    public static void UpToTheSwitch(this TestHost host, int colour = 1)
    {
        host.Settle();
        host.Tap("Cap_sugar_Bottle");
        host.Run(3.5f);
        host.Drag(CottonCandyChain.SugarBottle, CottonCandyChain.MachineTrigger);
        host.Run(9f);
        host.Tap("Clr_Btn_" + CottonCandyChain.Colours[colour - 1].name);
        host.Run(0.2f);
        host.Tap("Clr_Cap_Btn");
        host.Run(2.3f);
        host.Drag("Clr_Bottle_" + CottonCandyChain.Colours[colour - 1].name, CottonCandyChain.MachineTrigger);
        host.Run(6f);
    }

    /// <summary>Picks the stick up and holds it with its centre at <paramref name="at"/> until it has tipped over.</summary>
    public static void TakeStickTo(this TestHost host, Vector3 at)
    {
        var from = host.Object(CottonCandyChain.Stick).Transform.Position;
        host.PointerDownAtWorld(from);
        for (int i = 1; i <= 10; i++) host.PointerMoveToWorld(Vector3.Lerp(from, at, i / 10f));
        host.Run(0.7f);
    }

    /// <summary>Stirs round <paramref name="centre"/> (radius 0.35, one and a half turns a second) for <paramref name="seconds"/>, the finger still down.</summary>
    public static void Stir(this TestHost host, Vector3 centre, float seconds, Action? eachFrame = null)
    {
        int frames = host.FramesFor(seconds);
        for (int i = 0; i < frames; i++)
        {
            float a = i * host.FixedDelta * 3f * MathF.PI;
            host.PointerMoveToWorld(centre + new Vector3(0.35f * MathF.Cos(a), 0.35f * MathF.Sin(a), 0));
            eachFrame?.Invoke();
        }
    }

    /// <summary>The floss shape on the stick in the chosen colour.</summary>
    public static SceneObject Shape(int colour = 1) => Scene.StickShapeObjects[colour - 1]!;

    /// <summary>Spins the candy full (about seven seconds of stirring) and lets go.</summary>
    public static void SpinFull(this TestHost host)
    {
        host.TakeStickTo(InTheBowl);
        host.Stir(InTheBowl, 12f);
        host.PointerUp();
        host.Run(1.7f);
    }

    /// <summary>Straight to the decoration area with a spun candy of the scene's shape: the candy is moved and the camera follows.</summary>
    public static void ToDecoration(this TestHost host, int colour = 1)
    {
        host.ReadyToSpin(colour);
        host.SpinFull();
        host.Tap("Next_Btn_1");
        host.Run(2.5f);
    }

    public static void OpenCategory(this TestHost host, int j)
    {
        host.Tap("Tab_" + j);
        host.Run(1.4f);
    }

    /// <summary>Taps item <paramref name="act"/> of category <paramref name="j"/> (opening the category first if another is open).</summary>
    public static void TapItem(this TestHost host, int j, int act)
    {
        if (!host.Exists("Item_" + j + "_" + act)) host.OpenCategory(j);
        host.Tap("Item_" + j + "_" + act);
        host.Run(0.2f);
    }

    /// <summary>One item of each category (item <paramref name="act"/>), then OK: the candy is ready to eat.</summary>
    public static void Decorate(this TestHost host, int act = 1)
    {
        foreach (var j in new[] { 1, 2, 3, 4 }) host.TapItem(j, act);
        host.Run(1.3f);
        host.Tap("Ok_Btn");
        host.Run(4.5f);
    }

    /// <summary>Taps the candy <paramref name="times"/> times, each a little right of the one before, on the middle of the floss.</summary>
    public static void Bite(this TestHost host, int times)
    {
        var stick = host.Object(CottonCandyChain.Stick).Transform;
        for (int i = 0; i < times; i++)
        {
            host.PointerDownAtWorld(stick.ToWorldPoint(new Vector3(-0.8f + 0.08f * i, 1.2f + 0.04f * (i % 6), 0)));
            host.PointerUp();
        }
    }

    /// <summary>The bite marks on the candy.</summary>
    public static int Bites(this TestHost host) => host.World.AllObjects.Count(o => !o.IsDestroyed && o.Name.StartsWith("floss_bite") && o.IsShownInTree);

    public static IEnumerable<SceneObject> Toppings(this TestHost host)
        => host.World.AllObjects.Where(o => !o.IsDestroyed && o.IsShownInTree && o.Tag == CottonCandyChain.ToppingTag);
}
