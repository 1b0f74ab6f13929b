/*
 * Checks the eating scene and the tap-to-bite components behind it. Tests of the real scene tap a
 * chocolate at chosen world points and read the tap count, the visible bite marks, the sounds, the
 * coins and the next button. A tap and a mark are counted separately, since a tap on a bitten spot
 * adds to the first but not to the second. The family tests put each component kind on the same
 * plain sweet to compare celebrations and endings, and PressToBite has a fixture of its own with a
 * rectangle that limits its marks.
 */
using Engine;
using Engine.Layout;
using Engine.Testing;

namespace Game.Tests.activities.chocolate;

public class EatingSceneTests
{
    /// <summary>Taps the chocolate at a point of its middle, a little further along each time.</summary>
    private static void Bite(TestHost host, string chocolate, int i)
    {
        var c = host.Object(chocolate).Transform.Position;
        // Twenty taps run from 0.6 left of the centre to 0.54 right in steps of 0.06, at 0.3 below
        // it. The next twenty repeat the row at 0.2 above, so tap index 20 lands at (−0.6, +0.2).
        host.PointerDownAtWorld(new Vector3(c.X - 0.6f + 0.06f * (i % 20), c.Y - 0.3f + 0.5f * (i / 20 % 2), 0));
        host.PointerUp();
    }

    /// <summary>
    /// Hidden marks are left out, and the prefix match accepts names with any ending.
    /// </summary>
    private static int Bites(TestHost host) => host.World.AllObjects.Count(o => o.Name.StartsWith("bite_mark", StringComparison.Ordinal) && o.IsShownInTree);

    [Fact]
    public void The_eighteenth_bite_brings_the_next_button_and_twenty_coins_and_from_the_twentieth_every_bite_brings_the_button_again()
    {
        var host = ChocolateHost.Start(SceneNames.ChocolateEating, shape: 2);
        host.Settle();
        // Shape numbers start at 1 while the list starts at 0, so shape 2 is the star, and no
        // other sweet may be showing.
        Assert.Equal(new[] { "chocolate_star" }, ChocolateChain.Shapes.Select(s => "chocolate_" + s).Where(host.Exists));
        var next = host.Object(SharedNextButton.ObjectName).Transform;
        int earned = ChocolateHost.Earned;

        for (int i = 0; i < 17; i++) Bite(host, "chocolate_star", i);
        // This wait is longer than the 1.2 s allowed for the button's arrival later on, so its
        // absence here is not mere lateness.
        host.Run(1.5f);
        Assert.Equal(ScenePieces.NextOffScreen, next.LocalPosition.X);
        Assert.Equal(earned, ChocolateHost.Earned);

        Bite(host, "chocolate_star", 17);
        Assert.Equal(earned + 20, ChocolateHost.Earned);   // all twenty in the tap's frame
        host.Run(1.2f);
        Assert.Equal(Vector3.Zero, next.LocalPosition);

        // The nineteenth brings nothing; from the twentieth on each tap brings the button back.
        next.LocalPosition = new Vector3(300, 0, 0);
        // The button already rests at zero, so it is parked at 300 to make a new arrival visible.
        // Index 18 is the nineteenth tap.
        Bite(host, "chocolate_star", 18);
        host.Run(1.2f);
        Assert.Equal(300f, next.LocalPosition.X);
        Bite(host, "chocolate_star", 19);
        host.Run(1.2f);
        Assert.Equal(Vector3.Zero, next.LocalPosition);
        next.LocalPosition = new Vector3(300, 0, 0);
        Bite(host, "chocolate_star", 20);
        host.Run(1.2f);
        Assert.Equal(Vector3.Zero, next.LocalPosition);
        // Bringing the button back pays nothing more: after 21 taps the total is still the twenty
        // coins of the eighteenth.
        Assert.Equal(earned + 20, ChocolateHost.Earned);
        Assert.Equal(21, host.Get<FullBiteTaps>("chocolate_star").TapCount);

        host.Tap(SharedNextButton.ObjectName);
        host.Frame();
        Assert.Equal(SceneNames.LevelComplete, host.ActiveScene);
    }

    [Theory]
    // shape, a point low on the sweet, a point of the plate just beside the sweet (both from the sweet's centre)
    [InlineData(1, 0.3f, -0.8f, 1.3f, -1.0f)]
    [InlineData(2, 0f, -0.9f, 0f, -1.35f)]
    [InlineData(3, 0f, -0.95f, 1.3f, -1.3f)]
    [InlineData(4, -0.4f, -0.7f, 0.7f, -0.9f)]
    [InlineData(5, 0.5f, -0.9f, 1.45f, 1.3f)]
    public void A_bite_lands_under_the_finger_and_the_plate_beside_the_sweet_takes_no_tap(int shape, float onX, float onY, float offX, float offY)
    {
        var host = ChocolateHost.Start(SceneNames.ChocolateEating, shape);
        host.Settle();
        string name = "chocolate_" + ChocolateChain.Shapes[shape - 1];
        var centre = host.Object(name).Transform.Position;
        var eater = host.Get<FullBiteTaps>(name);

        var on = centre + new Vector3(onX, onY, 0);
        host.PointerDownAtWorld(on);
        host.PointerUp();
        Assert.Equal(1, eater.TapCount);
        // Single also fails if one tap leaves two marks.
        var mark = host.World.AllObjects.Single(o => o.Name.StartsWith("bite_mark", StringComparison.Ordinal) && o.IsShownInTree);
        Near.Equal(new Vector3(on.X, on.Y, 0), mark.Transform.Position);

        host.PointerDownAtWorld(centre + new Vector3(offX, offY, 0));
        host.PointerUp();
        // The tap beside the sweet must change neither the tap count nor the number of marks.
        Assert.Equal(1, eater.TapCount);
        Assert.Equal(1, Bites(host));
    }

    [Fact]
    public void A_bite_leaves_a_mark_where_it_lands_and_a_tap_on_a_bitten_spot_counts_but_leaves_none()
    {
        var host = ChocolateHost.Start(SceneNames.ChocolateEating, 1, out var sounds);
        host.Settle();
        var heart = host.Object("chocolate_heart");
        var at = heart.Transform.Position + new Vector3(0.4f, 1.0f, 0);
        host.PointerDownAtWorld(at);
        host.PointerUp();
        Assert.Equal(1, Bites(host));
        var mark = host.World.AllObjects.First(o => o.Name.StartsWith("bite_mark", StringComparison.Ordinal) && o.IsShownInTree);
        Near.Equal(new Vector3(at.X, at.Y, 0), mark.Transform.Position);
        Near.Equal(new Vector3(at.X, at.Y, 0), host.Any("crumbs").Transform.Position);

        // A tenth of a unit to the side still falls on the bitten spot, so the tap counts and
        // sounds but adds no mark.
        host.PointerDownAtWorld(at + new Vector3(0.1f, 0, 0));
        host.PointerUp();
        Assert.Equal(1, Bites(host));
        Assert.Equal(2, host.Get<FullBiteTaps>("chocolate_heart").TapCount);
        Assert.Equal(2, sounds.Count("bite"));

        // The plate's rim takes no taps.
        host.PointerDownAtWorld(host.Object("plate").Transform.Position + new Vector3(0, -2.8f, 0));
        host.PointerUp();
        Assert.Equal(2, host.Get<FullBiteTaps>("chocolate_heart").TapCount);
    }

    [Fact]
    public void The_tap_to_eat_banner_grows_in_at_its_place_stays_and_goes_again()
    {
        var host = ChocolateHost.Start(SceneNames.ChocolateEating);
        var banner = host.Any("tab_to_eat_text").Transform;
        // The banner waits out of sight at its full scale, so the size read now is the one it must
        // grow back to.
        var size = banner.LocalScale;
        Assert.Equal(EatingBanner.AwayY, banner.LocalPosition.Y);
        // The waits add up: 0.7 s for the banner to be in, 4.2 s with it still there, and 5 s with
        // it gone.
        host.Run(0.7f);
        Assert.Equal(0f, banner.LocalPosition.Y);
        Assert.Equal(size.X, banner.LocalScale.X, 3);
        host.Run(3.5f);   // 4.2 s: still there
        Assert.Equal(0f, banner.LocalPosition.Y);
        Assert.Equal(size.X, banner.LocalScale.X, 3);
        host.Run(0.8f);   // 5 s: gone, at its own size out of sight
        Assert.Equal(EatingBanner.AwayY, banner.LocalPosition.Y, 2);
        Assert.Equal(size.X, banner.LocalScale.X, 3);
    }

    private const string Family = "Bite_Family";

    /// <summary>A sweet with the given tap-to-bite component, a next button off to the side and a coin handler.</summary>
    private static TestHost FamilyScene(Type kind) => ChocolateHost.Start(Family, 1, w => w.Scenes.Register(Family, () =>
    {
        Build.MainCamera("#FFFFFF");
        var sweet = Build.Object("sweet").Sprite("chocolate/chocolate_heart", order: 10);
        sweet.With<BoxCollider3D>(b => b.Size = new Vector3(3, 3, 1));
        // The cast to the shared base lets one fixture serve all the kinds, and the burst is set
        // through it.
        var bite = (BiteTaps)sweet.AddComponent(kind);
        bite.CelebrationBurst = ParticlePresets.Create("complete_part", ParticlePreset.StarBurst);
        Build.Object(SharedNextButton.ObjectName).At(5, 0);
        Hud.Build();
    }));

    /// <summary>
    /// Each row gives the component, whether it celebrates, and whether it ends with coins and the
    /// next button.
    /// </summary>
    [Theory]
    [InlineData(typeof(FullBiteTaps), true, true)]
    [InlineData(typeof(BiteTapsWithoutCelebration), false, true)]
    [InlineData(typeof(EndlessBiteTaps), true, false)]
    public void The_tap_to_bite_family_differs_in_the_celebrations_and_the_ending(Type kind, bool celebrates, bool ends)
    {
        var host = FamilyScene(kind);
        host.Settle();
        var burst = host.Get<ParticleEmitter>("complete_part");
        var celebrated = new List<int>();
        int earned = ChocolateHost.Earned;
        for (int tap = 1; tap <= 25; tap++)
        {
            host.Tap("sweet");
            // The burst is read straight after the tap, so a tap is listed only if it set the
            // burst off. Of 25 taps, only the 5th and 15th may do so.
            if (burst.IsPlaying) celebrated.Add(tap);
            host.Run(1.2f);   // lets the burst end before the next tap
        }
        Assert.Equal(celebrates ? new[] { 5, 15 } : Array.Empty<int>(), celebrated);
        // An ending pays its twenty coins once, even though the tapping goes on to 25. Without
        // one, no coins come and the button stays at (5, 0).
        Assert.Equal(ends ? 20 : 0, ChocolateHost.Earned - earned);
        Assert.Equal(ends ? Vector3.Zero : new Vector3(5, 0, 0), host.Object(SharedNextButton.ObjectName).Transform.LocalPosition);
    }

    [Fact]
    public void Colliders_under_the_temp_parent_are_switched_off_at_the_first_tap()
    {
        var host = FamilyScene(typeof(FullBiteTaps));
        host.World.MakeCurrent();
        var parent = Build.Object("TempParent");
        var child = Build.Object("topping", parent).At(0, -4);
        child.With<BoxCollider3D>();
        // The parent gets a collider as well as the child, to show that the switch-off covers the
        // object itself and what lies under it.
        var blocker = parent.With<BoxCollider3D>();
        host.Get<FullBiteTaps>("sweet").CollidersToSwitchOff = parent;
        host.Frame();
        host.Tap("sweet");
        Assert.False(blocker.Enabled);
        Assert.False(child.GetComponent<BoxCollider3D>()!.Enabled);
    }

    [Fact]
    public void Press_to_bite_marks_only_inside_the_bite_rectangle_and_always_hides_the_pointer()
    {
        const string fixture = "Press_Bite";
        var host = ChocolateHost.Start(fixture, 1, out var sounds, w => w.Scenes.Register(fixture, () =>
        {
            Build.MainCamera("#FFFFFF");
            Build.Object("sweet").At(0, -1).Box(8, 6).Add<PressToBite>();
            Build.Object("DepthMask").At(20, 20).Sprite("chocolate/bite_mask");
            ScenePieces.Sound("eatingsound", "bite");
        }));
        host.Frame();
        // One is taken off for the DepthMask placed by the fixture, so the result counts only the
        // masks added by bites.
        int Masks() => host.World.AllObjects.Count(o => o.Name.StartsWith("DepthMask", StringComparison.Ordinal)) - 1;

        // The box spans y from −4 to 2, so this press at −0.5 and the later one at 0.5 both hit
        // the sweet. Only this one lies inside the bite rectangle.
        host.PointerDownAtWorld(new Vector3(1f, -0.5f, 0));
        host.PointerUp();
        Assert.Equal(1, Masks());
        Assert.False(Cursor.Visible);
        Assert.Equal(1, sounds.Count("bite"));

        // The pointer is shown again first, so finding it hidden afterwards must be the work of
        // the second press.
        Cursor.Visible = true;
        host.PointerDownAtWorld(new Vector3(1f, 0.5f, 0));
        host.PointerUp();
        Assert.Equal(1, Masks());
        Assert.False(Cursor.Visible);
        Assert.Equal(1, sounds.Count("bite"));
    }
}
