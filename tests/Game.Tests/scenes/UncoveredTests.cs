using Engine;
using Engine.Testing;
using Game.Tests.activities.candy;
using Game.Tests.activities.chocolate;
using Game.Tests.ads;

namespace Game.Tests.scenes;

/// <summary>
/// Banners and popups leave the top bar (the coins, the skill bar and its star, the bird's score) and what the child
/// must touch next uncovered, at every moment they show: the tap-to-eat ribbon, the claw game's banner (with the
/// claw's hint hand clear of its words), the ad banner after an ad, the mini-games' end popups.
/// </summary>
public class UncoveredTests
{
    /// <summary>A drawn rectangle in design pixels (origin bottom-left, y up).</summary>
    private readonly record struct Box(float Left, float Bottom, float Right, float Top)
    {
        public bool Overlaps(Box o) => Left < o.Right - 0.5f && o.Left < Right - 0.5f && Bottom < o.Top - 0.5f && o.Bottom < Top - 0.5f;
        public override string ToString() => FormattableString.Invariant($"x {Left:0}..{Right:0}, y {Bottom:0}..{Top:0}");
    }

    private static readonly string[] TopBar = { "CoinBarPill", "SkillBarFrame", "SkillStar" };

    /// <summary>The picture of a drawn thing (a sprite, an image or a label) on the screen, or none when it does not show.</summary>
    private static Box? Drawn(SceneObject go)
    {
        if (go.IsDestroyed || !go.IsShownInTree) return null;
        Vector2 size, pivot = new(0.5f, 0.5f);
        Matrix4x4 toDesign;
        var camera = Camera.Main!;
        float perUnit = 1080f / (2 * camera.HalfHeight);
        var worldToDesign = Matrix4x4.CreateTranslation(-camera.Transform.Position.X, -camera.Transform.Position.Y, 0)
                            * Matrix4x4.CreateScale(perUnit, perUnit, 1) * Matrix4x4.CreateTranslation(960, 540, 0);
        if (go.GetComponent<SpriteDrawer>() is { Enabled: true, Sprite: not null } sprite && sprite.Color.A > 0)
        {
            size = sprite.DrawSize;
            pivot = sprite.Sprite.Pivot;
            toDesign = go.Transform.LocalToWorld * worldToDesign;
        }
        else if (go.GetComponent<ScreenGraphic>() is { Enabled: true } graphic && graphic.Color.A > 0)
        {
            if (go.GetComponent<TextLabel>() is { } label && label.Text.Length == 0) return null;
            size = graphic.Size;
            var root = graphic.Layer!;
            while (root.Transform.Parent?.Owner.GetComponentInParent<ScreenLayer>() is { } outer) root = outer;
            if (root.WorldSpace) toDesign = go.Transform.LocalToWorld * worldToDesign;
            else
            {
                Assert.True(Matrix4x4.Invert(root.Transform.LocalToWorld, out var toCanvas));
                toDesign = go.Transform.LocalToWorld * toCanvas * Matrix4x4.CreateTranslation(960, 540, 0);
            }
        }
        else return null;
        var corners = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) }
            .Select(c => Vector3.Transform(new Vector3((c.X - pivot.X) * size.X, (c.Y - pivot.Y) * size.Y, 0), toDesign)).ToArray();
        if (corners.Max(c => c.X) - corners.Min(c => c.X) < 1 || corners.Max(c => c.Y) - corners.Min(c => c.Y) < 1) return null;
        return new Box(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    /// <summary>Everything drawn of <paramref name="go"/> and below it, but a veil (which dims, over the whole window).</summary>
    private static IEnumerable<(string name, Box box)> Pieces(SceneObject go)
    {
        if (go.GetComponent<ScreenImage>() is not { FillsWindow: true } && Drawn(go) is { } box) yield return (go.Name, box);
        for (int i = 0; i < go.Transform.ChildCount; i++)
            foreach (var piece in Pieces(go.Transform.GetChild(i).Owner))
                yield return piece;
    }

    private static SceneObject One(TestHost host, string name) => host.All(name).Single();

    /// <summary>Steps the game <paramref name="seconds"/> and, every frame, finds what of <paramref name="covering"/> lies on <paramref name="kept"/>.</summary>
    private static List<string> Watch(TestHost host, float seconds, string covering, params string[] kept)
    {
        var found = new List<string>();
        int frames = host.FramesFor(seconds);
        for (int f = 0; f < frames; f++)
        {
            host.Frame();
            host.World.MakeCurrent();
            var over = host.All(covering);
            foreach (var name in kept)
                foreach (var keptGo in host.All(name))
                {
                    if (Drawn(keptGo) is not { } keep) continue;
                    foreach (var top in over)
                        foreach (var (piece, box) in Pieces(top))
                            if (box.Overlaps(keep) && found.Count < 5)
                                found.Add($"{piece} ({box}) over {name} ({keep}) at {GameTime.Seconds:0.00} s");
                }
        }
        return found;
    }

    private static void AssertUncovered(List<string> found) => Assert.True(found.Count == 0, string.Join("; ", found));

    [Fact]
    public void The_chocolate_tap_to_eat_ribbon_leaves_the_bar_and_the_chocolate_uncovered_all_the_way()
    {
        var host = ChocolateHost.Start(SceneNames.ChocolateEating);
        AssertUncovered(Watch(host, 8f, "tab_to_eat_text", TopBar.Append("chocolate_heart").ToArray()));
    }

    [Fact]
    public void The_candy_tap_to_eat_ribbon_leaves_the_bar_and_the_candy_uncovered_all_the_way()
    {
        var host = CandyHost.Start(SceneNames.CandyEating, 2, 4);
        AssertUncovered(Watch(host, 8f, "tab_to_eat_text", TopBar.Append("candy_heap_star").ToArray()));
    }

    [Fact]
    public void The_claw_games_banner_leaves_the_bar_and_the_claw_uncovered_and_the_hint_hand_keeps_off_its_words()
    {
        var host = GameHost.Start(SceneNames.CandyMachineGame, GameHost.Consented);
        AssertUncovered(Watch(host, 8f, "collect_candy_text", TopBar.Append("machine_rod").ToArray()));
        var again = GameHost.Start(SceneNames.CandyMachineGame, GameHost.Consented);
        AssertUncovered(Watch(again, 8f, "claw_hint", "collect_candy_label"));
    }

    [Fact]
    public void The_bird_games_score_stays_in_sight_over_game_over()
    {
        var bird = new activities.minigame.BirdHost();
        bird.Fly(new[] { 1 / 6.0 });
        Assert.True(bird.Control.IsOver);
        var host = bird.Host;
        AssertUncovered(Watch(host, 1.5f, "Retry_Pop_up", TopBar.Append("Score_Text").ToArray()));
        // The veil dims the game, not the bar: the score is drawn over it, as the coins are.
        static int Order(SceneObject go) => go.GetComponentInParent<ScreenLayer>()!.Order;
        Assert.True(Order(host.Object("Score_Text")) > Order(host.Object("Retry_Pop_up")), "the game-over veil dims the score");
    }

    [Fact]
    public void The_claw_games_well_done_popup_leaves_the_bar_uncovered()
    {
        var host = GameHost.Start(SceneNames.CandyMachineGame, GameHost.Consented);
        host.Run(0.5f);
        One(host, "complete_pop_up").SetShown(true);
        AssertUncovered(Watch(host, 1.5f, "complete_pop_up", TopBar));
    }

    [Fact]
    public void After_the_game_end_ad_the_ad_banner_does_not_move_onto_the_bar()
    {
        var host = AdsHost.Start();
        host.Run(2f);
        host.Go(SceneNames.LevelComplete);
        host.Run(1.5f);
        Assert.NotNull(AdStage.BannerBounds);
        ScenePopups.Current!.OpenCounterPopup();
        Assert.True(host.RunUntil(() => host.Shows("LevelComplete_NextButtons"), 10f));
        if (AdStage.Showing is not null) host.WatchAndClose(1.2f);
        AssertUncovered(Watch(host, 2f, AdStage.BannerName, TopBar));
    }
}
