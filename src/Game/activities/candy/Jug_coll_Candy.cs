namespace Game;

/// <summary>The candy making scene's jug step: the jug pours, then the hint hand goes to the sugar jar's lid.</summary>
public sealed class Jug_coll_Candy : JugPourStep
{
    protected override SceneObject? PourHand => Making_Candy_Main._inst?.hand_1;
    protected override SceneObject? NextHand => Making_Candy_Main._inst?.hand_cap;
}
