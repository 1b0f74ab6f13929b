using Engine.Layout;

namespace Game.Scenes.Shared;

/// <summary>The tap-to-eat banner of the eating stages: a ribbon with a hand tapping the sweet, waiting above the screen.</summary>
public static class TapToEatBanner
{
    /// <summary>
    /// The banner under a holder at (<paramref name="x"/>, <paramref name="y"/>), raised to <see cref="EatingBanner.AwayY"/>
    /// until its scene slides it down; <paramref name="sweet"/> is the art on it (in <paramref name="colors"/>), drawn at <paramref name="sweetScale"/>.
    /// </summary>
    public static SceneObject Place(float x, float y, string sweet, float sweetScale = 0.75f, int order = 40, IReadOnlyDictionary<string, string>? colors = null)
    {
        var holder = Build.Object("Banner_Holder").At(x, y);
        var banner = Build.Object("tab_to_eat_text", holder).At(0f, EatingBanner.AwayY).Scale(0.7f).Sprite("ui/ribbon", order: order);
        Build.Object("banner_sweet", banner).At(-0.2f, 0.25f).Scale(sweetScale).Sprite(sweet, order: order + 1, colors: colors);
        HintHand.Create("banner_hand", new Vector3(0.25f, 0.1f, 0), banner.Transform, scale: 0.8f, sortingOrder: order + 2);
        return banner;
    }
}
