/*
 * Exercises deep copying of scene objects, templates, and immediate or background scene changes
 * against a live World. Each test creates its World first, because the static calls on
 * SceneObject, EngineObject and SceneFlow take no world argument and act on the one just made.
 * Scenes are registered in order, which gives them their build index, and LoadFirstScene then
 * enters the first. A later load is only a request: Step has to run before the active scene
 * changes.
 */
using Engine;

namespace Engine.Tests.Core;

public class SceneAndCopyTests
{
    /// <summary>
    /// Holds one reference of each shape the copier must handle: a single object, an array, a list,
    /// and a link to something outside the copied tree.
    /// </summary>
    private sealed class Pointer : GameComponent
    {
        public SceneObject? Target;
        public Transform[] Parts = Array.Empty<Transform>();
        public SceneObject? Outside;
        public List<Pointer> Peers = new();
    }

    [Fact]
    public void Copy_points_internal_references_into_the_copy_and_keeps_outside_ones()
    {
        var w = new World();
        var outside = new SceneObject("outside");
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        child.Transform.LocalPosition = new Vector3(1, 2, 0);
        var p = root.AddComponent<Pointer>();
        p.Target = child;
        p.Parts = new[] { root.Transform, child.Transform };
        p.Outside = outside;
        // The component lists itself, so the copier meets a cycle and must map it to the new
        // component rather than recurse or keep the old one.
        p.Peers.Add(p);

        var copy = EngineObject.Copy(root);
        var cp = copy.GetComponent<Pointer>();
        Assert.Equal("root(Clone)", copy.Name);
        Assert.NotSame(p, cp);
        // The copied child is reached through the copied hierarchy, so this fails if Target still
        // points at the original child.
        Assert.Same(copy.Transform.GetChild(0).Owner, cp!.Target);
        Assert.Equal(new[] { copy.Transform, copy.Transform.GetChild(0) }, cp.Parts);
        Assert.Same(outside, cp.Outside);
        Assert.Same(cp, cp.Peers[0]);
        // Guards the source: if the copy shared the list instance, remapping its entry would have
        // changed the original too.
        Assert.Same(p, p.Peers[0]);
        Assert.Equal(new Vector3(1, 2, 0), copy.Transform.GetChild(0).LocalPosition);
    }

    [Fact]
    public void Templates_are_never_found_nor_updated_and_their_copies_are_live()
    {
        var w = new World();
        var template = w.CreateTemplate("Coin", go => go.AddComponent<Pointer>());
        // The template exists but lookup by name skips it, so the later search for "Coin(Clone)"
        // can only return the live copy.
        Assert.Null(SceneObject.FindNamed("Coin"));
        Assert.False(template.IsShownInTree);
        var coin = EngineObject.Copy(template, new Vector3(3, 4, 0), Quaternion.Identity);
        Assert.True(coin.IsShownInTree);
        Assert.Equal(new Vector3(3, 4, 0), coin.Transform.Position);
        Assert.Same(coin, SceneObject.FindNamed("Coin(Clone)"));
    }

    [Fact]
    public void Loading_replaces_the_scene_at_the_end_of_the_frame_and_kept_objects_stay()
    {
        var w = new World();
        w.Scenes.Register("A", () => { new SceneObject("inA"); DontKeep(); });
        w.Scenes.Register("B", () => new SceneObject("inB"));
        w.LoadFirstScene();
        var kept = new SceneObject("music");
        EngineObject.KeepAcrossScenes(kept);
        var names = new List<string>();
        // Subscribed after LoadFirstScene, so entering "A" is not recorded and the expected list
        // holds "B" alone.
        w.ActiveSceneChanged += s => names.Add(s.Name);

        SceneFlow.Load("B");
        // Load has returned but no frame has run, so "A" and its objects must still be in place.
        Assert.Equal("A", SceneFlow.ActiveScene().Name);
        Assert.NotNull(SceneObject.FindNamed("inA"));
        w.Step(0.1f);
        Assert.Equal("B", SceneFlow.ActiveScene().Name);
        Assert.Equal(1, SceneFlow.ActiveScene().BuildIndex);
        Assert.Null(SceneObject.FindNamed("inA"));
        Assert.NotNull(SceneObject.FindNamed("inB"));
        Assert.True(EngineObject.Alive(kept));
        Assert.Equal(new[] { "B" }, names);
    }

    private static void DontKeep() { }

    [Theory]
    [InlineData("Nowhere", -1)]
    [InlineData(null, 7)]
    public void A_scene_not_in_the_build_is_reported_and_nothing_changes(string? name, int index)
    {
        var w = new World();
        w.Scenes.Register("A", () => new SceneObject("inA"));
        w.LoadFirstScene();
        var lines = new List<string>();
        Action<string, string, LogType> listen = (m, _, _) => lines.Add(m);
        // MessageReceived is static, so the handler is removed in the finally block; otherwise it
        // would go on collecting messages from later tests.
        Log.MessageReceived += listen;
        try
        {
            if (name is not null) SceneFlow.Load(name); else SceneFlow.Load(index);
            Assert.Null(name is not null ? SceneFlow.LoadInBackground(name) : SceneFlow.LoadInBackground(index));
            w.Step(0.1f);
        }
        finally { Log.MessageReceived -= listen; }
        Assert.Equal("A", SceneFlow.ActiveScene().Name);
        Assert.Contains(lines, l => l.Contains("not in the game's scene list"));
    }

    [Fact]
    public void Background_load_climbs_to_ninety_percent_and_waits_for_activation()
    {
        var w = new World();
        w.Scenes.Register("A", () => new SceneObject("inA"));
        w.Scenes.Register("B", () => new SceneObject("inB"));
        w.LoadFirstScene();
        var op = SceneFlow.LoadInBackground(1)!;
        // Must be set before the first Step, or the load could activate "B" as soon as it is
        // ready.
        op.MayActivate = false;
        var seen = new List<float>();
        for (int i = 0; i < 10; i++) { w.Step(0.1f); seen.Add(op.Progress); }
        Assert.All(seen, p => Assert.InRange(p, 0f, 0.9f));
        // Ten frames are enough to reach the ceiling, and progress then holds at exactly 0.9 until
        // activation is allowed.
        Assert.Equal(0.9f, seen[^1]);
        Assert.False(op.IsDone);
        Assert.Equal("A", SceneFlow.ActiveScene().Name);
        op.MayActivate = true;
        w.Step(0.1f);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("B", SceneFlow.ActiveScene().Name);
    }
}
