namespace Game;

/// <summary>
/// The candy making scene's sugar step: the open jar pours, and two seconds after the pour the colour grid
/// drops in (its own hint comes with it).
/// </summary>
public sealed class Geletan_Coll : SugarPourStep
{
    protected override SceneObject? PourHand => Making_Candy_Main._inst?.hand_1;
    protected override float PourSeconds => 3.3f;
    protected override float PauseSeconds => 2f;

    protected override void BringNext()
    {
        if (Alive(next_item)) StepActions.MoveLocal(next_item, 0f, 0f, 0.5f, Easing.InBounce);
    }
}
