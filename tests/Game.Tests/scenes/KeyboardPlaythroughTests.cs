using Engine;
using Engine.Testing;

namespace Game.Tests.scenes;

/// <summary>
/// The chains played with the keyboard alone, through the test host, without one pointer event: Tab moves the focus
/// ring to the next thing to touch, Enter presses it (held for the parental gate), a carried thing is taken to the
/// spot the ring shows. Each chain must end as the dragged one does: on the menu again, with its coins.
/// </summary>
public sealed class KeyboardPlaythroughTests
{
    /// <summary>One step of a chain played by keys: ring onto a thing and press it, or carry it onto a spot, then wait.</summary>
    private abstract record Step;
    private sealed record Wait(float Seconds) : Step;
    private sealed record Press(string Name, float Then = 0f) : Step;
    private sealed record HoldPress(string Name, float Seconds, float Then) : Step;
    private sealed record Take(string Name, string Spot, float Then) : Step;
    private sealed record PressTimes(string Name, int Times, float Then) : Step;
    /// <summary>Press one, wait, and again while there are any (the coins that fall, as many as the dice say).</summary>
    private sealed record PressEach(string Name, float Between) : Step;

    private static readonly Step[] Chocolate =
    {
        new Wait(8), new HoldPress("CloseGDPRPanel_Btn", 2.5f, 4), new Press("Play_Btn", 2),
        new Press("Chocolate_Btn", 2), new Press("Chocolate_Heart", 3),
        new Take("jug", "pan_coll", 4), new Take("sugar_bottle", "pan_coll", 6), new Take("chocolate_piece", "pan_coll", 7.5f),
        new Press("stove_switch_off", 5.5f), new Press("Next_Btn_All_Items", 3),
        new Take("Pan_Choco", "Tray_Collider", 8.5f), new Press("Next_Btn_All_Items", 3),
        new Take("mold_heart", "Freezer_Collider", 9.5f), new Take("mold_heart", "trey_collider", 8), new Press("Next_Btn_All_Items", 3),
        new PressTimes("chocolate_heart", 18, 2.5f), new Press("Next_Btn_All_Items", 2.5f),
        new Press("PuppyNext_Btn", 2.5f),
        new PressEach("BigCoinFace", 1.2f),
        new Wait(15), new Press("LevelComplete_Home_Btn", 8),
    };

    public static TheoryData<string> Chains() => new() { "chocolate" };

    private static Step[] StepsOf(string chain) => chain switch
    {
        "chocolate" => Chocolate,
        _ => throw new ArgumentException(chain),
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void A_chain_played_by_keys_alone_ends_on_the_menu_with_its_coins(string chain)
    {
        var host = GameHost.Start();
        foreach (var step in StepsOf(chain)) Play(host, step);
        Assert.Equal(SceneNames.MainScene, host.ActiveScene);
        Assert.Contains(SceneNames.LevelComplete, host.SceneChanges);
        Assert.True(host.Prefs.GetInt(CoinWallet.TotalCoinKey) > 0);
    }

    private static void Play(TestHost host, Step step)
    {
        switch (step)
        {
            case Wait w: host.Run(w.Seconds); break;
            case Press p:
                RingOnto(host, p.Name);
                host.Press(Key.Return);
                host.Run(p.Then);
                break;
            case HoldPress h:
                RingOnto(host, h.Name);
                host.World.Input.SetKey(Key.Return, true);
                host.Run(h.Seconds);
                host.World.Input.SetKey(Key.Return, false);
                host.Frame();
                host.Run(h.Then);
                break;
            case PressTimes t:
                for (int i = 0; i < t.Times; i++)
                {
                    RingOnto(host, t.Name);
                    host.Press(Key.Return);
                }
                host.Run(t.Then);
                break;
            case PressEach e:
                host.RunUntil(() => host.Exists(e.Name), 5f);
                for (int i = 0; i < 20 && host.Exists(e.Name); i++)
                {
                    RingOnto(host, e.Name);
                    host.Press(Key.Return);
                    host.Run(e.Between);
                }
                Assert.False(host.Exists(e.Name), $"{e.Name} is still there");
                break;
            case Take t:
                RingOnto(host, t.Name);
                host.Press(Key.Return);
                Assert.Equal(t.Name, PlayerInputCarried(host));
                RingOnto(host, t.Spot);
                host.Press(Key.Return);
                host.Run(t.Then);
                break;
        }
    }

    private static string? PlayerInputCarried(TestHost host) => host.World.Input.Carried?.Name;

    private const string AdClose = "Ad_Close_Btn";

    private static bool HasStop(FocusRing ring, string name) => ring.Stops.Any(s => s.Name == name);

    /// <summary>Tab until the ring is on the named thing (the first Tab may only show the ring).</summary>
    internal static void RingOnto(TestHost host, string name)
    {
        var ring = host.World.Input.Focus;
        host.RunUntil(() => host.Exists(name), 5f);
        if (!ring.Shown) host.Press(Key.Tab);
        // An ad that comes in between is closed by keys too.
        for (int ad = 0; ad < 5 && !HasStop(ring, name) && HasStop(ring, AdClose); ad++)
        {
            for (int i = 0; i <= ring.Stops.Count && ring.Current?.Name != AdClose; i++) host.Press(Key.Tab);
            host.Press(Key.Return);
            host.Run(1f);
            host.RunUntil(() => host.Exists(name), 5f);
        }
        for (int i = 0; i <= ring.Stops.Count + 1 && ring.Current?.Name != name; i++) host.Press(Key.Tab);
        Assert.True(ring.Current?.Name == name,
            $"the ring did not reach {name} in {host.ActiveScene}; its stops: {string.Join(", ", ring.Stops.Select(static s => s.Name))}");
    }
}
