using Engine;

namespace Engine.Tests.Core;

public class SequenceTests
{
    private sealed class Host : GameComponent
    {
        public int Calls;
        public void Ping() => Calls++;
    }

    private static (World w, Host h) Make()
    {
        var w = new World();
        var h = new SceneObject("host").AddComponent<Host>();
        return (w, h);
    }

    private static IEnumerator<Wait> Record(List<string> log, World w, params Wait[] waits)
    {
        log.Add($"start@{w.Clock.FrameCount}");
        foreach (var wait in waits)
        {
            yield return wait;
            log.Add($"resume@{w.Clock.FrameCount}");
        }
    }

    [Fact]
    public void Scaled_waits_stop_at_time_scale_zero_while_real_time_waits_go_on()
    {
        var (w, h) = Make();
        var log = new List<string>();
        w.Clock.Scale = 0;
        var scaled = h.StartSequence(Record(log, w, Wait.Seconds(0.5f)));
        var real = h.StartSequence(Record(new List<string>(), w, Wait.Realtime(0.5f)));
        for (int i = 0; i < 60; i++) w.Step(1 / 60f);
        Assert.True(real.IsDone);
        Assert.False(scaled.IsDone);
        w.Clock.Scale = 1;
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
        Assert.Equal(new[] { "start@0", "start@1", "resume@2", "resume@3" }, log);
    }

    [Fact]
    public void Timed_calls_by_name_fire_once_or_repeat_until_cancelled()
    {
        var (w, h) = Make();
        h.CallAfter("Ping", 0.25f);
        for (int i = 0; i < 2; i++) w.Step(0.1f);
        Assert.Equal(0, h.Calls);
        Assert.True(h.HasPendingCall("Ping"));
        w.Step(0.1f);
        Assert.Equal(1, h.Calls);
        Assert.False(h.HasPendingCall("Ping"));

        h.CallEvery("Ping", 0f, 0.2f);
        for (int i = 0; i < 10; i++) w.Step(0.1f); // t 0.4 .. 1.3: calls at 0.3, 0.5, ... 1.3 → 6
        Assert.Equal(1 + 6, h.Calls);
        h.CancelCalls("Ping");
        for (int i = 0; i < 10; i++) w.Step(0.1f);
        Assert.Equal(7, h.Calls);
    }

    [Fact]
    public void Messages_reach_every_component_that_has_the_operation()
    {
        var (w, h) = Make();
        var second = h.Owner.AddComponent<Host>();
        second.Enabled = false;
        Assert.Equal(2, h.Owner.SendMessage("Ping"));
        Assert.Equal(1, h.Calls);
        Assert.Equal(1, second.Calls);
        Assert.Equal(0, h.Owner.SendMessage("NoSuchOperation"));
        _ = w;
    }
}
