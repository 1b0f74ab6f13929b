/*
 * Checks the candy-making scene: water, sugar, a colour, the pour and the stove, each step opening
 * the next. UpToTheGrid, Choose and OpenAndPour bring the host to the state a test needs, and
 * their waits cover the animations, so they must run in that order. Progress is read from the
 * scales of the pan's contents, 0 for nothing poured and 1 for full, and from which coloured
 * objects exist. The tests also press at wrong moments to show what the scene refuses.
 */
using Engine;
using Engine.Testing;
using Game.Tests.activities.chocolate;

namespace Game.Tests.activities.candy;

public class MakingCandyTests
{
    private static readonly int[] Colours = Enumerable.Range(1, CandyColours.Count).ToArray();

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(7)]
    public void Water_sugar_a_colour_and_the_stove_cook_the_candy_in_that_colour_give_twenty_coins_and_lead_to_the_shapes_moulding(int colour)
    {
        // Started with colour 0, so the colour asserted after Choose was set by the chip and not
        // by the preset.
        var host = CandyHost.Start(SceneNames.CandyMaking, 2, 0, out var sounds);
        host.UpToTheGrid();
        Assert.Equal(1f, host.Any("pan_water").Transform.LocalScale.X, 2);
        Assert.Equal(1f, host.Any("pan_sugar").Transform.LocalScale.X, 2);
        Assert.Equal(0f, host.Local("Grid_Clr").X, 2);

        host.Choose(colour);
        Assert.Equal(colour, CrossSceneState.Current.CandyColor);
        // Exists leaves out the hidden bottles, while Any, used further down, finds them too; that
        // is why the two are not interchangeable here.
        Assert.Equal(new[] { CandyHost.Name(colour) }, Colours.Select(CandyHost.Name).Where(n => host.Exists("color_bottle_" + n)));
        Near.Equal(CandyMakingScene.BottleReady, host.Object("color_bottle_" + CandyHost.Name(colour)).Transform.Position);
        Assert.True(host.Exists("hand_cap"));

        host.OpenAndPour(colour);
        var mass = host.Any("candy_mass_" + CandyHost.Name(colour));
        Assert.Equal(1f, mass.Transform.LocalScale.X, 2);
        Assert.False(host.Exists("color_bottle_" + CandyHost.Name(colour)));
        Assert.True(host.Exists("hand_2"));
        // The switch works only once the colour is in the pan; the next test shows it disabled
        // after a change of colour.
        Assert.True(host.Get<SpriteButton>("stove_switch_off").Enabled);

        int wallet = host.Wallet();
        host.Tap("stove_switch_off");
        host.Run(0.2f);
        Assert.True(host.Exists("Fire"));
        Assert.True(host.Get<MotionPlayer>("candy_cooking_" + CandyHost.Name(colour)).Enabled);
        host.Run(5f);
        // By 5.2 s the still mass has faded out and the cooking candy has faded in at the same
        // place in the sequence, so their alphas are checked as a pair.
        Assert.Equal(0f, mass.GetComponent<SpriteDrawer>()!.Color.A, 2);
        var cooking = host.Object("candy_cooking_" + CandyHost.Name(colour));
        Assert.NotNull(cooking.GetComponent<UpDownFlip>());
        Assert.Equal(1f, cooking.GetComponent<SpriteDrawer>()!.Color.A, 2);
        host.Run(2.5f);
        Assert.Equal(Vector3.Zero, host.Local(SharedNextButton.ObjectName));
        Assert.Equal(wallet + 20, host.Wallet());
        Assert.True(host.Exists("stove_switch_off"));
        Assert.False(host.Exists("pan_water"));
        // One start of the sound for the whole cooking, counted by the recording device that Start
        // handed back.
        Assert.Equal(1, sounds.Count("sizzle"));

        host.Tap(SharedNextButton.ObjectName);
        // Brackets the delay between press and scene change: still here at 0.9 s, gone by 1.1 s.
        // Shape 2, preset at the start, picks the star's scene.
        host.Run(0.9f);
        Assert.Equal(SceneNames.CandyMaking, host.ActiveScene);
        host.Run(0.2f);
        Assert.Equal("Candy_Molding_star", host.ActiveScene);
    }

    [Fact]
    public void A_new_colour_hides_the_old_one_takes_the_drags_away_and_switches_the_stove_off_until_it_is_poured()
    {
        var host = CandyHost.Start(SceneNames.CandyMaking, 1, 0);
        host.UpToTheGrid();
        host.Choose(3);
        host.Tap("Clr_Cap_Btn");
        host.Run(3.3f);
        // Opening the cap gives every bottle its Drag and place, hidden ones included, so the
        // checks go through all colours and not just the chosen third.
        Assert.All(Colours, c => Assert.NotNull(host.Any("color_bottle_" + CandyHost.Name(c)).GetComponent<Drag>()));
        Assert.All(Colours, c => Near.Equal(CandyMakingScene.BottleReady, host.Any("color_bottle_" + CandyHost.Name(c)).Transform.Position));

        host.Choose(5);
        Assert.Equal(5, CrossSceneState.Current.CandyColor);
        Assert.Equal(new[] { "red" }, Colours.Select(CandyHost.Name).Where(n => host.Exists("color_bottle_" + n)));
        Assert.Equal(new[] { "red" }, Colours.Select(CandyHost.Name).Where(n => host.Exists("candy_cooking_" + n)));
        // Choosing again undoes the opened cap for all bottles. Were one Drag left behind, that
        // bottle could be poured with the cap shut.
        Assert.All(Colours, c => Assert.Null(host.Any("color_bottle_" + CandyHost.Name(c)).GetComponent<Drag>()));
        Assert.All(Colours, c => Assert.Equal(0f, host.Any("candy_mass_" + CandyHost.Name(c)).Transform.LocalScale.X, 3));
        Assert.True(host.Exists("Clr_Cap_Btn"));

        // The cap is shut again: the bottle does not come along, and nothing pours.
        host.Drag("color_bottle_red", "pan_coll");
        host.Run(6f);
        Near.Equal(CandyMakingScene.BottleReady, host.Object("color_bottle_red").Transform.Position);
        Assert.Equal(0f, host.Any("candy_mass_red").Transform.LocalScale.X, 3);
        Assert.False(host.Get<SpriteButton>("stove_switch_off").Enabled);
        // A press on the disabled switch must light nothing; the second that follows gives a fire
        // time to appear.
        host.Tap("stove_switch_off");
        host.Run(1f);
        Assert.False(host.Exists("Fire"));
    }

    [Fact]
    public void The_sugar_jar_with_its_lid_on_stays_put_and_so_does_a_bottle_dropped_away_from_the_pan()
    {
        var host = CandyHost.Start(SceneNames.CandyMaking, 1, 0);
        host.Settle();
        host.Drag("jug", "pan_coll");
        host.Run(4f);
        // Taken after the water is in, when sugar is the next step, so only the lid can be what
        // holds the jar back.
        var jar = host.Object("sugar_bottle").Transform.Position;
        host.Drag("sugar_bottle", "pan_coll");
        host.Run(6f);
        Near.Equal(jar, host.Object("sugar_bottle").Transform.Position);
        Assert.Equal(0f, host.Any("pan_sugar").Transform.LocalScale.X, 3);

        host.Tap("Cap_sugar_Bottle");
        host.Run(2.6f);
        host.Drag("sugar_bottle", "pan_coll");
        host.Run(6f);
        host.Choose(2);
        host.Tap("Clr_Cap_Btn");
        host.Run(3.3f);
        // Down on the bottle, away to the bottom right of the counter, and let go there.
        host.PointerDownAtWorld(CandyMakingScene.BottleReady);
        // Ten small moves, as a finger would make, ending 2 units right and 2 down from the
        // bottle's place.
        for (int i = 1; i <= 10; i++) host.PointerMoveToWorld(CandyMakingScene.BottleReady + new Vector3(0.2f * i, -0.2f * i, 0));
        host.PointerUp();
        host.Run(1f);
        Near.Equal(CandyMakingScene.BottleReady, host.Object("color_bottle_yellow").Transform.Position);
        Assert.Equal(0f, host.Any("candy_mass_yellow").Transform.LocalScale.X, 3);
    }

    // Seconds between the press on the stove's switch and a press on another colour: before the grid moves, as it starts to leave, halfway out.
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.15f)]
    [InlineData(0.6f)]
    public void Once_the_stove_is_switched_on_the_leaving_grid_takes_no_colour(float after)
    {
        var host = CandyHost.Start(SceneNames.CandyMaking, 1, 0);
        host.UpToTheGrid();
        host.Choose(1);
        host.OpenAndPour(1);
        host.Tap("stove_switch_off");
        // The press on pink comes this long after the switch; the further 0.3 s lets a wrongly
        // accepted colour show up in the objects checked below.
        host.Run(after);
        host.Tap("Clr_6_pink");
        host.Run(0.3f);
        Assert.Equal(1, CrossSceneState.Current.CandyColor);
        Assert.False(host.Exists("color_bottle_pink"));
        Assert.False(host.Exists("Clr_Cap_Btn"));
        Assert.False(host.Exists("hand_cap"));
        // The green candy still cooks, so the refused press neither added pink nor took away the
        // colour in the pan.
        Assert.True(host.Exists("candy_cooking_green"));
        Assert.False(host.Exists("candy_cooking_pink"));
    }

    [Fact]
    public void The_stove_switch_pays_once_however_often_it_is_pressed()
    {
        var host = CandyHost.Start(SceneNames.CandyMaking, 1, 0);
        host.UpToTheGrid();
        host.Choose(1);
        host.OpenAndPour(1);
        int wallet = host.Wallet();
        // The scene is called directly and not through taps, so the button's Enabled state cannot
        // stop the repeats and the scene itself has to pay only once.
        var scene = CandyMakingScene.Current!;
        host.World.MakeCurrent();
        // Presses faster than the switch can go dark, and one more once it is off again.
        scene.PressStoveSwitch(1);
        scene.PressStoveSwitch(1);
        host.Run(7f);
        scene.PressStoveSwitch(1);
        host.Run(7f);
        // Read 14 s after the first press, long enough for a second payment from the last press to
        // have arrived.
        Assert.Equal(wallet + 20, host.Wallet());
    }
}
