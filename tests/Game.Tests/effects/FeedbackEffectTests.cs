/*
 * Checks small on-screen effects: a counting label, a blinking sprite, layers that take turns and
 * a sliding indicator with its ending. Each test builds its objects, steps the World in 1/60 s
 * frames and samples text, alpha or position at known times. Label returns a hidden object, so the
 * caller starts the effect by showing it. Layer and Alpha let one test treat sprites and screen
 * images alike.
 */
using Engine;
using static Game.Tests.effects.EffectsKit;

namespace Game.Tests.effects;

public class FeedbackEffectTests
{
    /// <summary>
    /// Stays hidden so the fields are set before the effect first runs. The caller's SetShown(true)
    /// starts it and puts the start value in the text at once, before a frame is stepped.
    /// </summary>
    private static TextLabel Label(int startVal, int endVal, float wait)
    {
        var go = new SceneObject("coins won");
        go.SetShown(false);
        var label = go.AddComponent<TextLabel>();
        go.AddComponent<CountUpLabel>(t => { t.StartValue = startVal; t.EndValue = endVal; t.CountSeconds = wait; });
        return label;
    }

    [Fact]
    public void TextEnable_with_no_wait_blanks_in_its_first_frame_and_shows_the_end_value_0_3_s_later()
    {
        var w = new World();
        var label = Label(7, 42, 0f);
        label.Owner.SetShown(true);
        Assert.Equal("7", label.Text);
        w.Frames(1);
        Assert.Equal("", label.Text);
        // 0.28 s rounds to 17 frames, so with the first one 18 have run and the text is still
        // blank; two more bring the end value.
        w.Run(0.28f);
        Assert.Equal("", label.Text);
        w.Run(0.04f);
        Assert.Equal("42", label.Text);
        w.Run(2f);
        Assert.Equal("42", label.Text);
    }

    /// <summary>
    /// At 5 counts a second, one falls each 0.2 s: two by 0.55 s (10 to 12) and seven by 1.55 s (10
    /// to 17). The 2 s wait plus the 0.3 s gap put the end value at 2.3 s.
    /// </summary>
    [Theory]
    [InlineData(10, 0.55f, "12")]     // counts up 5 a second from the start value
    [InlineData(10, 1.55f, "17")]
    [InlineData(10, 2.1f, "")]        // the wait is over: blank for 0.3 s
    [InlineData(10, 2.4f, "42")]
    [InlineData(0, 1.55f, "0")]       // a start of 0 does not count
    [InlineData(-3, 1.55f, "-3")]
    public void TextEnable_counts_for_its_wait_then_ends_on_the_end_value_and_starts_over_when_shown_again(int startVal, float at, string expected)
    {
        var w = new World();
        var label = Label(startVal, 42, 2f);
        label.Owner.SetShown(true);
        w.Run(at);
        Assert.Equal(expected, label.Text);

        // Takes even the earliest row past 2.3 s, so the second showing starts from a finished
        // effect.
        w.Run(3f);
        label.Owner.SetShown(false);
        label.Owner.SetShown(true);
        Assert.Equal(startVal.ToString(), label.Text);
        w.Run(at);
        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void BlinkEffect_shows_and_hides_for_random_spells_of_up_to_a_second_until_stopped()
    {
        var w = new World { Rng = new System.Random(7) };
        var eye = new SceneObject("eye");
        var sprite = eye.AddComponent<SpriteDrawer>();
        var blink = eye.AddComponent<BlinkEffect>();
        var spells = new List<int>();
        // -1 matches neither alpha, so the first frame opens a spell without recording one. The
        // spell still open when the loop ends is not recorded either.
        float last = -1f;
        int run = 0;
        for (int i = 0; i < 600; i++)
        {
            w.Step(Frame);
            Assert.Equal((1f, 1f, 1f), (sprite.Color.R, sprite.Color.G, sprite.Color.B));
            float a = sprite.Color.A;
            Assert.True(a is 0f or 1f);
            if (a == last) run++;
            else { if (last >= 0f) spells.Add(run); run = 1; last = a; }
        }
        Assert.True(spells.Count >= 10, $"{spells.Count} changes in 10 s");
        // A wait of up to 1 s is 60 frames; one more allows for rounding to whole frames.
        Assert.All(spells, n => Assert.InRange(n, 1, 61));
        Assert.InRange(blink.LastWait, 0f, 1f);

        blink.StopBlinking();
        Assert.Equal(Color.White, sprite.Color);
        // Longer than the longest wait, so a change still pending would show.
        w.Run(3f);
        Assert.Equal(Color.White, sprite.Color);
    }

    private static SceneObject Layer(string name, bool graphic = false)
    {
        var go = new SceneObject(name);
        if (graphic) go.AddComponent<ScreenImage>(); else go.AddComponent<SpriteDrawer>();
        return go;
    }

    /// <summary>
    /// A layer has one of the two drawers: without a SpriteDrawer the first part gives null and the
    /// ScreenImage is read instead.
    /// </summary>
    private static float Alpha(SceneObject go) => go.GetComponent<SpriteDrawer>()?.Color.A ?? go.GetComponent<ScreenImage>()!.Color.A;

    [Fact]
    public void Tree_effects_take_turns_a_second_each_and_the_three_way_one_shows_its_extra_only_in_the_third()
    {
        var w = new World();
        var a = Layer("tree 1");
        var b = Layer("tree 2", graphic: true);
        new SceneObject("tree").AddComponent<AlternatingSprites>(t => { t.First = a; t.Second = b; });
        var d1 = Layer("door shut");
        var d2 = Layer("door ajar");
        var d3 = Layer("door open");
        var light = new SceneObject("light inside");
        new SceneObject("door").AddComponent<AlternatingThreeSprites>(t => { t.First = d1; t.Second = d2; t.Third = d3; t.ShownWithThird = light; });

        // Columns are tree 1, tree 2, the three door layers and the light. The tree repeats after
        // two rows and the door after three, so the last rows show each starting over on its own.
        var expected = new[]
        {
            (1f, 0f, 1f, 0f, 0f, false),
            (0f, 1f, 0f, 1f, 0f, false),
            (1f, 0f, 0f, 0f, 1f, true),
            (0f, 1f, 1f, 0f, 0f, false),
            (1f, 0f, 0f, 1f, 0f, false),
        };
        w.Frames(1);
        foreach (var e in expected)
        {
            w.Run(0.5f);
            Assert.Equal(e, (Alpha(a), Alpha(b), Alpha(d1), Alpha(d2), Alpha(d3), light.IsShown));
            w.Run(0.5f);
        }
    }

    [Fact]
    public void Indi1_slides_round_and_endscene_brings_on_next_which_then_bobs_and_plays_the_cheer()
    {
        var w = new World();
        var indicator = new SceneObject("indicator");
        indicator.AddComponent<SlidingIndicator>();
        var next = new SceneObject("next");
        next.Transform.Position = new Vector3(12f, -1.14f, 0f);
        // PlayEnding is handed no references, so it has to find these emitters, the players below
        // and next in the scene; keep their names.
        var bursts = new[] { "subpar1", "subpar2" }.Select(n => new SceneObject(n).AddComponent<ParticleEmitter>()).ToArray();
        var voices = new[] { "task4", "task5" }.Select(n =>
        {
            var s = new SceneObject(n).AddComponent<SoundPlayer>();
            s.Clip = SoundClip.Create(n, 2f);
            return s;
        }).ToArray();
        w.Frames(1);
        w.Run(0.5f);
        Near(new Vector3(0.705f, -1.03f, 0f), indicator.Transform.Position, 0.05f);
        w.Run(0.5f + Frame);
        // A full slide covers (1.41, -2.06) in 1 s, so one frame into the new round it stands at a
        // sixtieth of that.
        Near(new Vector3(0.0235f, -0.0343f, 0f), indicator.Transform.Position, 0.05f);   // round again from the start

        indicator.GetComponent<SlidingIndicator>()!.PlayEnding();
        Assert.All(bursts, p => Assert.True(p.IsPlaying));
        Assert.All(voices, s => Assert.True(s.IsPlaying));
        w.Run(1f);
        Near(new Vector3(8.91f, -1.14f, 0f), next.Transform.Position, 0.01f);
        Assert.NotNull(next.GetComponent<LeftArrowEffect>());
        w.Frames(1);                                   // its bob starts in the next frame
        w.Run(0.5f);
        // The bob starts from where next came to rest: 8.91 + 0.2 = 9.11, with z going to -1.
        Near(new Vector3(9.11f, -1.14f, -1f), next.Transform.Position, 0.01f);
    }
}
