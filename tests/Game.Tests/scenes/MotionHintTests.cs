using Engine;
using Engine.Testing;
using Game.Tests.activities.candy;
using Game.Tests.activities.chocolate;
using Game.Tests.activities.cotton_candy;

namespace Game.Tests.scenes;

/// <summary>
/// The hints of the scenes where a thing is dragged show the drag, not a press: in the kitchen the hand takes each
/// utensil onto the pan and the pan onto the tray; in the freezer corner the hand takes
/// the mould into the freezer and later onto the tray; at the cotton candy machine it takes the stick into the bowl,
/// then circles there while the stick waits unstirred; before that it takes the sugar jar and the colour's bottle to
/// the bowl. The poured colour shows in the bowl before it spins.
/// </summary>
public sealed class MotionHintTests
{
    public static TheoryData<string, string> Freezers() => new()
    {
        { SceneNames.ChocolateFreezer, "mold_heart" },
        { SceneNames.CandyFreezer, "candy_mold_heart" },
    };

    [Theory]
    [MemberData(nameof(Freezers))]
    public void The_freezer_hand_drags_the_mould_into_the_freezer_then_onto_the_tray(string scene, string mould)
    {
        var host = scene == SceneNames.CandyFreezer ? CandyHost.Start(scene, 1, 1) : ChocolateHost.Start(scene, 1);
        host.Settle();
        var hand = host.Get<DragHintHand>("hand_freezer");
        Assert.Null(host.Object("hand_freezer").GetComponent<HintHand>());
        var mouldAt = host.Object(mould).Transform.Position;
        AssertGlides(host, hand, mouldAt, host.Object("Freezer_Collider").Transform.Position);

        host.Drag(mould, "Freezer_Collider");
        host.Run(0.5f);
        Assert.False(host.Exists("hand_freezer"));
        host.RunUntil(() => host.Exists("hand_freezer"), 12f);
        AssertGlides(host, hand, host.Object(mould).Transform.Position, host.Object("trey_collider").Transform.Position);
    }

    /// <summary>The hand's glide starts on the thing and ends on the spot, and its fingertip travels between them.</summary>
    private static void AssertGlides(TestHost host, DragHintHand hand, Vector3 thing, Vector3 spot)
    {
        host.Frame();
        Assert.InRange(Vector3.Distance(thing, hand.From), 0f, 0.8f);
        Assert.InRange(Vector3.Distance(spot, hand.To), 0f, 0.8f);
        Assert.True(Vector3.Distance(hand.From, hand.To) > 3f, $"a glide of {Vector3.Distance(hand.From, hand.To)} units");
        float furthest = 0f;
        for (float t = 0f; t < hand.CycleSeconds; t += 0.1f)
        {
            host.Run(0.1f);
            furthest = MathF.Max(furthest, Vector3.Distance(hand.From, hand.Transform.Position));
        }
        Assert.InRange(furthest, Vector3.Distance(hand.From, hand.To) - 0.01f, Vector3.Distance(hand.From, hand.To) + 0.01f);
    }

    public static TheoryData<string, string, string> UtensilHands() => new()
    {
        { SceneNames.ChocolateMaking, "jug", "pan_coll" },
        { SceneNames.CandyMaking, "jug", "pan_coll" },
        { SceneNames.ChocolateMolding, "Pan_Choco", "Tray_Collider" },
    };

    [Theory]
    [MemberData(nameof(UtensilHands))]
    public void The_making_and_moulding_hands_take_the_utensil_onto_its_target(string scene, string utensil, string target)
    {
        var host = scene == SceneNames.CandyMaking ? CandyHost.Start(scene, 1, 1) : ChocolateHost.Start(scene, 1);
        host.Settle();
        Assert.Null(host.Object("hand_1").GetComponent<HintHand>());
        AssertGlides(host, host.Get<DragHintHand>("hand_1"), host.Object(utensil).Transform.Position, host.Object(target).Transform.Position);
    }

    [Fact]
    public void The_stick_hand_shows_the_way_into_the_bowl_and_the_stirring_hand_comes_back_while_the_stick_waits_unstirred()
    {
        var host = CottonHost.Start(1);
        host.ReadyToSpin();
        Assert.True(host.Exists("hand_stick"));
        Assert.False(host.Exists("hand_sugar"));
        Assert.False(host.Exists("hand_stir"));
        var stickHand = host.Get<DragHintHand>("hand_stick");
        Assert.InRange(Vector3.Distance(host.Object(CottonCandyChain.Stick).Transform.Position, stickHand.From), 0f, 0.6f);
        Assert.InRange(Vector3.Distance(CottonHost.InTheBowl, stickHand.To), 0f, 0.6f);

        // In the bowl: the way in goes, and the stirring hand circles there at once.
        host.TakeStickTo(CottonHost.InTheBowl);
        Assert.False(host.Exists("hand_stick"));
        Assert.True(host.Exists("hand_stir"));
        var stir = host.Get<StirHintHand>("hand_stir");
        Assert.InRange(stir.Centre.X, CottonCandyLayout.MachineAt.X - 1.2f, CottonCandyLayout.MachineAt.X + 1.2f);

        // Stirring hides it; held still it comes back after a moment, not before.
        host.Stir(CottonHost.InTheBowl, 1f);
        Assert.False(host.Exists("hand_stir"));
        host.Run(StickFillingDrag.StirHintAfter - 0.3f);
        Assert.False(host.Exists("hand_stir"));
        host.Run(0.5f);
        Assert.True(host.Exists("hand_stir"));

        // Let go before it is full: the stick goes back and the way into the bowl shows again.
        host.PointerUp();
        host.Run(0.7f);
        Assert.False(host.Exists("hand_stir"));
        Assert.True(host.Exists("hand_stick"));

        // Spun full: neither hand is left.
        host.SpinFull();
        Assert.False(host.Exists("hand_stir"));
        Assert.False(host.Exists("hand_stick"));
    }

    [Fact]
    public void The_pouring_hand_drags_the_sugar_jar_then_the_chosen_colour_s_bottle_into_the_bowl()
    {
        var host = CottonHost.Start(1);
        host.Settle();
        host.Tap("Cap_sugar_Bottle");
        host.Run(3.5f);
        var hand = host.Get<DragHintHand>("hand_sugar");
        var bowl = host.Object(CottonCandyChain.MachineTrigger).Transform.Position;
        AssertGlides(host, hand, host.Object(CottonCandyChain.SugarBottle).Transform.Position, bowl);

        host.Drag(CottonCandyChain.SugarBottle, CottonCandyChain.MachineTrigger);
        host.Run(9f);
        var name = CottonCandyChain.Colours[2].name;
        host.Tap("Clr_Btn_" + name);
        host.Run(0.2f);
        Assert.False(host.Exists("hand_sugar"));
        host.Tap("Clr_Cap_Btn");
        host.Run(2.3f);
        AssertGlides(host, hand, host.Object("Clr_Bottle_" + name).Transform.Position, bowl);
    }

    [Fact]
    public void The_stick_hand_goes_when_the_machine_is_switched_off_and_waits_for_it_to_be_on_again()
    {
        var host = CottonHost.Start(1);
        host.ReadyToSpin();
        host.Tap("on_Btn");
        host.Run(0.5f);
        Assert.False(host.Exists("hand_stick"));
        Assert.True(host.Exists("hand_Stove"));
        host.Tap("off_Btn");
        host.Run(9.6f);
        Assert.True(host.Exists("hand_stick"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_poured_colour_shows_in_the_bowl_before_the_machine_spins(int colour)
    {
        var host = CottonHost.Start(1);
        host.Settle();
        var contacts = host.Get<CottonCandyMachineContacts>(CottonCandyChain.MachineTrigger);
        host.Tap("Cap_sugar_Bottle");
        host.Run(3.5f);
        host.Drag(CottonCandyChain.SugarBottle, CottonCandyChain.MachineTrigger);
        host.Run(9f);
        var name = CottonCandyChain.Colours[colour - 1].name;
        host.Tap("Clr_Btn_" + name);
        host.Run(0.2f);
        host.Tap("Clr_Cap_Btn");
        host.Run(2.3f);
        Assert.Equal(Color.White, contacts.SugarTint);   // chosen, not poured yet
        host.Drag("Clr_Bottle_" + name, CottonCandyChain.MachineTrigger);
        host.Run(CottonCandyMachineContacts.ColourReachesBowl + CottonCandyMachineContacts.ColourSoaksSeconds + 0.2f);
        var fill = Color.FromHex(CottonCandyChain.Colours[colour - 1].fill);
        Assert.Equal(fill, contacts.SugarTint);
        Assert.All(contacts.SugarGrains, g => Assert.Equal(fill, g!.GetComponent<SpriteDrawer>()!.Color));
        Assert.False(CottonHost.Scene.IsMachineRunning);
        Assert.True(host.Exists("sugar_fill"));
    }
}
