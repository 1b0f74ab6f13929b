namespace Game;

/// <summary>
/// What the candy scenes after the moulding share: one mould (or plate) per shape and the candy objects of
/// each colour; when the scene starts, the chosen shape's one and the chosen colour's candies are shown.
/// </summary>
public abstract class CandyShowcase : GameComponent
{
    /// <summary>One mould (or plate) per shape, in the order of the selection screen.</summary>
    public SceneObject?[] mold = Array.Empty<SceneObject?>();
    public SceneObject?[] green_clr = Array.Empty<SceneObject?>();
    public SceneObject?[] yellow_clr = Array.Empty<SceneObject?>();
    public SceneObject?[] purple_clr = Array.Empty<SceneObject?>();
    public SceneObject?[] orange_clr = Array.Empty<SceneObject?>();
    public SceneObject?[] red_clr = Array.Empty<SceneObject?>();
    public SceneObject?[] pink_clr = Array.Empty<SceneObject?>();
    public SceneObject?[] rainbow_clr = Array.Empty<SceneObject?>();

    /// <summary>Shows the chosen shape's mould and, for a colour 1 to 7, every candy of that colour.</summary>
    protected void ShowChosen()
    {
        MoldVariants.ShowChosen(mold, GameManager.Instance.candy_mold);
        CandyColours.ShowSet(GameManager.Instance._G_clr, green_clr, yellow_clr, purple_clr, orange_clr, red_clr, pink_clr, rainbow_clr);
    }

    /// <summary>The colour sets in colour order (1 green ... 7 rainbow), for the layout to fill.</summary>
    public void SetColourSets(SceneObject?[][] sets)
        => (green_clr, yellow_clr, purple_clr, orange_clr, red_clr, pink_clr, rainbow_clr) = (sets[0], sets[1], sets[2], sets[3], sets[4], sets[5], sets[6]);
}
