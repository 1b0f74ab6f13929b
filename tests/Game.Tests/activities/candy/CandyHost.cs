using Engine;
using Engine.Testing;
using Game.Tests.activities.chocolate;

namespace Game.Tests.activities.candy;

/// <summary>The game's build, headless, with the candy chain's static state reset, a shape and a colour chosen, and every sound start recorded.</summary>
internal static class CandyHost
{
    public static TestHost Start(string scene, int shape, int colour, out SoundLog sounds)
    {
        CrossSceneState.ResetForNewRun();
        var log = sounds = new SoundLog();
        var host = new TestHost(w =>
        {
            w.MakeCurrent();
            MasterSound.Device = log;
            GameScenes.Register(w);
        }, seed: 7);
        CrossSceneState.Current.ChosenSweet = 1;
        CrossSceneState.Current.CandyShape = shape;
        CrossSceneState.Current.CandyColor = colour;
        return host.Load(scene);
    }

    public static TestHost Start(string scene, int shape = 1, int colour = 1) => Start(scene, shape, colour, out _);

    public static string Name(int colour) => CandyColours.All[colour - 1].name;

    /// <summary>Water, the sugar jar's lid, sugar: until the colour grid has come in.</summary>
    public static void UpToTheGrid(this TestHost host)
    {
        host.Settle();
        host.Drag("jug", "pan_coll");
        host.Run(4f);
        host.Tap("Cap_sugar_Bottle");
        host.Run(2.6f);
        host.Drag("sugar_bottle", "pan_coll");
        host.Run(6f);
    }

    /// <summary>A tap on the colour chip of <paramref name="colour"/>.</summary>
    public static void Choose(this TestHost host, int colour)
    {
        host.Tap("Clr_" + colour + "_" + Name(colour));
        host.Run(0.1f);
    }

    /// <summary>The colour cap opened and the bottle of <paramref name="colour"/> poured, up to the stove.</summary>
    public static void OpenAndPour(this TestHost host, int colour)
    {
        host.Tap("Clr_Cap_Btn");
        host.Run(3.3f);
        host.Drag("color_bottle_" + Name(colour), "pan_coll");
        host.Run(7f);
    }

    /// <summary>The whole making scene with <paramref name="colour"/>, to the stove's last coin.</summary>
    public static void MakeCandy(this TestHost host, int colour)
    {
        host.UpToTheGrid();
        host.Choose(colour);
        host.OpenAndPour(colour);
        host.Tap("stove_switch_off");
        host.Run(6.5f);
    }

    /// <summary>The pan poured over the six cavities in turn.</summary>
    public static void FillSix(this TestHost host)
    {
        for (int k = 1; k <= CandyCavityPour.Cavities; k++)
        {
            host.Drag("pan", "Box_Coll_" + k);
            host.Run(k < CandyCavityPour.Cavities ? 5.6f : 6.5f);
        }
    }

    /// <summary>Tap <paramref name="i"/> of the eating scene: on the candies in turn, each time a little further right on each.</summary>
    public static void BiteCandy(this TestHost host, Transform heap, int i)
    {
        var at = CandyEatingLayout.Pile[i % CandyEatingLayout.Pile.Length];
        host.PointerDownAtWorld(heap.ToWorldPoint(new Vector3(at.X - 0.2f + 0.15f * (i / CandyEatingLayout.Pile.Length), at.Y, 0)));
        host.PointerUp();
    }

    /// <summary>Into the freezer, then onto the tray.</summary>
    public static void FreezeAndServe(this TestHost host, string mould)
    {
        host.Drag(mould, "Freezer_Collider");
        host.Run(9.5f);
        host.Drag(mould, "trey_collider");
        host.Run(6f);
    }
}
