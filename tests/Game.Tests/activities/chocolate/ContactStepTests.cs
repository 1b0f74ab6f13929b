/*
 * Checks what allows a contact step to run and how its coin burst is paid out. Small fixture
 * scenes put a step and its counterpart six units apart, then set one object's position so that
 * the two boxes overlap, which tests the name and tag guards without a finger. Whether the step
 * ran is read from its effects: water that has grown or a hand that is hidden. Two further tests
 * cover a drop on the wrong object in the real making scene and the timing of the burst.
 */
using Engine;
using Engine.Layout;
using Engine.Testing;

namespace Game.Tests.activities.chocolate;

public class ContactStepTests
{
    private const string Fixture = "Step_Fixture";

    /// <summary>A jug step on an object named <paramref name="own"/>, and a target named <paramref name="target"/> beside it.</summary>
    private static TestHost Start(string own, string target, string targetTag = "Untagged")
        => ChocolateHost.Start(Fixture, 1, w => w.Scenes.Register(Fixture, () =>
        {
            Build.MainCamera("#FFFFFF");
            // The water begins at scale zero, so a scale above zero proves that the step ran.
            var water = Build.Object("water").Scale(0f);
            Build.Object(own).At(-3, 0).Box(1, 1, trigger: true).Body().Add<ChocolateJugStep>(j => j.WaterInPan = water);
            Build.Object(target).At(3, 0).Tag(targetTag).Box(1, 1, trigger: true);
        }));

    /// <summary>
    /// The refused rows differ by one capital letter, a different name or a trailing space, so a
    /// comparison that ignored case or trimmed would fail.
    /// </summary>
    [Theory]
    [InlineData("jug_coll", "pan_coll", true)]
    [InlineData("Jug_coll", "pan_coll", false)]
    [InlineData("jug_coll", "Pan_coll", false)]
    [InlineData("sugar_coll", "pan_coll", false)]
    [InlineData("jug_coll", "pan_coll ", false)]
    public void A_step_runs_only_when_both_names_match_exactly(string own, string target, bool runs)
    {
        var host = Start(own, target);
        host.Frame();
        host.Object(own).Transform.Position = new Vector3(3, 0, 0);
        host.Frame();
        // Nothing before the opening wait, and only a match after it.
        Assert.Equal(0f, host.Object("water").Transform.LocalScale.X);
        host.Run(0.6f);
        Assert.Equal(runs, host.Object("water").Transform.LocalScale.X > 0f);
    }

    /// <summary>
    /// Both rows use the same two words with tag and name swapped, so only the place where the
    /// guard looks can decide the result.
    /// </summary>
    [Theory]
    [InlineData("mold_choco", "Untagged", true)]
    [InlineData("Untagged", "mold_choco", false)]
    public void A_tag_guard_reads_the_tag_not_the_name(string tag, string name, bool runs)
    {
        var host = ChocolateHost.Start(Fixture, 1, w => w.Scenes.Register(Fixture, () =>
        {
            Build.MainCamera("#FFFFFF");
            var hand = Build.Object("hand");
            Build.Object("trey_collider").At(3, 0).Box(1, 1, trigger: true).Add<ChocolateTrayStep>(t => t.MouldHand = hand);
            Build.Object(name).Tag(tag).At(-3, 0).Box(1, 1).Body();
        }));
        host.Frame();
        host.Object(name).Transform.Position = new Vector3(3, 0, 0);
        host.Run(0.2f);
        Assert.Equal(runs, !host.Exists("hand"));
    }

    [Fact]
    public void The_jug_dropped_on_the_stove_knob_instead_of_the_pan_pours_nothing()
    {
        var host = ChocolateHost.Start(SceneNames.ChocolateMaking, 1, out var sounds);
        host.Settle();
        host.Drag("jug", "stove_switch_off");
        host.Run(1f);

        Assert.Equal(0f, host.Any("pan_water").Transform.LocalScale.X);
        // The drag is still attached and the jug is back at its waiting spot, so the player can
        // try again.
        Assert.NotNull(host.Object("jug").GetComponent<JugDrag>());
        Assert.Equal(4.73f, host.Local("jug").X, 2);
        Assert.Equal(0, sounds.Count("pour"));
    }

    [Fact]
    public void A_coin_burst_gives_twenty_coins_a_twentieth_of_a_second_apart_the_first_at_once()
    {
        var host = ChocolateHost.Start(Fixture, 1, w => w.Scenes.Register(Fixture, () =>
        {
            Build.MainCamera("#FFFFFF");
            Build.Object("step").Add<ChocolateMakingScene>();
            Hud.Build();
        }));
        // The two start-up coins must be counted before the starting total is read, or they would
        // pass for coins of the burst.
        host.Settle();
        int before = ChocolateHost.Earned;
        var times = new List<float>();
        host.World.MakeCurrent();
        var step = host.Object("step").GetComponent<ChocolateMakingScene>();
        step!.StartSequence(CoinAward.Burst(step.Transform));
        float start = GameTime.Seconds;
        // Coins are sampled before each frame, so one paid by StartSequence itself is timed at 0.
        // Several coins in one frame would share a time.
        for (int i = 0; i < 90; i++)
        {
            while (ChocolateHost.Earned - before > times.Count) times.Add(GameTime.Seconds - start);
            host.Frame();
        }

        Assert.Equal(20, times.Count);
        Assert.Equal(0f, times[0], 3);
        Assert.Equal(0.05f, times[1] - times[0], 2);
        // Nineteen gaps of 0.05 s make 0.95 s; the range leaves room for rounding to whole frames.
        Assert.InRange(times[^1], 0.85f, 1.0f);
    }
}
