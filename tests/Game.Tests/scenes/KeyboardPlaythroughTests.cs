using Engine;
using Engine.Testing;

namespace Game.Tests.scenes;

/// <summary>
/// The chains played with the keyboard alone, through the test host, without one pointer event: Tab moves the focus
/// ring to the next thing to touch, Enter presses it (held for the parental gate), a carried thing is taken to the
/// spot the ring shows, the cotton candy's stick is stirred by holding Enter in the bowl. Each chain must end as the
/// dragged one does: on the menu again, with its coins; the chocolate chain is played once more with the gamepad's
/// buttons alone (its right button for Tab, its south button for Enter).
/// </summary>
public sealed class KeyboardPlaythroughTests
{
    /// <summary>One step of a chain played by keys: ring onto a thing and press it, or carry it onto a spot, then wait.</summary>
    private abstract record Step;
    private sealed record Wait(float Seconds) : Step;
    private sealed record Press(string Name, float Then = 0f) : Step;
    private sealed record HoldPress(string Name, float Seconds, float Then) : Step;
    /// <summary>Carry it onto the spot (with no spot named: onto the one the ring shows first), then wait.</summary>
    private sealed record Take(string Name, string? Spot, float Then) : Step;
    /// <summary>Carry the sweet hanging from the claw onto the spot, then wait.</summary>
    private sealed record TakeHanging(string Spot, float Then) : Step;
    /// <summary>Carry it onto the spot with the press key held, and keep holding it there (stirring) for so long.</summary>
    private sealed record TakeAndHold(string Name, string Spot, float Seconds, float Then) : Step;
    private sealed record PressTimes(string Name, int Times, float Then) : Step;
    /// <summary>Press one, wait, and again while there are any (the coins that fall, as many as the dice say).</summary>
    private sealed record PressEach(string Name, float Between) : Step;
    /// <summary>Flap the bird (Space, or the gamepad's south button) so often, so far apart, then wait for its fall.</summary>
    private sealed record Flaps(int Times, float Between) : Step;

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

    private static readonly Step[] Candy =
    {
        new Wait(8), new HoldPress("CloseGDPRPanel_Btn", 2.5f, 4), new Press("Play_Btn", 2),
        new Press("Candy_Btn", 2), new Press("Candy_Star", 3),
        new Take("jug", "pan_coll", 4), new Press("Cap_sugar_Bottle", 2.6f), new Take("sugar_bottle", "pan_coll", 6),
        new Press("Clr_6_pink", 0.5f), new Press("Clr_Cap_Btn", 3.3f), new Take("color_bottle_pink", "pan_coll", 7),
        new Press("stove_switch_off", 6.5f), new Press("Next_Btn_All_Items", 3),
        new Take("pan", "Box_Coll_1", 5.6f), new Take("pan", "Box_Coll_2", 5.6f), new Take("pan", "Box_Coll_3", 5.6f),
        new Take("pan", "Box_Coll_4", 5.6f), new Take("pan", "Box_Coll_5", 5.6f), new Take("pan", "Box_Coll_6", 6.5f),
        new Press("Next_Btn_All_Items", 3),
        new Take("candy_mold_star", "Freezer_Collider", 9.5f), new Take("candy_mold_star", "trey_collider", 6), new Press("Next_Btn_All_Items", 3),
        new PressTimes("candy_heap_star", 18, 2.5f),
        new Press("Next_Btn_All_Items", 2.5f),
        new Press("PuppyNext_Btn", 2.5f),
        new PressEach("BigCoinFace", 1.2f),
        new Wait(15), new Press("LevelComplete_Home_Btn", 8),
    };

    private static readonly Step[] CottonCandy =
    {
        new Wait(8), new HoldPress("CloseGDPRPanel_Btn", 2.5f, 4), new Press("Play_Btn", 2),
        new Press("Cotton_Candy_Btn", 2), new Press("Cotton_Bird", 3),
        new Press("Cap_sugar_Bottle", 3.5f), new Take("Sugar_Bottle_Drag", "collider_stove", 9),
        new Press("Clr_Btn_blue", 0.5f), new Press("Clr_Cap_Btn", 2.3f), new Take("Clr_Bottle_blue", "collider_stove", 6),
        new Press("off_Btn", 9.6f),
        // Held in the bowl until the floss shape is full: the stick goes back beside the machine and the next button comes.
        new TakeAndHold("cotton_Stick", "stick_in_bowl", 12, 3), new Press("Next_Btn_1", 2.5f),
        new Press("Tab_1", 1.4f), new Press("Item_1_4", 0.5f), new Press("Tab_2", 1.4f), new Press("Item_2_4", 0.5f),
        new Press("Tab_3", 1.4f), new Press("Item_3_4", 0.5f), new Press("Tab_4", 1.4f), new Press("Item_4_4", 1.5f),
        new Press("Ok_Btn", 4.5f),
        new PressTimes("cotton_Stick", 20, 2.5f), new Press("Next_Btn_All_Items", 2.5f),
        new Press("PuppyNext_Btn", 2.5f),
        new PressEach("BigCoinFace", 1.2f),
        new Wait(15), new Press("LevelComplete_Home_Btn", 8),
    };

    private static readonly Step[] Claw =
    {
        new Wait(8), new HoldPress("CloseGDPRPanel_Btn", 2.5f, 4), new Press("Candy_Machine_Btn", 10), new Press(LoadingScreen.Name, 2),
        // The claw goes to the sweet the ring shows first (one that can be caught), and the caught one into the basket, five
        // times; the claw is pressed again only once the second after the basket took the sweet (the tap meant to drop it) is over.
        new Take("machine_rod", null, 1.6f), new TakeHanging("basket_coll", 1.2f),
        new Take("machine_rod", null, 1.6f), new TakeHanging("basket_coll", 1.2f),
        new Take("machine_rod", null, 1.6f), new TakeHanging("basket_coll", 1.2f),
        new Take("machine_rod", null, 1.6f), new TakeHanging("basket_coll", 1.2f),
        new Take("machine_rod", null, 1.6f), new TakeHanging("basket_coll", 3),
        new Press("complete_home_btn", 3),
    };

    private static readonly Step[] Bird =
    {
        new Wait(8), new HoldPress("CloseGDPRPanel_Btn", 2.5f, 4), new Press("Bird_Game_Btn", 10), new Press(LoadingScreen.Name, 2),
        // A few flaps, then none: the bird falls, and the game-over popup's home button goes back to the menu.
        new Flaps(4, 0.5f),
        new Press("Bird_Home_Btn", 3),
    };

    /// <summary>The keys a chain is played with: the keyboard's, or the gamepad's buttons.</summary>
    public enum Keys { Keyboard, Gamepad }

    public static TheoryData<string, Keys> Chains() => new()
    {
        { "chocolate", Keys.Keyboard },
        { "candy", Keys.Keyboard },
        { "cotton_candy", Keys.Keyboard },
        { "claw", Keys.Keyboard },
        { "bird", Keys.Keyboard },
        { "chocolate", Keys.Gamepad },
        { "bird", Keys.Gamepad },
    };

    private static Step[] StepsOf(string chain) => chain switch
    {
        "chocolate" => Chocolate,
        "candy" => Candy,
        "cotton_candy" => CottonCandy,
        "claw" => Claw,
        "bird" => Bird,
        _ => throw new ArgumentException(chain),
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void A_chain_played_by_keys_alone_ends_on_the_menu_with_its_coins(string chain, Keys keys)
    {
        var host = GameHost.Start();
        foreach (var step in StepsOf(chain)) Play(host, step, keys);
        Assert.Equal(SceneNames.MainScene, host.ActiveScene);
        if (chain == "claw") Assert.Contains(SceneNames.CandyMachineGame, host.SceneChanges);
        else if (chain == "bird") Assert.Contains(SceneNames.BirdMiniGame, host.SceneChanges);
        else Assert.Contains(SceneNames.LevelComplete, host.SceneChanges);
        Assert.True(host.Prefs.GetInt(CoinWallet.TotalCoinKey) > 0);
    }

    private static void Play(TestHost host, Step step, Keys keys)
    {
        switch (step)
        {
            case Wait w: host.Run(w.Seconds); break;
            case Press p:
                RingOnto(host, p.Name, keys);
                PressKey(host, keys);
                host.Run(p.Then);
                break;
            case HoldPress h:
                RingOnto(host, h.Name, keys);
                Hold(host, keys, h.Seconds);
                host.Run(h.Then);
                break;
            case PressTimes t:
                for (int i = 0; i < t.Times; i++)
                {
                    RingOnto(host, t.Name, keys);
                    PressKey(host, keys);
                }
                host.Run(t.Then);
                break;
            case PressEach e:
                host.RunUntil(() => host.Exists(e.Name), 5f);
                for (int i = 0; i < 20 && host.Exists(e.Name); i++)
                {
                    RingOnto(host, e.Name, keys);
                    PressKey(host, keys);
                    host.Run(e.Between);
                }
                Assert.False(host.Exists(e.Name), $"{e.Name} is still there");
                break;
            case Take t:
                RingOnto(host, t.Name, keys);
                PressKey(host, keys);
                Assert.True(PlayerInputCarried(host) == t.Name, $"{t.Name} was not picked up in {host.ActiveScene}; the ring's stops: {string.Join(", ", host.World.Input.Focus.Stops.Select(static s => s.Name))}");
                if (t.Spot is not null) RingOnto(host, t.Spot, keys);
                PressKey(host, keys);
                host.Run(t.Then);
                break;
            case Flaps f:
                for (int i = 0; i < f.Times; i++)
                {
                    if (keys == Keys.Gamepad) host.Press(PadButton.South);
                    else host.Press(Key.Space);
                    host.Run(f.Between);
                }
                Assert.True(host.RunUntil(() => BirdGame.Current?.IsOver == true, 15f), "the bird never fell");
                host.Run(1.5f);
                break;
            case TakeHanging t:
                var hanging = host.World.Input.Focus.Stops.Select(static s => s.Name).FirstOrDefault(static n => n.StartsWith(ClawMachineBasket.HangingPrefix, StringComparison.Ordinal));
                Assert.True(hanging is not null, "no sweet hangs from the claw");
                Play(host, new Take(hanging, t.Spot, t.Then), keys);
                break;
            case TakeAndHold t:
                RingOnto(host, t.Name, keys);
                PressKey(host, keys);
                Assert.Equal(t.Name, PlayerInputCarried(host));
                RingOnto(host, t.Spot, keys);
                Hold(host, keys, t.Seconds);
                host.Run(t.Then);
                break;
        }
    }

    private static void PressKey(TestHost host, Keys keys)
    {
        if (keys == Keys.Gamepad) host.Press(PadButton.South);
        else host.Press(Key.Return);
    }

    private static void Hold(TestHost host, Keys keys, float seconds)
    {
        SetPress(host, keys, true);
        host.Run(seconds);
        SetPress(host, keys, false);
        host.Frame();
    }

    private static void SetPress(TestHost host, Keys keys, bool down)
    {
        if (keys == Keys.Gamepad) host.World.Input.SetPadButton(PadButton.South, down);
        else host.World.Input.SetKey(Key.Return, down);
    }

    private static void Next(TestHost host, Keys keys)
    {
        if (keys == Keys.Gamepad) host.Press(PadButton.Right);
        else host.Press(Key.Tab);
    }

    private static string? PlayerInputCarried(TestHost host) => host.World.Input.Carried?.Name;

    private const string AdClose = "Ad_Close_Btn";

    private static bool HasStop(FocusRing ring, string name) => ring.Stops.Any(s => s.Name == name);

    /// <summary>Tab until the ring is on the named thing (the first Tab may only show the ring).</summary>
    internal static void RingOnto(TestHost host, string name) => RingOnto(host, name, Keys.Keyboard);

    /// <summary>Tab (or the gamepad's right button) until the ring is on the named thing; an ad in between is closed the same way.</summary>
    internal static void RingOnto(TestHost host, string name, Keys keys)
    {
        var ring = host.World.Input.Focus;
        host.RunUntil(() => host.Exists(name), 5f);
        if (!ring.Shown) Next(host, keys);
        // An ad that comes in between is closed by keys too.
        for (int ad = 0; ad < 5 && !HasStop(ring, name) && HasStop(ring, AdClose); ad++)
        {
            for (int i = 0; i <= ring.Stops.Count && ring.Current?.Name != AdClose; i++) Next(host, keys);
            PressKey(host, keys);
            host.Run(1f);
            host.RunUntil(() => host.Exists(name), 5f);
        }
        for (int i = 0; i <= ring.Stops.Count + 1 && ring.Current?.Name != name; i++) Next(host, keys);
        Assert.True(ring.Current?.Name == name,
            $"the ring did not reach {name} in {host.ActiveScene}; its stops: {string.Join(", ", ring.Stops.Select(static s => s.Name))}");
    }
}
