/*
 * Checks bubble spawning and popping by stepping a World in 1/60 s frames and reading the scene
 * afterwards. The spawning test fixes the random draws with ScriptedRandom and collects spawn
 * times through SpawnLog; the popping tests build bubbles by hand with Bubble and press them with
 * Tap. The spawner, the reward callback and the spawn times live in static state, which the
 * constructor resets before each test. Tests that tap create the main camera first.
 */
using Engine;
using static Game.Tests.effects.EffectsKit;

namespace Game.Tests.effects;

/// <summary>Draws the largest integer of every range and always the same fraction.</summary>
internal sealed class ScriptedRandom(double fraction) : System.Random
{
    /// <summary>
    /// Ignores minValue and returns the top of the range, so a draw among 12 spawn points gives
    /// index 11.
    /// </summary>
    public override int Next(int minValue, int maxValue) => maxValue - 1;
    public override double NextDouble() => fraction;
}

/// <summary>Notes when each copy of a bubble template comes to life.</summary>
internal sealed class SpawnLog : GameComponent
{
    /// <summary>
    /// Static because the spawner makes the copies itself and the test has no reference to them.
    /// </summary>
    public static readonly List<float> Times = new();
    protected override void OnCreated() => Times.Add(GameTime.Seconds);
}

public class BubbleTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this clears what an earlier test left behind.
    /// The no-award test depends on CoinAndStar being null here.
    /// </summary>
    public BubbleTests()
    {
        GameParts.Replace<BubbleSpawner>(null);
        BubbleRewards.Current.CoinAndStar = null;
        SpawnLog.Times.Clear();
    }

    private static SceneObject[] SpawnPoints(int count)
    {
        var points = new SceneObject[count];
        for (int i = 0; i < count; i++)
        {
            points[i] = new SceneObject("spawn " + i);
            // x and y both differ from point to point, so a bubble's position tells which one it
            // took: index 11 gives x = -6 + 11 = 5 and y = -4 + 5.5 = 1.5.
            points[i].Transform.Position = new Vector3(-6f + i, -4f + 0.5f * i, 0f);
        }
        return points;
    }

    [Fact]
    public void Bursts_start_every_3_s_until_15_s_and_a_burst_under_way_then_still_spawns_all_its_bubbles()
    {
        var w = new World { Rng = new ScriptedRandom(0.999) };   // 11 bubbles a burst, about 1 s apart
        var points = SpawnPoints(12);
        var template = World.Current.CreateTemplate("bubble", go =>
        {
            go.Transform.Position = new Vector3(0f, -5f, 4f);
            go.AddComponent<SpriteDrawer>();
            go.AddComponent<SpawnLog>();
        });
        var spawner = new SceneObject("bubbles").AddComponent<BubbleSpawner>(b => { b.SpawnPoints = points; b.BubbleTemplates = [template]; });
        w.Frames(1);
        Assert.Same(spawner, BubbleSpawner.Current);

        w.Run(0.3f);
        Assert.Single(SpawnLog.Times);
        var first = SceneObject.FindNamed("bubble(Clone)") ?? EngineObject.FindFirst<SpawnLog>()!.Owner;
        Assert.True(first.IsShown);
        Near(new Vector3(5f, -5f, 0f), first.Transform.Position, 0.1f);    // spawn point 11's x, its own y, a few frames into its drift
        Assert.Equal(5f, first.Transform.Position.X, 4);
        // The fixed draw gives a scale of 0.8 + 0.4995 = 1.2995.
        float s = 0.8f + 0.999f * 0.5f;
        Near(new Vector3(s, s, 0f), first.Transform.LocalScale, 1e-4f);
        w.Run(6f);
        Assert.True(first.Transform.Position.Y > -5f + 0.4f);             // drifting up to spawn point 11's y (1.5) over 12 s

        w.Run(40f);
        var starts = SpawnLog.Times;
        Assert.Equal(5 * 11, starts.Count);                                 // bursts at 0.2, 3.2, 6.2, 9.2 and 12.2 s
        Assert.Contains(starts, t => t > 21.5f);                           // the 12.2 s burst spawns on until about 22 s
        Assert.DoesNotContain(starts, t => t > 23f);
        // Bubble k of a burst starts about k s after its burst: from 6.2 s, k = 9 and 10 fall
        // after 15 s; from 9.2 s, k = 6 to 10; from 12.2 s, k = 3 to 10.
        Assert.Equal(2 + 5 + 8, starts.Count(t => t > 15f));              // the tails of the 6.2, 9.2 and 12.2 s bursts
    }

    private static SceneObject Bubble(string name, string action, Vector2 at)
    {
        var go = new SceneObject(name);
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<SpriteDrawer>().Sprite = new Sprite("ui/bubble");
        go.AddComponent<BoxCollider>().Size = new Vector2(1.2f, 1.2f);
        go.AddComponent<SpriteButton>().Point(go, action);
        go.AddComponent<FloatingBubble>();
        // Must stay child 0, which the coin test reads to see that a pop switches the shine off.
        var shine = new SceneObject("shine");
        shine.Transform.SetParent(go.Transform, false);
        shine.AddComponent<SpriteDrawer>();
        return go;
    }

    /// <summary>
    /// Presses and releases over two frames at the position read before the press. A bubble
    /// drifting 0.4 units a second moves under 0.01 in a frame, far inside its 1.2 wide collider.
    /// </summary>
    private static void Tap(World w, SceneObject go)
    {
        var p = go.Transform.Position;
        w.At(new Vector2(p.X, p.Y), true);
        w.At(new Vector2(p.X, p.Y), false);
    }

    [Fact]
    public void A_coin_bubble_tapped_twice_awards_once_shows_the_kiss_and_goes_1_s_later()
    {
        var w = new World();
        WorldPointer.MainCamera();
        var kiss = new Sprite("ui/kiss");
        new SceneObject("bubbles").AddComponent<BubbleSpawner>(b => b.KissSprite = kiss);
        var awards = new List<Transform>();
        BubbleRewards.Current.CoinAndStar = awards.Add;
        var bubble = Bubble("coin bubble", nameof(FloatingBubble.PopWithCoin), new Vector2(2f, 0f));
        Tweens.MoveTo(bubble, new TweenArgs { Y = 4f, Time = 10f, Ease = Easing.Linear });
        w.Run(2f);

        Tap(w, bubble);
        var at = bubble.Transform.Position;
        Assert.Same(kiss, bubble.GetComponent<SpriteDrawer>()!.Sprite);
        Assert.False(bubble.Transform.GetChild(0).GetComponent<SpriteDrawer>()!.Enabled);
        Tap(w, bubble);                                                     // a second tap while it shows the kiss
        w.Run(0.1f);
        Assert.Single(awards);
        Assert.Same(bubble.Transform, awards[0]);
        Assert.Equal(at, bubble.Transform.Position);                        // the drift stopped
        // About 0.93 s have passed since the tap after this run and about 1.13 s after the next,
        // so the two checks bracket the 1 s delay.
        w.Run(0.8f);
        Assert.True(EngineObject.Alive(bubble));
        w.Run(0.2f);
        Assert.False(EngineObject.Alive(bubble));                                               // about 1 s after the tap, long before 8 s
        Assert.Single(awards);
    }

    [Fact]
    public void A_simple_bubble_awards_nothing_and_an_untouched_bubble_goes_after_8_s()
    {
        var w = new World();
        WorldPointer.MainCamera();
        new SceneObject("bubbles").AddComponent<BubbleSpawner>();
        int awards = 0;
        BubbleRewards.Current.CoinAndStar = _ => awards++;
        var simple = Bubble("simple bubble", nameof(FloatingBubble.PopPlain), new Vector2(-2f, 0f));
        var left = Bubble("left alone", nameof(FloatingBubble.PopWithCoin), new Vector2(4f, 0f));
        w.Frames(1);
        Tap(w, simple);
        w.Run(1.1f);
        Assert.False(EngineObject.Alive(simple));
        Assert.Equal(0, awards);
        // The untouched bubble is about 1.15 s old here; this run brings it to 7.85 s and the next
        // to 8.15 s, either side of its 8 s life.
        w.Run(6.7f);
        Assert.True(EngineObject.Alive(left));
        w.Run(0.3f);
        Assert.False(EngineObject.Alive(left));
        Assert.Equal(0, awards);
    }

    /// <summary>
    /// With neither a spawner nor an award callback set, the tap must still remove the bubble after
    /// its usual second.
    /// </summary>
    [Fact]
    public void A_coin_bubble_pops_without_a_reward_while_no_award_is_wired()
    {
        var w = new World();
        WorldPointer.MainCamera();
        var bubble = Bubble("coin bubble", nameof(FloatingBubble.PopWithCoin), Vector2.Zero);
        w.Frames(1);
        Tap(w, bubble);
        w.Run(1.1f);
        Assert.False(EngineObject.Alive(bubble));
    }
}
