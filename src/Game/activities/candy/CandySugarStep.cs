namespace Game.Activities.Candy;

/// <summary>
/// The candy making scene's sugar step: the open jar pours, and two seconds after the pour the colour grid
/// drops in (its own hint comes with it).
/// </summary>
public sealed class CandySugarStep : SugarPourStep
{
    protected override SceneObject? PourHand => CandyMakingScene.Current?.UtensilHand;
    protected override float PourSeconds => 3.3f;
    protected override float PauseSeconds => 2f;

    protected override void BringNext()
    {
        if (Alive(NextUtensil)) StepActions.MoveLocal(NextUtensil, 0f, 0f, 0.5f, Easing.InBounce);
    }
}
