namespace Game;

/// <summary>
/// The chocolate making scene's sugar step: the shaker pours, and a second after the pour the chocolate
/// piece comes to the ready position with its voice and the hint hand.
/// </summary>
public sealed class Salt_coll : SugarPourStep
{
    public SoundPlayer? v_o;

    protected override SceneObject? PourHand => Making_Scene._inst_choco?.hand_1;
    protected override float PourSeconds => 4.3f;
    protected override float PauseSeconds => 1f;

    protected override void BringNext()
    {
        if (Alive(v_o)) v_o.Play();
        if (Alive(next_item)) StepActions.MoveLocal(next_item, Making_Scene.ReadyPosition.X, Making_Scene.ReadyPosition.Y, 0.5f, Easing.InBounce);
        StepActions.Show(Making_Scene._inst_choco?.hand_1);
    }
}
