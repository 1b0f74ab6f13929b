using Engine;

namespace Game.Tests.scenes;

/// <summary>
/// Every control of every scene suits a small finger: at least 140 px, 48 px from the screen edges, outside
/// the bottom corners where wrists rest, and 40 px from the other controls shown with it.
/// </summary>
public class TouchTargetTests
{
    private const float Width = 1920, Height = 1080, MinSize = 140, Margin = 48, Corner = 260, Gap = 40;

    private sealed record Target(string Name, SceneObject Go, float X, float Y, float W, float H)
    {
        public float Left => X - W / 2; public float Right => X + W / 2;
        public float Bottom => Y - H / 2; public float Top => Y + H / 2;
    }

    /// <summary>Controls as laid out (before anything moves), in design px from the bottom-left corner.</summary>
    private static List<Target> Controls(Engine.Testing.TestHost host, bool shopOnly = false)
    {
        var list = new List<Target>();
        foreach (var go in host.World.AllObjects)
        {
            if (go.IsDestroyed || go.GetComponent<ScreenGraphic>() is not { } graphic) continue;
            if (go.GetComponent<ScreenButton>() is null && go.GetComponent<ParentalGate>() is null) continue;
            if (go.Name == LoadingScreen.Name) continue;   // the whole screen, on purpose
            if (InShop(go) != shopOnly) continue;           // the shop is laid out closed, in its corner; it is checked open
            // Measured in the canvas's own pixels, whatever the canvas object's scale.
            var canvas = graphic.Layer!.Transform;
            var scale = go.Transform.WorldScale / canvas.WorldScale;
            var p = canvas.ToLocalPoint(go.Transform.Position);
            list.Add(new Target(go.Name, go, p.X + Width / 2, p.Y + Height / 2, graphic.Size.X * scale.X, graphic.Size.Y * scale.Y));
        }
        return list;
    }

    public static TheoryData<string> Scenes() => new()
    {
        SceneNames.MainScene, SceneNames.SweetSelection, SceneNames.ShapeSelection, SceneNames.CandyMaking, SceneNames.ChocolateMaking,
        SceneNames.CottonCandy, SceneNames.BirdMiniGame, SceneNames.CandyMachineGame,
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_control_is_big_enough_inside_the_margins_and_out_of_the_wrist_corners(string scene)
    {
        // With the terms accepted the privacy panel rests as laid out, not popping in.
        var host = GameHost.Start(scene, GameHost.Consented);
        var controls = Controls(host);
        Assert.NotEmpty(controls);
        foreach (var c in controls)
        {
            Assert.True(c.W >= MinSize - 0.5f && c.H >= MinSize - 0.5f, $"{c.Name} is {c.W:0}×{c.H:0} px");
            Assert.True(c.Left >= Margin && c.Right <= Width - Margin && c.Bottom >= Margin && c.Top <= Height - Margin, $"{c.Name} is too near the edge");
            bool inCorner = c.Bottom < Corner && (c.Left < Corner || c.Right > Width - Corner);
            Assert.False(inCorner, $"{c.Name} is in a bottom corner");
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Controls_shown_together_keep_40_px_apart(string scene)
    {
        var host = GameHost.Start(scene);
        // Each popup group is checked on its own with everything it shows.
        var groups = Controls(host).GroupBy(c => PopupOf(c.Go));
        foreach (var group in groups)
        {
            var shown = group.ToList();
            for (int i = 0; i < shown.Count; i++)
                for (int j = i + 1; j < shown.Count; j++)
                {
                    var (a, b) = (shown[i], shown[j]);
                    if (a.X == b.X && a.Y == b.Y) continue;   // toggles that take turns in one place
                    float dx = Math.Max(b.Left - a.Right, a.Left - b.Right);
                    float dy = Math.Max(b.Bottom - a.Top, a.Bottom - b.Top);
                    Assert.True(Math.Max(dx, dy) >= Gap - 0.5f, $"{a.Name} and {b.Name} are {Math.Max(dx, dy):0} px apart");
                }
        }
    }

    private static bool InShop(SceneObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.Owner.Name == "CoinShopPopUp") return true;
        return false;
    }

    [Fact]
    public void The_open_coin_shop_keeps_its_controls_big_and_inside_the_screen()
    {
        var host = GameHost.Start(SceneNames.LevelComplete);
        host.Run(1f);
        host.Tap("Shop_Btn");
        host.Run(3f);
        var controls = Controls(host, shopOnly: true);
        Assert.NotEmpty(controls);
        foreach (var c in controls)
        {
            Assert.True(c.W >= MinSize - 0.5f && c.H >= MinSize - 0.5f, $"{c.Name} is {c.W:0}×{c.H:0} px");
            Assert.True(c.Left >= Margin && c.Right <= Width - Margin && c.Bottom >= Margin && c.Top <= Height - Margin, $"{c.Name} is too near the edge");
        }
    }

    /// <summary>
    /// The popup (an object with a dimmer) or the group laid out hidden (shown on its own, like a row of tiles
    /// or a small popup) that holds the control, or null for the scene's own controls.
    /// </summary>
    private static SceneObject? PopupOf(SceneObject go)
    {
        for (var t = go.Transform.Parent; t is not null; t = t.Parent)
            if (t.FindChild("Dimmer") is not null || !t.Owner.IsShown) return t.Owner;
        return null;
    }
}
