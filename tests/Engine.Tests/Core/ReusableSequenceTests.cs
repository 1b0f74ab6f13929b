/*
 * Checks that a ReusableSequence plays one iterator many times: Play runs the steps up to their
 * first wait at once, World.Step carries them on, and Wait.NextPlay parks the iterator until the
 * next Play resumes it from there. A play cut short by a restart is dropped and a new iterator
 * takes over. Host counts iterators in Made and stamps its log lines with the frame number, so the
 * tests see both which iterator ran and when. Frames are 0.05 s long, so each 0.1 s wait spans two
 * of them.
 */
using Engine;

namespace Engine.Tests.Core;

public class ReusableSequenceTests
{
    private sealed class Host : GameComponent
    {
        public readonly List<string> Log = new();
        public int Made, Plays;
        /// <summary>What the next play works on.</summary>
        public string Item = "";

        /// <summary>One play: "begin", two waits of 0.1 s with a row after each, then a rest.</summary>
        public IEnumerator<Wait> Steps()
        {
            // An iterator body begins at its first MoveNext, so this counts iterators that started
            // to run, once each however many plays go round the loop.
            Made++;
            while (true)
            {
                // Copied at the top so that one play keeps its item to the end, even if Item is
                // changed for the next play meanwhile.
                string item = Item;
                Log.Add($"{item} begin@{World.Current.Clock.FrameCount}");
                yield return Wait.Seconds(0.1f);
                Log.Add($"{item} middle@{World.Current.Clock.FrameCount}");
                yield return Wait.Seconds(0.1f);
                Log.Add($"{item} end@{World.Current.Clock.FrameCount}");
                // The next play resumes here and loops round, which is what makes it start from
                // the top on the same iterator. Without the loop the iterator would end after one
                // play.
                yield return Wait.NextPlay;
            }
        }

        /// <summary>The same waits, counting its plays instead of writing lines.</summary>
        public IEnumerator<Wait> Counted()
        {
            Made++;
            while (true)
            {
                yield return Wait.Seconds(0.1f);
                yield return Wait.Seconds(0.1f);
                // Reached only after both waits, so a play that is cut short is not counted.
                Plays++;
                yield return Wait.NextPlay;
            }
        }
    }

    /// <summary>
    /// The sequence is given the method and not a running iterator, so it can make a fresh one when
    /// a play has been cut short.
    /// </summary>
    private static (World w, Host h, ReusableSequence s) Make()
    {
        var w = new World();
        var h = new SceneObject("host").AddComponent<Host>();
        return (w, h, new ReusableSequence(h, h.Steps));
    }

    /// <summary>
    /// Four frames make 0.2 s, the length of one whole play of Steps.
    /// </summary>
    private static void Frames(World w, int n)
    {
        for (int i = 0; i < n; i++) w.Step(0.05f);
    }

    [Fact]
    public void Each_play_runs_the_steps_from_the_top_on_the_same_iterator()
    {
        var (w, h, s) = Make();
        Assert.False(s.IsPlaying);
        h.Item = "a";
        s.Play();
        Assert.True(s.IsPlaying);
        Frames(w, 4);
        Assert.False(s.IsPlaying);
        h.Item = "b";
        s.Play();
        Frames(w, 4);
        // "b begin" carries frame 4, the same as "a end", because Play runs the first steps at
        // once, between two frames.
        Assert.Equal(new[] { "a begin@0", "a middle@2", "a end@4", "b begin@4", "b middle@6", "b end@8" }, h.Log);
        Assert.Equal(1, h.Made);
    }

    [Fact]
    public void A_play_while_one_is_going_starts_again_from_the_top()
    {
        var (w, h, s) = Make();
        h.Item = "a";
        s.Play();
        // After three frames "a" has passed its middle row at frame 2 and its end is due at frame
        // 4, so the restart at frame 3 must suppress that row.
        Frames(w, 3);
        h.Item = "b";
        s.Play();
        Frames(w, 10);
        Assert.Equal(new[] { "a begin@0", "a middle@2", "b begin@3", "b middle@5", "b end@7" }, h.Log);
        Assert.Equal(2, h.Made);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("stop sequences")]
    [InlineData("hide")]
    public void A_stopped_play_runs_no_more_of_its_steps_and_the_next_play_starts_at_the_top(string how)
    {
        var (w, h, s) = Make();
        h.Item = "a";
        s.Play();
        Frames(w, 1);
        switch (how)
        {
            case "stop": s.Stop(); break;
            case "stop sequences": h.StopSequences(); break;
            // Hiding ends the play. The object is shown again so that the later Play is not
            // refused, and so that the ten frames can prove the old play does not come back.
            default: h.Owner.SetShown(false); h.Owner.SetShown(true); break;
        }
        Assert.False(s.IsPlaying);
        Frames(w, 10);
        Assert.Equal(new[] { "a begin@0" }, h.Log);

        h.Item = "b";
        s.Play();
        Frames(w, 4);
        // One frame before the stop and ten after it put the new play at frame 11.
        Assert.Equal(new[] { "a begin@0", "b begin@11", "b middle@13", "b end@15" }, h.Log);
    }

    [Fact]
    public void Stopping_a_resting_sequence_keeps_its_steps_for_the_next_play()
    {
        var (w, h, s) = Make();
        s.Play();
        Frames(w, 4);
        // At rest there is no play to cut short, so neither kind of stop discards the iterator:
        // two plays of three rows give six lines, and Made stays at 1.
        s.Stop();
        h.StopSequences();
        s.Play();
        Frames(w, 4);
        Assert.Equal(6, h.Log.Count);
        Assert.Equal(1, h.Made);
    }

    [Fact]
    public void A_play_on_a_hidden_object_does_nothing_and_says_so()
    {
        var (_, h, s) = Make();
        var lines = new List<string>();
        Action<string, string, LogType> listen = (m, _, _) => lines.Add(m);
        Log.MessageReceived += listen;
        try
        {
            h.Owner.SetShown(false);
            s.Play();
        }
        finally { Log.MessageReceived -= listen; }
        Assert.False(s.IsPlaying);
        Assert.Empty(h.Log);
        Assert.Contains(lines, l => l.Contains("not played"));
    }

    [Fact]
    public void A_play_started_again_by_an_earlier_sequence_is_not_resumed_again_in_the_same_frame()
    {
        var (w, h, _) = Make();
        var log = new List<string>();
        IEnumerator<Wait> OneFrame()
        {
            while (true)
            {
                log.Add($"begin@{w.Clock.FrameCount}");
                yield return Wait.NextFrame;
                log.Add($"next@{w.Clock.FrameCount}");
                yield return Wait.NextPlay;
            }
        }
        var s = new ReusableSequence(h, OneFrame);
        IEnumerator<Wait> PlayAgain()
        {
            yield return Wait.NextFrame;
            s.Play(); // s runs behind this sequence, on a wait that is over this frame
        }
        // Started before s so that it is resumed first. In frame 1 it restarts s while the turn of
        // s in that same pass is still to come, and resuming s then would log "next@1".
        h.StartSequence(PlayAgain());
        s.Play();
        Frames(w, 1);
        Assert.Equal(new[] { "begin@0", "begin@1" }, log);
        Frames(w, 2);
        Assert.Equal(new[] { "begin@0", "begin@1", "next@2" }, log);
    }

    [Fact]
    public void Plays_from_rest_allocate_nothing_from_the_first()
    {
        var w = new World();
        var h = new SceneObject("host").AddComponent<Host>();
        var s = new ReusableSequence(h, h.Counted);
        // This run through the ordinary route also adds one to Plays and Made; Plays is reset
        // below, Made is not.
        h.StartSequence(h.Counted()); // sizes the scheduler's list
        Frames(w, 4);
        h.Plays = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The first Play lies inside the measured stretch, so the iterator object must exist
        // before it. Made reaches 2 only here, as the body starts to run.
        for (int i = 0; i < 50; i++) { s.Play(); Frames(w, 4); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((50, 2), (h.Plays, h.Made));
    }

    [Fact]
    public void Wait_next_play_ends_a_sequence_started_the_usual_way()
    {
        var (w, h, _) = Make();
        var seq = h.StartSequence(h.Steps());
        Frames(w, 4);
        Assert.True(seq.IsDone);
        Frames(w, 4);
        // Begin, middle and end, and nothing from the further frames: with no later play to wait
        // for, NextPlay finishes the sequence.
        Assert.Equal(3, h.Log.Count);
    }
}
