namespace Game.Activities.Candy;

/// <summary>The candy making scene's jug step: the jug pours, then the hint hand goes to the sugar jar's lid.</summary>
public sealed class CandyJugStep : JugPourStep
{
    protected override SceneObject? PourHand => CandyMakingScene.Current?.UtensilHand;
    protected override SceneObject? NextHand => CandyMakingScene.Current?.CapHand;
}
