/*
 * Covers the ways a component puts work off or passes it on: sequences written as iterators of
 * Wait, timed calls by name or by action, and calls sent to the components of an object. Helper
 * iterators log the frame number at each resume, so comparing the lines checks order and timing
 * together. StartSequence runs the steps up to their first wait before it returns, and World.Step
 * takes them on from there. An exception thrown by a step or a called action goes to
 * Log.MessageReceived and not to the test, so the fault tests hook a listener there and take it
 * off in a finally block.
 */
using Engine;

namespace Engine.Tests.Core;

public class SequenceTests
{
    /// <summary>
    /// Lets one typed call reach both Host and Faulty, two component classes with nothing else of
    /// their own in common.
    /// </summary>
    private interface IPinged { void Ping(); }

    private sealed class Host : GameComponent, IPinged
    {
        public int Calls;
        /// <summary>
        /// Reached through the interface, through delegates and by the string "Ping". Renaming it
        /// would still compile but break the calls by name.
        /// </summary>
        public void Ping() => Calls++;
    }

    private sealed class Faulty : GameComponent, IPinged
    {
        public void Ping() => throw new InvalidOperationException("broken receiver");
    }

    private static (World w, Host h) Make()
    {
        var w = new World();
        var h = new SceneObject("host").AddComponent<Host>();
        return (w, h);
    }

    /// <summary>
    /// Gives one start line and one resume line per wait, so n waits that all end leave n + 1
    /// lines.
    /// </summary>
    private static IEnumerator<Wait> Record(List<string> log, World w, params Wait[] waits)
    {
        log.Add($"start@{w.Clock.FrameCount}");
        foreach (var wait in waits)
        {
            yield return wait;
            log.Add($"resume@{w.Clock.FrameCount}");
        }
    }

    /// <summary>
    /// The finally block of an iterator runs when its steps run out and also when it is disposed
    /// early, so the "end" line shows that a stopped sequence cleans up its inner steps.
    /// </summary>
    private static IEnumerator<Wait> Steps(List<string> log, World w, string name, params Wait[] waits)
    {
        try
        {
            log.Add($"{name} start@{w.Clock.FrameCount}");
            foreach (var wait in waits)
            {
                yield return wait;
                log.Add($"{name} resume@{w.Clock.FrameCount}");
            }
        }
        finally { log.Add($"{name} end"); }
    }

    private static IEnumerator<Wait> Outer(List<string> log, World w, Func<IEnumerator<Wait>> inner)
    {
        log.Add($"outer start@{w.Clock.FrameCount}");
        // The line after this wait is logged on the very frame the inner steps finish; handing
        // back costs no extra frame.
        yield return Wait.Run(inner());
        log.Add($"outer after@{w.Clock.FrameCount}");
        yield return Wait.NextFrame;
        log.Add($"outer done@{w.Clock.FrameCount}");
    }

    [Fact]
    public void Steps_run_in_place_start_at_once_wait_as_the_sequence_and_hand_back_on_the_same_frame()
    {
        var (w, h) = Make();
        var log = new List<string>();
        // With 0.05 s frames the inner steps resume at frame 1, then wait 0.1 s from t = 0.05 to t
        // = 0.15, which is frame 3. The outer steps go on in that frame and end at frame 4.
        var seq = h.StartSequence(Outer(log, w, () => Steps(log, w, "inner", Wait.NextFrame, Wait.Seconds(0.1f))));
        Assert.Equal(new[] { "outer start@0", "inner start@0" }, log);
        // The limit of ten frames turns a sequence that never ends into a failed assertion instead
        // of an endless loop.
        for (int i = 0; i < 10 && !seq.IsDone; i++) w.Step(0.05f);
        Assert.Equal(new[]
        {
            "outer start@0", "inner start@0", "inner resume@1", "inner resume@3", "inner end", "outer after@3", "outer done@4",
        }, log);
    }

    [Fact]
    public void Steps_run_in_place_may_be_empty_or_nested_and_stop_with_their_sequence()
    {
        var (w, h) = Make();
        var log = new List<string>();
        h.StartSequence(Outer(log, w, () => Steps(log, w, "empty")));
        // Inner steps without a wait finish inside StartSequence, so the outer steps already stand
        // at their own NextFrame when it returns.
        Assert.Equal(new[] { "outer start@0", "empty start@0", "empty end", "outer after@0" }, log);
        // Lets the first sequence write its last line and end, so that it adds nothing after the
        // log is cleared.
        w.Step(0.05f);

        log.Clear();
        var nested = h.StartSequence(Outer(log, w, () => Outer(log, w, () => Steps(log, w, "deep", Wait.Seconds(10f)))));
        w.Step(0.05f);
        h.StopSequence(nested);
        Assert.True(nested.IsDone);
        // All three levels start within one call at frame 1. The stop reaches the innermost steps,
        // and no "outer after" line appears because the outer levels are not resumed.
        Assert.Equal(new[] { "outer start@1", "outer start@1", "deep start@1", "deep end" }, log);
    }

    [Fact]
    public void A_sequence_that_hides_its_own_object_ends_at_its_next_wait_even_from_steps_run_in_place()
    {
        var (w, h) = Make();
        var log = new List<string>();
        IEnumerator<Wait> HideThenMore()
        {
            log.Add("inner");
            // Hides the object from within the running steps. Code that is already running cannot
            // be cut off halfway, so the sequence goes on to its next wait and ends there.
            h.Owner.SetShown(false);
            log.Add("inner after hide");
            yield break;
        }
        IEnumerator<Wait> Outer()
        {
            yield return Wait.Run(HideThenMore());
            log.Add("outer row before the wait");
            yield return Wait.NextFrame;
            log.Add("never");
        }
        var seq = h.StartSequence(Outer());
        // The sequence reaches that wait inside StartSequence, so it is already done when the call
        // returns.
        Assert.True(seq.IsDone);
        // Shown again and stepped once to prove that an ended sequence does not come back with its
        // object.
        h.Owner.SetShown(true);
        w.Step(0.05f);
        Assert.Equal(new[] { "inner", "inner after hide", "outer row before the wait" }, log);
    }

    [Fact]
    public void A_fault_in_steps_run_in_place_ends_the_whole_sequence_and_is_logged()
    {
        var (w, h) = Make();
        var log = new List<string>();
        static IEnumerator<Wait> Faulty()
        {
            yield return Wait.NextFrame;
            throw new InvalidOperationException("broken step");
        }
        var lines = new List<string>();
        Action<string, string, LogType> listen = (m, _, _) => lines.Add(m);
        Log.MessageReceived += listen;
        Sequence seq;
        try
        {
            seq = h.StartSequence(Outer(log, w, Faulty));
            w.Step(0.05f);
        }
        finally { Log.MessageReceived -= listen; }
        Assert.True(seq.IsDone);
        // "outer after" is missing: the fault in the inner steps is not handed to the outer ones
        // as a normal finish.
        Assert.Equal(new[] { "outer start@0" }, log);
        Assert.Contains(lines, l => l.Contains("broken step"));
    }

    [Fact]
    public void Scaled_waits_stop_at_time_scale_zero_while_real_time_waits_go_on()
    {
        var (w, h) = Make();
        var log = new List<string>();
        w.Clock.Scale = 0;
        var scaled = h.StartSequence(Record(log, w, Wait.Seconds(0.5f)));
        var real = h.StartSequence(Record(new List<string>(), w, Wait.Realtime(0.5f)));
        // Sixty steps make one second of real time, enough for the 0.5 s real-time wait, while the
        // scaled clock stands still.
        for (int i = 0; i < 60; i++) w.Step(1 / 60f);
        Assert.True(real.IsDone);
        Assert.False(scaled.IsDone);
        w.Clock.Scale = 1;
        // 29 steps give about 0.483 s, just short of the wait; the thirtieth reaches 0.5 s. The
        // second spent at scale zero counts for nothing.
        for (int i = 0; i < 29; i++) w.Step(1 / 60f);
        Assert.False(scaled.IsDone);
        w.Step(1 / 60f);
        Assert.True(scaled.IsDone);
    }

    [Fact]
    public void Each_kind_of_wait_resumes_on_the_expected_frame()
    {
        var (w, h) = Make();
        var log = new List<string>();
        bool flag = false;
        // Over at frame 1, so the For wait below meets a sequence that has already ended, and
        // still takes one frame to notice it.
        var other = h.StartSequence(Record(new List<string>(), w, Wait.Seconds(0.05f)));
        h.StartSequence(Record(log, w, Wait.NextFrame, Wait.Until(() => flag), Wait.For(other), Wait.Seconds(0.1f)));
        Assert.Equal(new[] { "start@0" }, log);
        w.Step(0.05f); // frame 1: NextFrame ends; Until checked from frame 2
        w.Step(0.05f); // frame 2: condition false
        flag = true;
        w.Step(0.05f); // frame 3: Until true; other already done, but For is checked next frame
        w.Step(0.05f); // frame 4: For ends; 0.1 s from t=0.2
        w.Step(0.05f);
        w.Step(0.05f); // frame 6: t = 0.3
        Assert.Equal(new[] { "start@0", "resume@1", "resume@3", "resume@4", "resume@6" }, log);
    }

    [Fact]
    public void End_of_frame_wait_resumes_after_updates_in_the_same_frame()
    {
        var (w, h) = Make();
        var log = new List<string>();
        // Brings the clock to frame 1 first. The sequence then starts between two steps, so the
        // next end of frame it can meet is that of frame 2.
        w.Step(0.1f);
        h.StartSequence(Record(log, w, Wait.EndOfFrame));
        Assert.Single(log);
        w.Step(0.1f);
        Assert.Equal(new[] { "start@1", "resume@2" }, log);
    }

    [Fact]
    public void Sequences_end_with_their_object_when_it_is_hidden_or_destroyed_and_can_be_stopped()
    {
        var (w, h) = Make();
        // The whole test steps only 0.2 s, so none of these one-second waits can run out by
        // itself; a sequence that is done was ended from outside.
        var a = h.StartSequence(Record(new List<string>(), w, Wait.Seconds(1)));
        var b = h.StartSequence(Record(new List<string>(), w, Wait.Seconds(1)));
        var c = h.StartSequence(Record(new List<string>(), w, Wait.Seconds(1)));
        h.StopSequence(a);
        Assert.True(a.IsDone);
        Assert.False(b.IsDone);
        h.Enabled = false; // switching the component off does not stop them
        w.Step(0.1f);
        Assert.False(b.IsDone);
        h.Owner.SetShown(false);
        Assert.True(b.IsDone && c.IsDone);
        h.Owner.SetShown(true);
        var d = h.StartSequence(Record(new List<string>(), w, Wait.Seconds(1)));
        EngineObject.Destroy(h.Owner);
        // Destroy takes effect at the end of a frame, so d ends only with this step.
        w.Step(0.1f);
        Assert.True(d.IsDone);
    }

    [Fact]
    public void Each_start_runs_independently()
    {
        var (w, h) = Make();
        var log = new List<string>();
        h.StartSequence(Record(log, w, Wait.Seconds(0.1f)));
        w.Step(0.05f);
        h.StartSequence(Record(log, w, Wait.Seconds(0.1f)));
        for (int i = 0; i < 3; i++) w.Step(0.05f);
        // Each start keeps its own time: 0.1 s from t = 0 ends at frame 2, and 0.1 s from t = 0.05
        // ends at frame 3.
        Assert.Equal(new[] { "start@0", "start@1", "resume@2", "resume@3" }, log);
    }

    [Fact]
    public void Timed_calls_by_name_fire_once_or_repeat_until_cancelled()
    {
        var (w, h) = Make();
        // Not yet due after two steps at 0.2 s; the third step, at 0.3 s, is the first to reach
        // 0.25 s.
        h.CallAfter("Ping", 0.25f);
        for (int i = 0; i < 2; i++) w.Step(0.1f);
        Assert.Equal(0, h.Calls);
        Assert.True(h.HasPendingCall("Ping"));
        w.Step(0.1f);
        Assert.Equal(1, h.Calls);
        Assert.False(h.HasPendingCall("Ping"));

        h.CallEvery("Ping", 0f, 0.2f);
        for (int i = 0; i < 10; i++) w.Step(0.1f); // t 0.4 .. 1.3: calls at 0.3, 0.5, ... 1.3 → 6
        // One call from CallAfter and six from the repeating call.
        Assert.Equal(1 + 6, h.Calls);
        h.CancelCalls("Ping");
        for (int i = 0; i < 10; i++) w.Step(0.1f);
        Assert.Equal(7, h.Calls);
    }

    [Fact]
    public void Typed_timed_calls_repeat_until_their_own_action_is_cancelled_and_all_calls_go_with_cancel_calls()
    {
        var (w, h) = Make();
        int other = 0;
        h.CallEvery(h.Ping, 0f, 0.2f);
        h.CallEvery(() => other++, 0f, 0.2f);
        // Due at 1.5 s while only 1.0 s is stepped below, so it is still pending when Ping is
        // cancelled.
        h.CallAfter(h.Ping, 1.5f);
        for (int i = 0; i < 10; i++) w.Step(0.1f);
        int pings = h.Calls;
        Assert.True(pings >= 5);
        // Two repeating calls with the same timing are compared with each other, so no exact count
        // has to be fixed here.
        Assert.Equal(pings, other);

        // Each mention of h.Ping makes a new delegate, so the calls have to be matched by delegate
        // equality, the same target and method, and not by reference.
        h.CancelCalls(h.Ping);                    // both calls of Ping, the repeating one and the one due at 1.5 s
        // The lambda is still repeating: cancelling one action leaves the others in place.
        Assert.True(h.HasPendingCall());
        for (int i = 0; i < 10; i++) w.Step(0.1f);
        Assert.Equal(pings, h.Calls);
        Assert.True(other >= pings + 5);

        h.CallAfter(h.Ping, 0.25f);
        h.CancelCalls();
        int others = other;
        for (int i = 0; i < 10; i++) w.Step(0.1f);
        Assert.Equal((pings, others), (h.Calls, other));
        Assert.False(h.HasPendingCall());
    }

    [Fact]
    public void A_timed_call_that_throws_is_logged_and_the_other_calls_still_run()
    {
        var (w, h) = Make();
        // Due at the same moment as Ping and added before it, so an exception that got out would
        // keep Ping from being called.
        h.CallAfter(() => throw new InvalidOperationException("broken call"), 0.1f);
        h.CallAfter(h.Ping, 0.1f);
        var lines = new List<string>();
        Action<string, string, LogType> listen = (m, _, _) => lines.Add(m);
        Log.MessageReceived += listen;
        try { for (int i = 0; i < 3; i++) w.Step(0.1f); }
        finally { Log.MessageReceived -= listen; }
        // Three steps go well past 0.1 s, so the count also shows that a single call is not
        // repeated.
        Assert.Equal(1, h.Calls);
        Assert.Contains(lines, l => l.Contains("broken call"));
    }

    [Fact]
    public void Messages_reach_every_component_that_has_the_operation()
    {
        var (w, h) = Make();
        var second = h.Owner.AddComponent<Host>();
        // Switching a component off stops its updates but not its messages: it is still called and
        // counted.
        second.Enabled = false;
        Assert.Equal(2, h.Owner.SendMessage("Ping"));
        Assert.Equal(1, h.Calls);
        Assert.Equal(1, second.Calls);
        // A name that no component has gives zero and no exception.
        Assert.Equal(0, h.Owner.SendMessage("NoSuchOperation"));
        _ = w;
    }

    [Fact]
    public void Typed_calls_reach_every_live_component_of_the_type_and_a_fault_does_not_stop_the_others()
    {
        var (w, h) = Make();
        h.Owner.AddComponent<Faulty>();
        var second = h.Owner.AddComponent<Host>();
        second.Enabled = false;
        var gone = h.Owner.AddComponent<Host>();
        EngineObject.Destroy(gone);
        // Carries out the removal, so that the destroyed Host is no longer among the receivers.
        w.Step(0.1f);
        var lines = new List<string>();
        Action<string, string, LogType> listen = (m, _, _) => lines.Add(m);
        Log.MessageReceived += listen;
        int called;
        try { called = h.Owner.CallEach<IPinged>(static p => p.Ping()); }
        finally { Log.MessageReceived -= listen; }
        // The first Host, Faulty and the disabled Host. The receiver that throws is counted like
        // the others.
        Assert.Equal(3, called);
        Assert.Equal((1, 1), (h.Calls, second.Calls));
        Assert.Contains(lines, l => l.Contains("broken receiver"));
        Assert.Equal(0, h.Owner.CallEach<IDisposable>(static d => d.Dispose()));
        EngineObject.Destroy(h.Owner);
        w.Step(0.1f);
        // Calling on an owner that is already destroyed finds no receivers and returns zero
        // instead of throwing.
        Assert.Equal(0, h.Owner.CallEach<IPinged>(static p => p.Ping()));
    }
}
