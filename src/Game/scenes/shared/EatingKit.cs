using Engine.Layout;
using B = Engine.Layout.Build;

namespace Game.Scenes.Shared;

/// <summary>
/// What the eating scenes are made of: a place setting seen from above (a gingham cloth, napkin and fork, spoon,
/// a glass of milk) with a plate in the middle, the sounds and bursts of a bite, and the bite mark. The bite
/// marks are the colour of the plate's plain well, which lies under the whole sweet and a bite's width around
/// it, so a bite reads as a piece gone wherever it lands.
/// </summary>
public static class EatingKit
{
    public const string ClothColour = "#FFC9D6";
    public static readonly Vector2 PlateAt = new(0f, -0.75f);
    /// <summary>The tap-to-eat banner's holder, clear of the heads-up bar so the whole banner shows.</summary>
    public static readonly Vector2 BannerAt = new(0f, 2.4f);

    /// <summary>
    /// The parts of each sweet shape that take taps, as boxes (centre x, centre y, width, height) in the units of
    /// its chocolate drawing: together they follow the shape, so the plate around it takes none.
    /// </summary>
    public static readonly Dictionary<string, (float x, float y, float w, float h)[]> TapBoxes = new()
    {
        ["heart"] = new[] { (0f, 0.22f, 2.9f, 1.05f), (-0.75f, 1.05f, 1.1f, 0.6f), (0.75f, 1.05f, 1.1f, 0.6f), (0f, -0.75f, 1.8f, 0.9f) },
        ["star"] = new[] { (0f, -0.22f, 1.5f, 1.45f), (0f, 0.27f, 2.9f, 0.45f), (0f, 0.92f, 0.7f, 0.85f), (-0.78f, -1.15f, 0.45f, 0.4f), (0.78f, -1.15f, 0.45f, 0.4f) },
        ["flower"] = new[] { (0f, -0.04f, 2.3f, 1.5f), (0f, -0.04f, 1.5f, 2.3f) },
        ["fish"] = new[] { (-0.42f, -0.12f, 2.1f, 1.5f), (0.25f, 0.8f, 0.6f, 0.4f), (1.15f, -0.15f, 0.75f, 1.7f) },
        ["bear"] = new[] { (0f, -0.07f, 2.2f, 2.2f), (0f, -0.07f, 2.55f, 1.3f), (-0.92f, 0.88f, 0.8f, 0.8f), (0.92f, 0.88f, 0.8f, 0.8f) },
    };

    /// <summary>
    /// The tap boxes of <paramref name="shape"/> for a sweet drawn <paramref name="scale"/> times the chocolate's
    /// size, turned by <paramref name="degrees"/> and centred at <paramref name="at"/> (the boxes' centres turn
    /// with it; their sides stay upright).
    /// </summary>
    public static IEnumerable<(float x, float y, float w, float h)> TapBoxesOf(string shape, float scale, Vector2 at = default, float degrees = 0f)
    {
        float a = degrees * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
        foreach (var (x, y, w, h) in TapBoxes[shape])
            yield return (at.X + scale * (x * cos - y * sin), at.Y + scale * (x * sin + y * cos), scale * w, scale * h);
    }

    /// <summary>What a bite needs, shared by every sweet of the scene.</summary>
    public sealed record Table(SceneObject Plate, SoundPlayer TapSound, SoundPlayer PopSound, ParticleEmitter Crumbs, ParticleEmitter Stars, SceneObject TemporaryParent, SceneObject BiteMark)
    {
        /// <summary>
        /// Makes <paramref name="sweet"/> bitten by tapping: only <paramref name="boxes"/> (centre x, centre y,
        /// width, height in its own units) take the taps, and every bite lands under the finger.
        /// </summary>
        public T Bitten<T>(SceneObject sweet, IEnumerable<(float x, float y, float w, float h)> boxes) where T : BiteTaps, new()
        {
            foreach (var (x, y, w, h) in boxes)
                sweet.With<BoxCollider3D>(b =>
                {
                    b.Center = new Vector3(x, y, 0);
                    b.Size = new Vector3(w, h, 1f);
                });
            // A sweet answers a press anywhere on it: the keyboard's ring stops on it too.
            sweet.With<Focusable>();
            return sweet.With<T>(e =>
            {
                e.FingerBurst = Crumbs;
                e.CelebrationBurst = Stars;
                e.PopSound = PopSound;
                e.TapSound = TapSound;
                e.CollidersToSwitchOff = TemporaryParent;
                e.BiteMark = BiteMark;
            });
        }
    }

    /// <summary>The place setting, the plate and the bite's pieces; crumbs in <paramref name="crumbColour"/>.</summary>
    public static Table Build(string crumbColour)
    {
        B.MainCamera(ClothColour);
        ScenePieces.Backdrop("backgrounds/table_top");
        var sounds = B.Object("Sounds");
        var tapSound = ScenePieces.Sound("tab_s", "bite", sounds);
        var popSound = ScenePieces.Sound("p_s", "pop", sounds);
        var crumbs = ScenePieces.Effect("crumbs", ParticlePreset.Crumbs, null, 0f, 0f, 20, Color.FromHex(crumbColour));
        var stars = ScenePieces.Effect("complete_part", ParticlePreset.StarBurst, null, 0f, -0.6f, 20);
        var tempParent = B.Object("TempParent");
        var bite = Hud.Templates.Get("bite_mark", BiteMark);
        var plate = B.Object("Plate").At(PlateAt.X, PlateAt.Y);
        B.Object("plate", plate).Sprite("chocolate/plate_top", order: 2);
        return new Table(plate, tapSound, popSound, crumbs, stars, tempParent, bite);
    }

    /// <summary>
    /// A bite: the blob in front of the sweet, and nearer the camera a small box tagged "eat" that tells a later
    /// tap on the same spot not to bite again. The box's object draws nothing, so the finger's press still goes
    /// to the sweet.
    /// </summary>
    private static void BiteMark(SceneObject root)
    {
        root.Tag = BiteTaps.BittenTag;
        root.With<BoxCollider3D>(b =>
        {
            b.Center = new Vector3(0, 0, -1f);
            b.Size = new Vector3(0.7f, 0.7f, 0.2f);
        });
        B.Object("bite_mask", root).Scale(0.78f).Sprite("chocolate/bite_mask", order: 15);
    }
}
