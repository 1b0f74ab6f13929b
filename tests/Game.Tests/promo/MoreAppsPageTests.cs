using Engine;
using Engine.Testing;
using Engine.Testing.Fakes;
using Game.Tests.scenes;

namespace Game.Tests.promo;

/// <summary>The menu's more-apps page: how a grown-up reaches it, how it is laid out, and the back key on it.</summary>
public class MoreAppsPageTests
{
    private const float Gap = 40;

    /// <summary>The game on a machine whose grown-up accepted the terms, with the more-apps page's and the card's caches holding <paramref name="games"/> games.</summary>
    private static TestHost Start(int games, string? scene = SceneNames.MainScene)
    {
        var services = Services.CreateTest();
        var folder = services.DataDirectory.PersistentDataPath;
        Directory.CreateDirectory(folder);
        var items = Enumerable.Range(0, games).Select(i => $"{{\"AppTitle\": \"Game {i}\", \"IconUrl\": \"\", \"Id\": \"com.maker.game{i}\"}}");
        var descriptor = $"{{\"Version\": 1, \"AppsList-Android\": [{string.Join(", ", items)}]}}";
        foreach (var files in new[] { MoreAppsPageCache.Files, GifPromotionCache.Files })
        {
            File.WriteAllText(files.DescriptorPath(folder), descriptor);
            for (int i = 0; i < games; i++) File.WriteAllBytes(files.IconPath(i, folder), PlainPng.Write(12, 12, 40, 200, 40));
        }
        var host = GameHost.Start(scene, GameHost.Consented, services: services);
        if (scene is null) Assert.True(host.RunUntil(() => host.ActiveScene == SceneNames.MainScene, 10f));
        host.Frames(2);
        return host;
    }

    private static void OpenFromTheSettings(TestHost host)
    {
        host.Hold("Setting_Btnn", ParentalGate.DefaultHoldSeconds + 0.1f);
        host.Run(0.3f);
        host.Tap("More_Btn");
        host.Run(1f);   // the panel has popped in
    }

    [Fact]
    public void With_an_icon_on_the_card_its_more_games_button_hides_and_the_page_is_still_a_held_gear_away()
    {
        var host = Start(3, scene: null);
        Assert.True(host.RunUntil(() => host.Shows("Promo_Image"), 5f));
        Assert.False(host.Shows("Promo_MoreGames_Btn"));

        OpenFromTheSettings(host);
        Assert.True(host.Shows("MoreAppsPage"));
        Assert.Contains("More_Btn", host.Log);
        Assert.Empty(host.Urls.Requested);

        // The maker's page of games is on the page, behind its own held button.
        host.Tap("MoreApps_MoreGames_Btn");
        Assert.Empty(host.Urls.Requested);
        host.Hold("MoreApps_MoreGames_Btn", ParentalGate.DefaultHoldSeconds + 0.1f);
        Assert.Equal(StoreLinks.MoreGames, Assert.Single(host.Urls.Requested));
    }

    private sealed record Piece(SceneObject Go, bool IsControl, float X, float Y, float W, float H)
    {
        public float Left => X - W / 2; public float Right => X + W / 2;
        public float Bottom => Y - H / 2; public float Top => Y + H / 2;
        public string Name => Go.Name;
        public bool Holds(Piece other)
        {
            for (var t = other.Go.Transform.Parent; t is not null; t = t.Parent)
                if (t.Owner == Go) return true;
            return false;
        }
    }

    /// <summary>What the page shows, in its canvas's pixels: every picture, label and control but its veil.</summary>
    private static List<Piece> Pieces(TestHost host)
    {
        var page = host.Object("MoreAppsPage");
        var pieces = new List<Piece>();
        foreach (var graphic in page.GetComponentsInChildren<ScreenGraphic>(false))
        {
            var go = graphic.Owner;
            if (!graphic.IsLive || go.Name == "Dimmer") continue;
            var canvas = graphic.Layer!.Transform;
            var scale = go.Transform.WorldScale / canvas.WorldScale;
            var p = canvas.ToLocalPoint(go.Transform.Position);
            bool control = go.GetComponent<ScreenButton>() is not null || go.GetComponent<ParentalGate>() is not null;
            pieces.Add(new Piece(go, control, p.X, p.Y, graphic.Size.X * scale.X, graphic.Size.Y * scale.Y));
        }
        return pieces;
    }

    /// <summary>
    /// The page keeps to its panel: its list, names and arrows lie inside it (only the ribbon and the buttons on its bottom
    /// edge, as on every popup, reach past it); nothing covers anything else, and controls keep 40 px apart.
    /// </summary>
    private static void AssertLaidOutInsideThePanel(TestHost host)
    {
        var pieces = Pieces(host);
        var panel = pieces.Single(p => p.Name == "Panel_Art");
        var ribbon = pieces.Single(p => p.Name == "Ribbon");
        Assert.Contains(pieces, p => p.Name.StartsWith("MoreApps_Item_", StringComparison.Ordinal));
        var onBottomEdge = pieces.Where(p => p.IsControl && Math.Abs(p.Y - panel.Bottom) < 1).ToList();
        foreach (var p in pieces)
        {
            if (p == panel || p == ribbon || ribbon.Holds(p) || onBottomEdge.Any(c => c.Holds(p))) continue;
            bool inside = p.Left >= panel.Left && p.Right <= panel.Right && p.Top <= panel.Top && (onBottomEdge.Contains(p) || p.Bottom >= panel.Bottom);
            Assert.True(inside, $"{p.Name} ({p.Left:0}..{p.Right:0}, {p.Bottom:0}..{p.Top:0}) reaches past the panel ({panel.Left:0}..{panel.Right:0}, {panel.Bottom:0}..{panel.Top:0})");
        }
        for (int i = 0; i < pieces.Count; i++)
            for (int j = i + 1; j < pieces.Count; j++)
            {
                var (a, b) = (pieces[i], pieces[j]);
                if (a == panel || b == panel || a.Holds(b) || b.Holds(a)) continue;
                float dx = Math.Max(b.Left - a.Right, a.Left - b.Right);
                float dy = Math.Max(b.Bottom - a.Top, a.Bottom - b.Top);
                float needed = a.IsControl && b.IsControl ? Gap - 0.5f : 0;
                Assert.True(Math.Max(dx, dy) >= needed, $"{a.Name} and {b.Name} are {Math.Max(dx, dy):0} px apart");
            }
    }

    [Fact]
    public void The_page_lays_its_rows_names_arrows_and_buttons_out_inside_its_panel_at_every_scroll()
    {
        var host = Start(7);
        OpenFromTheSettings(host);
        var list = host.Component<MoreAppsList>("MoreApps_Content");
        Assert.Equal(7, list.ItemCount);
        AssertLaidOutInsideThePanel(host);

        host.Tap("MoreApps_Down_Btn");
        Assert.Equal(1, list.FirstRow);
        AssertLaidOutInsideThePanel(host);
    }

    [Fact]
    public void The_back_key_closes_the_page_and_only_the_next_press_asks_about_leaving()
    {
        var host = Start(7);
        OpenFromTheSettings(host);
        host.Back();
        Assert.False(host.Shows("MoreAppsPage"));
        Assert.False(host.Shows("Exit_Panel_Pop_Up"));
        Assert.True(host.Shows("All_Btn"));

        // The grown-ups' corner closed as it opened the page.
        Assert.False(host.Shows("GrownUps_Panel"));
        host.Back();
        Assert.True(host.Shows("Exit_Panel_Pop_Up"));
    }
}
