using System.Runtime.CompilerServices;
using Engine.Layout;
using B = Engine.Layout.Build;

namespace Game.Scenes.Shared;

/// <summary>
/// The heads-up bar of every scene that gives coins: the coin counter, the skill bar with its star count,
/// the shop button and the coin-shop popup, wired to the scene's <see cref="CoinWallet"/> and
/// <see cref="ScenePopups"/>. A scene layout places it with one line, after its camera:
/// <code>Hud.Build();</code>
/// Its canvases are scaled so that one design pixel is 1/108 world unit, so their elements have world
/// positions in the camera's units and a coin can start at any object of the scene.
/// </summary>
public sealed class Hud
{
    /// <summary>World units per design pixel.</summary>
    public const float UnitsPerPixel = 1f / 108f;
    public const int HudOrder = 100;
    public const int CoinBarOrder = 1950;

    // Design pixels from the screen centre, y up (docs/art.md gives top-left positions).
    public static readonly Vector2 CoinWell = FromTopLeft(1570, 110);
    public static readonly Vector2 SkillBarCentre = FromTopLeft(1262, 110);
    public static readonly Vector2 SkillStarAt = FromTopLeft(1046, 110);
    public static readonly Vector2 ShopButtonAt = FromTopLeft(1780, 290);
    /// <summary>The coin shop's button: a bag of coins, used for the shop only.</summary>
    public const string ShopButtonArt = "ui/button_shop";

    public CoinWallet Coins { get; private set; } = null!;
    public ScenePopups PopUps { get; private set; } = null!;
    /// <summary>The shop button's canvas (under the popups).</summary>
    public SceneObject HudCanvas { get; private set; } = null!;
    /// <summary>The popups' canvas (its sorting order is raised while the shop is open).</summary>
    public SceneObject PopUpCanvas { get; private set; } = null!;
    /// <summary>The coin counter, skill bar and flying coins, over every popup.</summary>
    public SceneObject CoinCanvas { get; private set; } = null!;
    public SceneObject CoinParent { get; private set; } = null!;
    public SceneObject Blocker { get; private set; } = null!;

    /// <summary>Builds the bar into the scene being laid out; <paramref name="shopButton"/> false leaves the shop out.</summary>
    public static Hud Build(bool shopButton = true)
    {
        var hud = new Hud();
        var camera = Camera.Main;
        var at = camera is null ? Vector2.Zero : new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y);
        hud.HudCanvas = ScaledCanvas("HUD", HudOrder, at);
        hud.PopUpCanvas = ScaledCanvas("PopUps", ScenePopups.ShopClosedSortingOrder, at);
        hud.CoinCanvas = ScaledCanvas("CoinBarCanvas", CoinBarOrder, at);
        hud.BuildSounds();
        hud.BuildCoinBar();
        hud.BuildSkillBar();
        hud.BuildHandlers(shopButton);
        CoinShopPopup.Build(hud);
        return hud;
    }

    /// <summary>A design position given from the top-left corner, as a canvas position from the centre.</summary>
    public static Vector2 FromTopLeft(float x, float yFromTop) => new(x - 960, 540 - yFromTop);

    private static SceneObject ScaledCanvas(string name, int order, Vector2 at)
    {
        var go = B.Layer(name, order);
        go.Transform.Position = new Vector3(at, 0);
        go.Transform.LocalScale = new Vector3(UnitsPerPixel, UnitsPerPixel, 1);
        return go;
    }

    private void BuildSounds()
    {
        var sounds = B.Object("CoinSounds");
        Sound("DropCoinSnd", "sounds/pop", sounds, 0.8f);
        Sound("COINSOUND", "sounds/coin", sounds, 0.7f);
        Sound("CountCoinSnd1", "sounds/coin", sounds, 0.8f);
        Sound("CountCoinSnd", "sounds/click", sounds, 0.6f).Loop = true;
    }

    internal static SoundPlayer Sound(string name, string clip, SceneObject parent, float volume = 1f)
    {
        var source = B.Object(name, parent).With<SoundPlayer>();
        source.Clip = new SoundClip(clip);
        source.Volume = volume;
        return source;
    }

    private void BuildCoinBar()
    {
        var bar = B.Object("CoinBar", CoinCanvas).At(CoinWell.X, CoinWell.Y);
        // The pill's well (viewBox 60, 60) sits on the bar's own origin, where coins land.
        B.Object("CoinBarPill", bar).At(130, 0).Image("ui/coin_bar", 380, 120, takesTouches: false).Add<KeepUncovered>();
        B.Object("CoinBarCoin", bar).Image("ui/coin", 80, 80, takesTouches: false);
        var text = B.Object("CoinText", bar).At(55 + 115, 0).Label("0", 56, "#4B2A3A", width: 230).GetComponent<TextLabel>();
        text!.Alignment = TextAlign.MiddleLeft;
        var burst = ParticlePresets.Create(CoinWallet.BarSparkleName, ParticlePreset.StarBurst, bar.Transform, Vector3.Zero, Color.FromHex("#FFC52E"));
        burst.BurstCount = 8;
        CoinParent = B.Object("CoinParent", CoinCanvas);
        coinBar = bar.Transform;
        coinText = text;
    }

    private void BuildSkillBar()
    {
        var group = B.Object("SkillBar", CoinCanvas).At(SkillBarCentre.X, SkillBarCentre.Y);
        B.Object("SkillBarFrame", group).Image("ui/skill_bar_frame", 384, 60, takesTouches: false).Add<KeepUncovered>();
        var fill = B.Object("SkillBarFill", group).Image("economy/skill_bar_inner", 360, 33.6f, takesTouches: false).GetComponent<ScreenImage>();
        fill!.Kind = ImageKind.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.Fill = 0;
        var star = B.Object("SkillStar", CoinCanvas).At(SkillStarAt.X, SkillStarAt.Y).Image("ui/star", 104, 104, takesTouches: false).Add<KeepUncovered>();
        var count = B.Object("SkillStarText", star).At(0, -6).Label("0", 40, "#FFFFFF", width: 100, outlineHex: "#4B2A3A");
        count.With<SoundPlayer>().Clip = new SoundClip("sounds/star");
        skillBar = fill;
        starBar = star.Transform;
        starText = count.GetComponent<TextLabel>()!;
        starParent = B.Object("StarParent", CoinCanvas);
    }

    private Transform coinBar = null!, starBar = null!;
    private TextLabel coinText = null!, starText = null!;
    private ScreenImage skillBar = null!;
    private SceneObject starParent = null!;

    private void BuildHandlers(bool shopButton)
    {
        var popUps = B.Object("PopUpHandler", HudCanvas).With<ScenePopups>();
        // The level-complete popup switches off the button on the first child of this object's first child.
        var holder = B.Object("ShopButton", popUps.Owner).At(ShopButtonAt.X, ShopButtonAt.Y);
        if (!shopButton) holder.SetShown(false);
        UiButton("Shop_Btn", holder, ShopButtonArt, 160, popUps.OpenCoinShop);
        // A dim veil over the whole window that takes every touch while a popup is open.
        Blocker = B.Object("DisableBtnObj", PopUpCanvas);
        Blocker.With<ScreenImage>(i =>
        {
            i.Size = new Vector2(1920 * 1.2f, 1080 * 1.2f);
            i.FillsWindow = true;
            i.Color = new Color(0x4B / 255f, 0x2A / 255f, 0x3A / 255f, 0.32f);
        });
        Blocker.SetShown(false);
        popUps.TouchBlocker = Blocker;
        PopUps = popUps;

        var coins = B.Object("CoinHandler", CoinCanvas).With<CoinWallet>(c =>
        {
            c.CoinTemplate = Templates.Coin;
            c.CoinParent = CoinParent;
            c.CoinBar = coinBar;
            c.CoinCountLabel = coinText;
            c.StarTemplate = Templates.Star;
            c.StarParent = starParent;
            c.SkillStarIcon = starBar;
            c.SkillBarFill = skillBar;
            c.StarsPerBar = 4;
            c.SkillStarCountLabel = starText;
        });
        Coins = coins;
    }

    /// <summary>
    /// A round interface button: a click sound and a little bounce on release, then <paramref name="onClick"/>.
    /// Without an action it wobbles and boings (nothing to do yet).
    /// </summary>
    internal static ScreenButton UiButton(string name, SceneObject parent, string art, float size, Action? onClick, float x = 0, float y = 0)
    {
        var go = B.Object(name, parent).At(x, y).Image(art, size, size);
        var button = go.With<ScreenButton>();
        go.Add<UiEventReporter>();
        button.DisabledTint = new Color(0.8f, 0.76f, 0.82f, 1f);
        var click = go.With<SoundPlayer>();
        click.Clip = new SoundClip(onClick is null ? "sounds/boing" : "sounds/click");
        button.OnClick(() =>
        {
            click.Play();
            if (onClick is null)
            {
                Tweens.ShakeRotation(go, new TweenArgs { Z = 6f, Time = 0.3f });
                return;
            }
            go.Transform.LocalScale = new Vector3(1.06f, 1.06f, 1);
            Tweens.ScaleTo(go, new TweenArgs { X = 1f, Y = 1f, Time = 0.18f, Ease = Easing.OutQuad });
            onClick();
        });
        return button;
    }

    /// <summary>The object templates of the coin effects, made once per world.</summary>
    internal static class Templates
    {
        private static readonly ConditionalWeakTable<World, Dictionary<string, SceneObject>> Made = new();

        public static SceneObject Coin => Get("Coin", go =>
        {
            go.Image("ui/coin", 72, 72, takesTouches: false);
            go.With<SoundPlayer>(a => { a.Clip = new SoundClip("sounds/whoosh"); a.Volume = 0.4f; });
        });

        public static SceneObject Star => Get("SkillStarFlight", go => go.Image("ui/star", 60, 60, takesTouches: false));

        public static SceneObject Get(string name, Action<SceneObject> build)
        {
            var table = Made.GetValue(World.Current, _ => new Dictionary<string, SceneObject>());
            if (table.TryGetValue(name, out var t) && EngineObject.Alive(t)) return t;
            t = World.Current.CreateTemplate(name, build);
            table[name] = t;
            return t;
        }
    }
}
