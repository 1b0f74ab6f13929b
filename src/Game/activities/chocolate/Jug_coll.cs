namespace Game;

/// <summary>The chocolate making scene's jug step: the jug pours, then the sugar shaker comes in, with the hint hand on it.</summary>
public sealed class Jug_coll : JugPourStep
{
    protected override SceneObject? PourHand => Making_Scene._inst_choco?.hand_1;
    protected override SceneObject? NextHand => Making_Scene._inst_choco?.hand_1;
}
