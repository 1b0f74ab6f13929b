/*
 * Plays the bird mini game by script, stepping a simulated host frame by frame, and checks flight,
 * scoring, the column pool and the crash. BirdHost supplies the clock, the taps and the bird's
 * position; its constructor can take a frame step, which lets one script run at several frame
 * rates. Fly plays a list of tap times and reports when the game ended, while RunTo, Frame and
 * TapAt move in smaller steps. Times are in seconds of game time and positions in world units.
 */
using Engine;
using Game.Tests.scenes;

namespace Game.Tests.activities.minigame;

public class BirdFlightTests
{
    /// <summary>Tap times in sixths of a second (a sixth is a whole number of frames at 30, 60 and 144 frames per second).</summary>
    private static readonly int[] FlyThenFall = { 1, 7, 12, 17, 23, 28, 33, 38, 43, 48, 53, 58, 63, 68, 73, 76, 79, 83, 88, 93, 100, 103, 109, 117, 120, 125, 130 };
    /// <summary>
    /// Same taps as FlyThenFall up to 83, then 86 and 89 in place of 88 and 93. The closer taps
    /// lift the bird into a column: the last comes at 14.83 s and the crash at 14.87 s.
    /// </summary>
    private static readonly int[] FlyThenClimbIntoAColumn = { 1, 7, 12, 17, 23, 28, 33, 38, 43, 48, 53, 58, 63, 68, 73, 76, 79, 83, 86, 89 };

    /// <summary>
    /// Dividing by 6.0 keeps the fraction: 7 becomes 1.1667, where whole-number division would give
    /// 1.
    /// </summary>
    private static IEnumerable<double> Seconds(int[] sixths) => sixths.Select(s => s / 6.0);

    public static TheoryData<string, float, int, string, double> Flights() => new()
    {
        // script, frame step, score, what ends the flight, when it ends (s, to within the slowest frame)
        { nameof(FlyThenFall), 1f / 30f, 4, "Ground_1", 22.89 },
        { nameof(FlyThenFall), 1f / 60f, 4, "Ground_1", 22.89 },
        { nameof(FlyThenFall), 1f / 144f, 4, "Ground_1", 22.89 },
        { nameof(FlyThenClimbIntoAColumn), 1f / 30f, 2, "column_top", 14.87 },
        { nameof(FlyThenClimbIntoAColumn), 1f / 60f, 2, "column_top", 14.87 },
        { nameof(FlyThenClimbIntoAColumn), 1f / 144f, 2, "column_top", 14.87 },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void The_same_taps_give_the_same_flight_at_any_frame_rate(string script, float step, int score, string hit, double end)
    {
        var bird = new BirdHost(step);
        // The rows carry the script's name, which also labels the test case, so it is turned back
        // into the tap array here.
        var taps = script == nameof(FlyThenFall) ? FlyThenFall : FlyThenClimbIntoAColumn;

        var over = bird.Fly(Seconds(taps));

        Assert.Equal(score, bird.Control.Score);
        Assert.Equal(hit, bird.HitName);
        Assert.NotNull(over);
        // Allows one frame of the slowest rate either way: for 22.89 that is about 22.86 to 22.92.
        Assert.InRange(over!.Value, end - 1 / 30.0, end + 1 / 30.0);
        Assert.True(bird.Bird.IsDead);
    }

    [Fact]
    public void Each_column_scores_once_as_the_bird_passes_its_gap_and_nothing_after_the_crash()
    {
        var bird = new BirdHost();
        bird.Frame();   // the pool fills at the start
        var gaps = bird.Host.World.AllObjects.Where(o => o.Name == "ScoreGap" && o.IsShownInTree).Select(o => o.Transform).ToList();
        Assert.Equal(5, gaps.Count);
        // Remembers which gaps start ahead of the bird, so one already behind it is not counted as
        // passed.
        var ahead = gaps.ToDictionary(g => g, g => g.Position.X > bird.BirdAt.X);
        int passed = 0;
        foreach (var t in Seconds(FlyThenFall))
        {
            // The small margin keeps rounding in the summed clock from adding one more frame
            // before the tap.
            while (bird.Now < t - 1e-9 && !bird.Control.IsOver)
            {
                bird.Frame();
                foreach (var g in gaps)
                {
                    bool nowAhead = g.Position.X > bird.BirdAt.X;
                    // Counts only the change from ahead to behind. A column placed in front again
                    // sets its entry back to true, so its next pass counts as a new one.
                    if (ahead[g] && !nowAhead && !bird.Control.IsOver) passed++;
                    ahead[g] = nowAhead;
                }
                // The point comes as the bird's front meets the gap, a moment before its middle passes.
                Assert.InRange(bird.Control.Score, passed, passed + 1);
            }
            bird.TapAt(t);
        }
        // With no taps left the bird falls to its end. Passes are no longer counted here, so the
        // equality below also needs the last gap to lie before the last tap.
        bird.Fly(Array.Empty<double>());
        Assert.Equal(passed, bird.Control.Score);

        // A gap entered once the game is over changes nothing, nor does a tap on the dead bird.
        var y = bird.BirdAt.Y;
        bird.Control.BirdScored();
        bird.TapAt(bird.Now + 0.5);
        bird.Host.Run(0.5f);
        Assert.Equal(passed, bird.Control.Score);
        Assert.Equal(y, bird.BirdAt.Y);
    }

    [Fact]
    public void Columns_come_every_three_seconds_of_game_time_from_a_pool_of_five_that_is_never_added_to()
    {
        var bird = new BirdHost(1f / 30f);
        bird.Frame();
        // A bird that nothing can hit, so the game goes on.
        bird.Host.Object("Bird").GetComponent<CircleCollider>()!.Enabled = false;
        var pool = bird.Host.Object("ColumnPool").GetComponent<ColumnPool>()!;
        // Columns are recognised by their parts, a ColumnGap below and a ScrollingObject on top,
        // so an extra copy would be counted whatever its name.
        int Columns() => bird.Host.World.AllObjects.Count(o => o.GetComponentInChildren<ColumnGap>(true) is not null && o.GetComponent<ScrollingObject>() is not null && !o.IsDestroyed);
        Assert.Equal(5 + 1, Columns());   // the pool's five and the hidden one they copy
        var placedAt = new List<(double time, int entry)>();
        var last = pool.Columns.Select(c => c.Transform.Position.X).ToArray();
        while (bird.Now < 30.5)
        {
            bird.Frame();
            for (int i = 0; i < pool.Columns.Length; i++)
            {
                float x = pool.Columns[i].Transform.Position.X;
                // Columns scroll to the left, so x only falls between frames; a jump of more than
                // 1 to the right means the pool has placed that column again.
                if (x > last[i] + 1) placedAt.Add((bird.Now, i));
                last[i] = x;
            }
        }
        // One placement every 3 seconds, from 3 to 30, makes ten within 30.5 seconds.
        Assert.Equal(10, placedAt.Count);
        for (int k = 0; k < placedAt.Count; k++)
        {
            // Entries are used in turn: placement 6 is entry 1 and is due at 21 s. It may come up
            // to one frame late, as it can only happen on a frame.
            Assert.Equal(k % 5, placedAt[k].entry);
            Assert.InRange(placedAt[k].time, 3 * (k + 1) - 1e-3, 3 * (k + 1) + 1 / 30.0 + 1e-3);
        }
        // Placed where it would be had it come exactly on time: 10 units, minus what it scrolled since.
        var first = pool.Columns[0].Transform.Position.X;
        // Entry 0 is placed at 3 s and again at 18 s (k = 5), hence the 18. At about 30.5 s it has
        // scrolled 1.5 * 12.5 = 18.75 units, to about -8.75.
        Assert.Equal(10f - 1.5f * (float)(bird.Now - 18), first, 2);
        Assert.Equal(5 + 1, Columns());
    }

    [Fact]
    public void The_bird_hovers_until_the_first_tap_then_falls_and_a_tap_lifts_it()
    {
        var bird = new BirdHost();
        bird.RunTo(2);
        Assert.Equal(BirdMiniGameLayout.BirdStart.Y, bird.BirdAt.Y, 3);
        Assert.True(bird.Host.Shows("Tap_Hint"));

        bird.TapAt(2);
        Assert.False(bird.Host.Shows("Tap_Hint"));
        bird.RunTo(2.5);
        float top = bird.BirdAt.Y;
        Assert.True(top > BirdMiniGameLayout.BirdStart.Y + 0.5f);
        bird.RunTo(3.5);
        Assert.True(bird.BirdAt.Y < top - 1f);
        // Passes when bird_fly was logged exactly once, for the one tap.
        Assert.Equal(2, bird.Host.Log.Count(l => l == "bird_fly") + 1);
    }

    [Theory]
    [InlineData(Key.Space, null)]
    [InlineData(null, PadButton.South)]
    public void Space_or_the_south_button_flaps_and_the_ring_leaves_the_pause_button_alone(Key? key, PadButton? button)
    {
        var bird = new BirdHost();
        bird.RunTo(2);
        // Each row fills in just one of the two inputs and leaves the other null.
        if (key is { } k) bird.Host.Press(k);
        else bird.Host.Press(button!.Value);
        Assert.True(bird.Bird.IsFlying);
        bird.Host.Run(0.3f);
        Assert.True(bird.BirdAt.Y > BirdMiniGameLayout.BirdStart.Y + 0.3f);
        // With no focus stops there is no button on screen for the south button to press, so it
        // reaches the bird and does not open the pause panel.
        Assert.Empty(bird.Host.World.Input.Focus.Stops);
        Assert.False(bird.Host.Shows("Pause_Panel"));
    }

    [Fact]
    public void The_ceiling_stops_the_climb_without_ending_the_game()
    {
        var bird = new BirdHost();
        // Taps every quarter of a second, from 0.25 to 3 s, leave the bird no time to fall back,
        // which drives it up against the ceiling.
        for (int i = 1; i <= 12; i++) bird.TapAt(i * 0.25);
        bird.RunTo(3.5);
        Assert.Contains("up_collider", bird.Host.Log);
        Assert.False(bird.Control.IsOver);
        // The middle of the bird must stay one radius below 5.05, give or take 0.01.
        Assert.True(bird.BirdAt.Y < 5.05f - BirdMiniGameLayout.BirdRadius + 0.01f);
    }

    [Fact]
    public void The_crash_stops_every_scrolling_thing_and_brings_up_the_popup_instead_of_pause()
    {
        var bird = new BirdHost();
        bird.Fly(Seconds(FlyThenClimbIntoAColumn));
        bird.Frame();

        Assert.True(bird.Host.Shows("Retry_Pop_up"));
        Assert.True(bird.Host.Shows("GameOverText"));
        Assert.Equal("2", bird.Host.Object("Final_Score").GetComponent<TextLabel>()!.Text);
        Assert.False(bird.Host.Shows("Pause_Btn"));
        Assert.False(bird.Host.Object("Bird").GetComponent<PhysicsBody>()!.Simulated);
        // Read after the crash and compared exactly one second later, so even a slight drift of
        // the ground would fail.
        var ground = bird.Host.Object("Ground_1").Transform.Position;
        bird.Host.Run(1);
        Assert.Equal(ground, bird.Host.Object("Ground_1").Transform.Position);
        Assert.Equal("Score: 2", bird.Host.Object("Score_Text").GetComponent<TextLabel>()!.Text);
    }
}
