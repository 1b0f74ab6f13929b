using Engine;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : MonoBehaviour
    {
        public static readonly List<string> Calls = new();
        public string Id = "";
        private void Log(string what) => Calls.Add($"{Id}.{what}");
        protected internal override void Awake() => Log("Awake");
        protected internal override void OnEnable() => Log("OnEnable");
        protected internal override void Start() => Log("Start");
        protected internal override void Update() => Log("Update");
        protected internal override void LateUpdate() => Log("LateUpdate");
        protected internal override void OnDisable() => Log("OnDisable");
        protected internal override void OnDestroy() => Log("OnDestroy");
    }

    private static List<string> Calls => Recorder.Calls;

    public LifecycleTests() => Recorder.Calls.Clear();

    [Fact]
    public void Runtime_component_gets_awake_and_enable_at_once_then_start_before_its_first_update()
    {
        var w = new World();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        r.Id = "a";
        Assert.Equal(new[] { ".Awake", ".OnEnable" }, Calls); // Id is set after AddComponent returns
        Calls.Clear();
        w.Step(1 / 60f);
        w.Step(1 / 60f);
        Assert.Equal(new[] { "a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate" }, Calls);
        Calls.Clear();
        EngineObject.Destroy(go);
        Assert.Empty(Calls); // removal waits for the end of the frame
        w.Step(1 / 60f);
        Assert.Equal(new[] { "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy" }, Calls);
        Assert.False(go);
    }

    [Fact]
    public void Scene_layout_objects_wake_only_after_the_whole_scene_exists_so_fields_set_after_adding_are_seen()
    {
        var w = new World();
        string? seenInAwake = null;
        w.Scenes.Register("S", () =>
        {
            var go = new GameObject("x");
            var p = go.AddComponent<Probe>();
            p.Field = "set by layout";
            p.OnAwake = () => seenInAwake = p.Field + "/" + (GameObject.Find("later") is not null);
            new GameObject("later");
        });
        w.LoadFirstScene();
        Assert.Equal("set by layout/True", seenInAwake);
    }

    private sealed class Probe : MonoBehaviour
    {
        public string Field = "";
        public Action? OnAwake;
        protected internal override void Awake() => OnAwake?.Invoke();
    }

    [Fact]
    public void Inactive_object_sleeps_until_shown_and_active_flag_drives_enable_and_disable()
    {
        var w = new World();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        parent.SetActive(false);
        var r = child.AddComponent<Recorder>();
        r.Id = "c";
        Assert.Empty(Calls);
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        parent.SetActive(true);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, Calls);
        Calls.Clear();
        parent.SetActive(false);
        r.enabled = false; // already inactive: no second OnDisable
        r.enabled = true;
        parent.SetActive(true);
        w.Step(0.1f);
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate" }, Calls);
    }

    [Fact]
    public void Disabled_component_is_awake_but_not_started_until_enabled()
    {
        var w = new World();
        var go = new GameObject("a");
        w.BeginBuild();
        var r = go.AddComponent<Recorder>();
        r.Id = "a";
        r.enabled = false;
        w.EndBuild();
        w.Step(0.1f);
        Assert.Equal(new[] { "a.Awake" }, Calls);
        r.enabled = true;
        w.Step(0.1f);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, Calls);
    }

    [Fact]
    public void Destroying_a_component_keeps_the_object_and_delayed_destroy_waits_scaled_time()
    {
        var w = new World();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        r.Id = "a";
        w.Step(0.1f);
        Calls.Clear();
        EngineObject.Destroy(r, 0.5f);
        for (int i = 0; i < 4; i++) w.Step(0.1f);
        Assert.True(r);
        w.Time.timeScale = 0;
        for (int i = 0; i < 10; i++) w.Step(0.1f);
        Assert.True(r);
        w.Time.timeScale = 1;
        w.Step(0.1f);
        Assert.False(r);
        Assert.True(go);
        Assert.Null(go.GetComponent<Recorder>());
        Assert.EndsWith("a.OnDestroy", string.Join(" ", Calls));
    }

    [Fact]
    public void Find_sees_only_active_objects_by_exact_name_and_tag()
    {
        var w = new World();
        var a = new GameObject("Jug") { tag = "tool" };
        var hidden = new GameObject("Hidden") { tag = "tool" };
        hidden.SetActive(false);
        Assert.Same(a, GameObject.Find("Jug"));
        Assert.Null(GameObject.Find("jug"));
        Assert.Null(GameObject.Find("Hidden"));
        Assert.Equal(new[] { a }, GameObject.FindGameObjectsWithTag("tool"));
    }
}
