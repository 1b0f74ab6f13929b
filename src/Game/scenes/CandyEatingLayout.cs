using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// "Candy_Eating": the place setting of the eating scenes seen from above, and on its plate the six candies of
/// the chosen shape and colour, one in the middle and five around it ("candy_heap_heart", ...). A banner with a
/// tapping hand slides down and away; every tap on a candy bites it where the finger is (the plate between and
/// around them takes none), and the eighteenth brings the next button and 20 coins.
/// </summary>
public static class CandyEatingLayout
{
    /// <summary>Where the candies lie on the plate (plate units): the middle, then a ring from the top round to the right.</summary>
    public static readonly Vector2[] Pile = Enumerable.Range(0, 6).Select(k => k == 0 ? Vector2.Zero
        : new Vector2(1.65f * MathF.Sin((k - 1) * 72f * MathF.PI / 180f), 1.65f * MathF.Cos((k - 1) * 72f * MathF.PI / 180f))).ToArray();
    /// <summary>Each candy lies a little turned, this way and that.</summary>
    public static float Turn(int k) => k % 2 == 0 ? 9f : -9f;
    public const float CandyScale = 1.15f;
    /// <summary>A candy drawing's size against the chocolate of the same shape (its tap boxes are in chocolate units).</summary>
    private static readonly float[] AgainstChocolate = { 0.392f, 0.408f, 0.346f, 0.389f, 0.338f };

    public static void Create()
    {
        int clr = CrossSceneState.Current.CandyColor;
        var crumbs = clr >= 1 && clr <= CandyColours.Count ? CandyColours.All[clr - 1].fill : CandyColours.All[5].fill;
        var table = EatingKit.Build(crumbs);
        var controller = Build.Object("Eating_Scene_Candy").With<CandyEatingScene>();
        var heaps = new SceneObject?[CandyChain.Shapes.Length];
        var sets = Enumerable.Range(0, CandyColours.Count).Select(_ => new List<SceneObject?>()).ToArray();
        for (int i = 0; i < heaps.Length; i++)
        {
            var shape = CandyChain.Shapes[i];
            var heap = Build.Object("candy_heap_" + shape, table.Plate);
            // Draws nothing itself; its order puts the candies' taps in front of the bite marks' boxes, so a tap on a bitten spot still bites.
            heap.AddComponent<SpriteDrawer>().Order = 10;
            heap.GetComponent<SpriteDrawer>()!.Enabled = false;
            for (int c = 0; c < CandyColours.Count; c++)
                for (int k = 0; k < Pile.Length; k++)
                    sets[c].Add(CandyMakingLayout.Painted("candy_" + CandyColours.All[c].name + "_" + (k + 1), heap, "candy/candy_" + shape, c + 1, 10)
                        .At(Pile[k].X, Pile[k].Y).Rotate(Turn(k)).Scale(CandyScale).Hidden());
            table.Bitten<FullBiteTaps>(heap, Enumerable.Range(0, Pile.Length)
                .SelectMany(k => EatingKit.TapBoxesOf(shape, CandyScale * AgainstChocolate[i], Pile[k], Turn(k))));
            heap.SetShown(false);
            heaps[i] = heap;
        }
        controller.ShapeVariants = heaps;
        controller.SetColourSets(sets.Select(s => s.ToArray()).ToArray());
        var bannerShape = CandyChain.Shapes[Math.Clamp(CrossSceneState.Current.CandyShape, 1, CandyChain.Shapes.Length) - 1];
        var bannerArt = CandyColours.Art("candy/candy_" + bannerShape, clr >= 1 && clr <= CandyColours.Count ? clr : 6);
        controller.TapToEatText = TapToEatBanner.Place(EatingKit.BannerAt.X, EatingKit.BannerAt.Y, bannerArt.Path, colors: bannerArt.Colors);

        ScenePieces.Frame(SceneNames.LevelComplete);
    }
}
