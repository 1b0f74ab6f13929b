using Engine;

namespace Engine.Tests.Core;

public class SceneAndCopyTests
{
    private sealed class Pointer : MonoBehaviour
    {
        public GameObject? Target;
        public Transform[] Parts = Array.Empty<Transform>();
        public GameObject? Outside;
        public List<Pointer> Peers = new();
    }

    [Fact]
    public void Copy_points_internal_references_into_the_copy_and_keeps_outside_ones()
    {
        var w = new World();
        var outside = new GameObject("outside");
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        child.transform.localPosition = new Vector3(1, 2, 0);
        var p = root.AddComponent<Pointer>();
        p.Target = child;
        p.Parts = new[] { root.transform, child.transform };
        p.Outside = outside;
        p.Peers.Add(p);

        var copy = EngineObject.Instantiate(root);
        var cp = copy.GetComponent<Pointer>()!;
        Assert.Equal("root(Clone)", copy.name);
        Assert.NotSame(p, cp);
        Assert.Same(copy.transform.GetChild(0).gameObject, cp.Target);
        Assert.Equal(new[] { copy.transform, copy.transform.GetChild(0) }, cp.Parts);
        Assert.Same(outside, cp.Outside);
        Assert.Same(cp, cp.Peers[0]);
        Assert.Same(p, p.Peers[0]);
        Assert.Equal(new Vector3(1, 2, 0), copy.transform.GetChild(0).localPosition);
    }

    [Fact]
    public void Templates_are_never_found_nor_updated_and_their_copies_are_live()
    {
        var w = new World();
        var template = w.CreateTemplate("Coin", go => go.AddComponent<Pointer>());
        Assert.Null(GameObject.Find("Coin"));
        Assert.False(template.activeInHierarchy);
        var coin = EngineObject.Instantiate(template, new Vector3(3, 4, 0), Quaternion.Identity);
        Assert.True(coin.activeInHierarchy);
        Assert.Equal(new Vector3(3, 4, 0), coin.transform.position);
        Assert.Same(coin, GameObject.Find("Coin(Clone)"));
    }

    [Fact]
    public void Loading_replaces_the_scene_at_the_end_of_the_frame_and_kept_objects_stay()
    {
        var w = new World();
        w.Scenes.Register("A", () => { new GameObject("inA"); DontKeep(); });
        w.Scenes.Register("B", () => new GameObject("inB"));
        w.LoadFirstScene();
        var kept = new GameObject("music");
        EngineObject.DontDestroyOnLoad(kept);
        var names = new List<string>();
        w.ActiveSceneChanged += s => names.Add(s.name);

        SceneManager.LoadScene("B");
        Assert.Equal("A", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("inA"));
        w.Step(0.1f);
        Assert.Equal("B", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        Assert.Null(GameObject.Find("inA"));
        Assert.NotNull(GameObject.Find("inB"));
        Assert.True(kept);
        Assert.Equal(new[] { "B" }, names);
    }

    private static void DontKeep() { }

    [Theory]
    [InlineData("Nowhere", -1)]
    [InlineData(null, 7)]
    public void A_scene_not_in_the_build_is_reported_and_nothing_changes(string? name, int index)
    {
        var w = new World();
        w.Scenes.Register("A", () => new GameObject("inA"));
        w.LoadFirstScene();
        var lines = new List<string>();
        Action<string, string, LogType> listen = (m, _, _) => lines.Add(m);
        Debug.logMessageReceived += listen;
        try
        {
            if (name is not null) SceneManager.LoadScene(name); else SceneManager.LoadScene(index);
            Assert.Null(name is not null ? SceneManager.LoadSceneAsync(name) : SceneManager.LoadSceneAsync(index));
            w.Step(0.1f);
        }
        finally { Debug.logMessageReceived -= listen; }
        Assert.Equal("A", SceneManager.GetActiveScene().name);
        Assert.Contains(lines, l => l.Contains("build settings"));
    }

    [Fact]
    public void Background_load_climbs_to_ninety_percent_and_waits_for_activation()
    {
        var w = new World();
        w.Scenes.Register("A", () => new GameObject("inA"));
        w.Scenes.Register("B", () => new GameObject("inB"));
        w.LoadFirstScene();
        var op = SceneManager.LoadSceneAsync(1)!;
        op.allowSceneActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 10; i++) { w.Step(0.1f); seen.Add(op.progress); }
        Assert.All(seen, p => Assert.InRange(p, 0f, 0.9f));
        Assert.Equal(0.9f, seen[^1]);
        Assert.False(op.isDone);
        Assert.Equal("A", SceneManager.GetActiveScene().name);
        op.allowSceneActivation = true;
        w.Step(0.1f);
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal("B", SceneManager.GetActiveScene().name);
    }
}
