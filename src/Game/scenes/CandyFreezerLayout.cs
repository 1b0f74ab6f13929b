using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// "Candy_Freezer": the candy corner of the freezer kitchen. The filled mould of the chosen shape (with the
/// candies of the chosen colour) waits on the counter; dragged into the freezer ("Freezer_Collider") it freezes
/// while the view closes in on the shut freezer (1.4, shifted 2.22 left and 1 down) and a loading bar runs below it;
/// once the door opens, dragged onto the tray ("trey_collider") it is done.
/// </summary>
public static class CandyFreezerLayout
{
    public static readonly Vector2 MouldAt = new(-1.7f, -1.45f);
    public const float MouldScale = 0.55f;
    /// <summary>The mould is smaller in the freezer, so that it fits on the shelf.</summary>
    public const float ShelfScale = 0.45f;
    /// <summary>Near the foot of the screen: the view closes in, so the freezer's feet sit low while it freezes.</summary>
    public static readonly Vector2 LoadingBarAt = new(0f, -4.4f);

    public static void Create()
    {
        Build.MainCamera("#DDF5EC");
        var corner = FreezerKit.Build(ShelfScale, MouldScale, CandyFreezerStep.DoorOpenOrder, LoadingBarAt);
        var controller = Build.Object("Freezer_Scene_Main_Candy").With<CandyFreezerScene>();
        var pick = ScenePieces.Sound("pick_pop", "pop", corner.Sounds);

        var (moulds, sets) = CandyMoulds(corner.ZoomRoot, MouldAt, MouldScale, m =>
        {
            m.Tag(CandyFreezerScene.MouldTag).Box(6f, 4f).Body();
            m.With<CandyMouldDrag>().FingerDown += () => pick.Play();
        });
        controller.ShapeVariants = moulds;
        controller.SetColourSets(sets);

        // The hint drags the chosen mould: first into the freezer, later onto the tray.
        var chosen = moulds[Math.Clamp(CrossSceneState.Current.CandyShape, 1, moulds.Length) - 1]!;
        var hand = FreezerKit.MouldHand(chosen!, corner);

        corner.FreezerContact.Add<CandyFreezerStep>(f => FreezerKit.Wire(f, corner, hand));
        corner.TrayContact.Add<CandyTrayStep>(t => FreezerKit.Wire(t, corner, hand));

        ScenePieces.Frame(SceneNames.CandyEating);
    }

    /// <summary>
    /// The five candy moulds (hidden; "candy_mold_heart", ...) at <paramref name="at"/>, each holding in every cavity
    /// one hidden candy per colour ("candy_green_1", ...); <paramref name="dress"/> finishes each mould. Returns the
    /// moulds and, per colour, the candies of that colour in all of them.
    /// </summary>
    internal static (SceneObject?[] moulds, SceneObject?[][] sets) CandyMoulds(SceneObject parent, Vector2 at, float scale, Action<SceneObject> dress)
    {
        var moulds = new SceneObject?[CandyChain.Shapes.Length];
        var sets = Enumerable.Range(0, CandyColours.Count).Select(_ => new List<SceneObject?>()).ToArray();
        for (int i = 0; i < moulds.Length; i++)
        {
            var shape = CandyChain.Shapes[i];
            var mould = Build.Object("candy_mold_" + shape, parent).At(at.X, at.Y).Scale(scale).Sprite("candy/candy_mold_" + shape, order: 10);
            for (int c = 0; c < CandyColours.Count; c++)
                for (int k = 0; k < CandyMouldingLayout.Cavities.Length; k++)
                {
                    var cavity = CandyMouldingLayout.Cavities[k];
                    sets[c].Add(CandyMakingLayout.Painted("candy_" + CandyColours.All[c].name + "_" + (k + 1), mould, "candy/candy_" + shape, c + 1, 11)
                        .At(cavity.X, cavity.Y).Hidden());
                }
            dress(mould);
            mould.SetShown(false);
            moulds[i] = mould;
        }
        return (moulds, sets.Select(s => s.ToArray()).ToArray());
    }
}
