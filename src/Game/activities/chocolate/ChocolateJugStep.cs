namespace Game.Activities.Chocolate;

/// <summary>The chocolate making scene's jug step: the jug pours, then the sugar shaker comes in, with the hint hand on it.</summary>
public sealed class ChocolateJugStep : JugPourStep
{
    protected override SceneObject? PourHand => ChocolateMakingScene.Current?.UtensilHand;
    protected override SceneObject? NextHand => ChocolateMakingScene.Current?.UtensilHand;
}
