/*
 * Pins the order and timing of component callbacks: Recorder components append "id.callback" lines
 * to one static list, and the tests compare that list with an exact sequence. xUnit builds a new
 * instance of the test class for each test, so the constructor empties the list before every one,
 * and a test that cares about one phase clears it again midway. Each test creates its World first;
 * objects made afterwards are never handed to it, yet its Step drives them. Time and frames move
 * on through Step, while showing, hiding and enabling call back at once.
 */
using Engine;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The list is static so that lines from several objects fall into one order that can be
    /// compared. xUnit runs the tests of one class one after another, so they do not write to it at
    /// the same time.
    /// </summary>
    private sealed class Recorder : GameComponent
    {
        public static readonly List<string> Calls = new();
        /// <summary>
        /// Read at the moment of each call, so a callback that runs inside AddComponent logs an
        /// empty name, as in ".OnCreated".
        /// </summary>
        public string Id = "";
        private void Log(string what) => Calls.Add($"{Id}.{what}");
        protected internal override void OnCreated() => Log("OnCreated");
        protected internal override void OnEnabled() => Log("OnEnabled");
        protected internal override void OnStarted() => Log("OnStarted");
        protected internal override void Update() => Log("Update");
        protected internal override void AfterUpdate() => Log("AfterUpdate");
        protected internal override void OnDisabled() => Log("OnDisabled");
        protected internal override void OnDestroyed() => Log("OnDestroyed");
    }

    private static List<string> Calls => Recorder.Calls;

    public LifecycleTests() => Recorder.Calls.Clear();

    [Fact]
    public void Runtime_component_gets_awake_and_enable_at_once_then_start_before_its_first_update()
    {
        var w = new World();
        var go = new SceneObject("a");
        var r = go.AddComponent<Recorder>();
        r.Id = "a";
        Assert.Equal(new[] { ".OnCreated", ".OnEnabled" }, Calls); // Id is set after AddComponent returns
        Calls.Clear();
        // Two steps, so that the expected list shows OnStarted once, ahead of the first Update,
        // and not again in the second frame.
        w.Step(1 / 60f);
        w.Step(1 / 60f);
        Assert.Equal(new[] { "a.OnStarted", "a.Update", "a.AfterUpdate", "a.Update", "a.AfterUpdate" }, Calls);
        Calls.Clear();
        EngineObject.Destroy(go);
        Assert.Empty(Calls); // removal waits for the end of the frame
        w.Step(1 / 60f);
        // A destroyed object still gets its whole last frame: Update and AfterUpdate run before
        // OnDisabled and OnDestroyed.
        Assert.Equal(new[] { "a.Update", "a.AfterUpdate", "a.OnDisabled", "a.OnDestroyed" }, Calls);
        Assert.False(EngineObject.Alive(go));
    }

    [Fact]
    public void Scene_layout_objects_wake_only_after_the_whole_scene_exists_so_fields_set_after_adding_are_seen()
    {
        var w = new World();
        string? seenInAwake = null;
        // The layout delegate runs inside LoadFirstScene, and its components are woken after it
        // returns. Were Probe woken inside AddComponent, as in a running world, OnAwake would
        // still be null there and seenInAwake would stay null.
        w.Scenes.Register("S", () =>
        {
            var go = new SceneObject("x");
            var p = go.AddComponent<Probe>();
            p.Field = "set by layout";
            // FindNamed looks for an object that the layout makes only on its next line, so True
            // proves that waking waited for the whole layout and not just for this object.
            p.OnAwake = () => seenInAwake = p.Field + "/" + (SceneObject.FindNamed("later") is not null);
            new SceneObject("later");
        });
        w.LoadFirstScene();
        Assert.Equal("set by layout/True", seenInAwake);
    }

    private sealed class Probe : GameComponent
    {
        public string Field = "";
        public Action? OnAwake;
        protected internal override void OnCreated() => OnAwake?.Invoke();
    }

    [Fact]
    public void Inactive_object_sleeps_until_shown_and_active_flag_drives_enable_and_disable()
    {
        var w = new World();
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);
        // Hidden before the component is added, so the child is out of sight through its parent
        // alone: its own IsShown stays true while IsShownInTree is false.
        parent.SetShown(false);
        var r = child.AddComponent<Recorder>();
        r.Id = "c";
        Assert.Empty(Calls);
        Assert.False(child.IsShownInTree);
        Assert.True(child.IsShown);
        parent.SetShown(true);
        // These lines carry the name because the component slept through AddComponent and woke
        // after Id was set.
        Assert.Equal(new[] { "c.OnCreated", "c.OnEnabled" }, Calls);
        Calls.Clear();
        parent.SetShown(false);
        r.Enabled = false; // already inactive: no second OnDisable
        r.Enabled = true;
        parent.SetShown(true);
        w.Step(0.1f);
        // One OnDisabled and one OnEnabled come from the parent. Switching Enabled off and on
        // while hidden adds no line, and OnStarted waits for the step.
        Assert.Equal(new[] { "c.OnDisabled", "c.OnEnabled", "c.OnStarted", "c.Update", "c.AfterUpdate" }, Calls);
    }

    /// <summary>Hidden, it gives its own object one more component and its parent one more child.</summary>
    private sealed class Meddler : GameComponent
    {
        /// <summary>
        /// Both changes strike while the hiding walk is still under way, so a walk over the live
        /// child or component lists would see them change under it.
        /// </summary>
        protected internal override void OnDisabled()
        {
            Owner.AddComponent<Recorder>().Id = "added";
            // The new object is made at the top level and shown, so its Recorder wakes at once and
            // is then disabled by the move under the hidden parent. It gets no Id, hence the three
            // lines that begin with a bare dot.
            new SceneObject("late child").AddComponent<Recorder>().Transform.SetParent(Transform.Parent);
        }
    }

    [Fact]
    public void Showing_and_hiding_walks_the_tree_as_it_was_when_callbacks_change_it_and_allocates_nothing()
    {
        var w = new World();
        var root = new SceneObject("root");
        var first = new SceneObject("first");
        var second = new SceneObject("second");
        first.Transform.SetParent(root.Transform);
        second.Transform.SetParent(root.Transform);
        first.AddComponent<Meddler>();
        second.AddComponent<Recorder>().Id = "second";
        new SceneObject("grandchild").Transform.SetParent(second.Transform);
        Calls.Clear();

        root.SetShown(false);
        // The late child starts shown and is switched off by its move under the hidden root, the component added
        // to a hidden object sleeps, and the walk goes on over the tree as it was, to the second child.
        Assert.Equal(new[] { ".OnCreated", ".OnEnabled", ".OnDisabled", "second.OnDisabled" }, Calls);
        // The first, the second and the late child: the walk passed over the newcomer, but the
        // move itself took effect.
        Assert.Equal(3, root.Transform.ChildCount);

        // A tree of switch counters: once the rented lists are at hand, switching it allocates nothing.
        var tree = new SceneObject("tree");
        var counters = new List<Counter>();
        for (int i = 0; i < 3; i++)
        {
            var child = new SceneObject("branch");
            child.Transform.SetParent(tree.Transform);
            counters.Add(child.AddComponent<Counter>());
            new SceneObject("leaf").Transform.SetParent(child.Transform);
        }
        // One hide and show outside the measurement lets the lists be rented and grown first, so
        // the loop below measures repeated use alone.
        tree.SetShown(false);
        tree.SetShown(true);
        // This counter covers the current thread only, so tests running in parallel on other
        // threads do not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            tree.SetShown(false);
            tree.SetShown(true);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Enabled 52 times: once when added, once in the warm-up and 50 times in the loop.
        // Disabled 51 times: the warm-up and the loop.
        Assert.All(counters, c => Assert.Equal((52, 51), (c.Enabled_, c.Disabled)));
        _ = w;
    }

    /// <summary>
    /// Counts instead of logging, because the strings a Recorder builds would themselves allocate
    /// inside the measured loop. The underscore keeps the field from hiding the inherited Enabled.
    /// </summary>
    private sealed class Counter : GameComponent
    {
        public int Enabled_, Disabled;
        protected internal override void OnEnabled() => Enabled_++;
        protected internal override void OnDisabled() => Disabled++;
    }

    /// <summary>
    /// Makes a component in the middle of the start pass, so the set of components waiting to start
    /// grows while it is being worked through.
    /// </summary>
    private sealed class Spawner : GameComponent
    {
        protected internal override void OnStarted() => new SceneObject("late").AddComponent<Recorder>().Id = "late";
    }

    [Fact]
    public void A_component_hidden_after_it_was_made_waits_to_start_while_others_start_around_it()
    {
        var w = new World();
        var hidden = new SceneObject("h");
        hidden.AddComponent<Recorder>().Id = "h";
        // Hidden after OnCreated and OnEnabled but before any step, so its start is still owed
        // when the other components start.
        hidden.SetShown(false);
        new SceneObject("s").AddComponent<Spawner>();
        Calls.Clear();
        w.Step(0.1f); // the spawner starts and makes "late", which starts on the next frame
        w.Step(0.1f);
        // "late" is named after it is made, so its first two calls carry no name.
        Assert.Equal(new[] { ".OnCreated", ".OnEnabled", "late.OnStarted", "late.Update", "late.AfterUpdate" }, Calls);
        Assert.DoesNotContain("h.OnStarted", Calls);
        Calls.Clear();
        w.Step(0.1f);
        hidden.SetShown(true);
        w.Step(0.1f);
        // The filter drops the lines of "late", which runs in the same frames, and Take(2) cuts
        // off the updates that follow the start.
        Assert.Equal(new[] { "h.OnEnabled", "h.OnStarted" }, Calls.Where(c => c.StartsWith("h.")).Take(2));
    }

    [Fact]
    public void Disabled_component_is_awake_but_not_started_until_enabled()
    {
        var w = new World();
        var go = new SceneObject("a");
        // Between BeginBuild and EndBuild waking is held back, which leaves time to clear Enabled.
        // Without it AddComponent would have called OnCreated and OnEnabled before the switch
        // could be touched.
        w.BeginBuild();
        var r = go.AddComponent<Recorder>();
        r.Id = "a";
        r.Enabled = false;
        w.EndBuild();
        w.Step(0.1f);
        Assert.Equal(new[] { "a.OnCreated" }, Calls);
        r.Enabled = true;
        w.Step(0.1f);
        // The list was not cleared, so the single OnCreated is the one from EndBuild: enabling
        // later does not wake the component a second time.
        Assert.Equal(new[] { "a.OnCreated", "a.OnEnabled", "a.OnStarted", "a.Update", "a.AfterUpdate" }, Calls);
    }

    [Fact]
    public void Destroying_a_component_keeps_the_object_and_delayed_destroy_waits_scaled_time()
    {
        var w = new World();
        var go = new SceneObject("a");
        var r = go.AddComponent<Recorder>();
        r.Id = "a";
        w.Step(0.1f);
        Calls.Clear();
        // Four steps bring 0.4 s of the 0.5 s, ten steps at scale zero add nothing, and one more
        // step at scale one completes the delay.
        EngineObject.Destroy(r, 0.5f);
        for (int i = 0; i < 4; i++) w.Step(0.1f);
        Assert.True(EngineObject.Alive(r));
        w.Clock.Scale = 0;
        for (int i = 0; i < 10; i++) w.Step(0.1f);
        Assert.True(EngineObject.Alive(r));
        w.Clock.Scale = 1;
        w.Step(0.1f);
        Assert.False(EngineObject.Alive(r));
        Assert.True(EngineObject.Alive(go));
        Assert.Null(go.GetComponent<Recorder>());
        Assert.EndsWith("a.OnDestroyed", string.Join(" ", Calls));
    }

    [Fact]
    public void Find_sees_only_active_objects_by_exact_name_and_tag()
    {
        var w = new World();
        var a = new SceneObject("Jug") { Tag = "tool" };
        var hidden = new SceneObject("Hidden") { Tag = "tool" };
        hidden.SetShown(false);
        Assert.Same(a, SceneObject.FindNamed("Jug"));
        Assert.Null(SceneObject.FindNamed("jug"));
        Assert.Null(SceneObject.FindNamed("Hidden"));
        // Both objects carry the tag, so a result with one item shows that the hidden one is left
        // out here as well.
        Assert.Equal(new[] { a }, SceneObject.FindAllTagged("tool"));
    }
}
