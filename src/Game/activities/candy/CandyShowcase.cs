namespace Game.Activities.Candy;

/// <summary>
/// What the candy scenes after the moulding share: one mould (or plate) per shape and the candy objects of
/// each colour; when the scene starts, the chosen shape's one and the chosen colour's candies are shown.
/// </summary>
public abstract class CandyShowcase : GameComponent
{
    /// <summary>One mould (or plate) per shape, in the order of the selection screen.</summary>
    public SceneObject?[] ShapeVariants { get; set; } = Array.Empty<SceneObject?>();
    private SceneObject?[] greenCandies = Array.Empty<SceneObject?>();
    private SceneObject?[] yellowCandies = Array.Empty<SceneObject?>();
    private SceneObject?[] purpleCandies = Array.Empty<SceneObject?>();
    private SceneObject?[] orangeCandies = Array.Empty<SceneObject?>();
    private SceneObject?[] redCandies = Array.Empty<SceneObject?>();
    private SceneObject?[] pinkCandies = Array.Empty<SceneObject?>();
    private SceneObject?[] rainbowCandies = Array.Empty<SceneObject?>();

    /// <summary>Shows the chosen shape's mould and, for a colour 1 to 7, every candy of that colour.</summary>
    protected void ShowChosen()
    {
        MouldVariants.ShowChosen(ShapeVariants, CrossSceneState.Current.CandyShape);
        CandyColours.ShowSet(CrossSceneState.Current.CandyColor, greenCandies, yellowCandies, purpleCandies, orangeCandies, redCandies, pinkCandies, rainbowCandies);
    }

    /// <summary>The colour sets in colour order (1 green ... 7 rainbow), for the layout to fill.</summary>
    public void SetColourSets(SceneObject?[][] sets)
        => (greenCandies, yellowCandies, purpleCandies, orangeCandies, redCandies, pinkCandies, rainbowCandies) = (sets[0], sets[1], sets[2], sets[3], sets[4], sets[5], sets[6]);
}
