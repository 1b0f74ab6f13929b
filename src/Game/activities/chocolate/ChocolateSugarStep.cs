namespace Game.Activities.Chocolate;

/// <summary>
/// The chocolate making scene's sugar step: the shaker pours, and a second after the pour the chocolate
/// piece comes to the ready position with its voice and the hint hand.
/// </summary>
public sealed class ChocolateSugarStep : SugarPourStep
{
    public SoundPlayer? VoiceOver { get; set; }

    protected override SceneObject? PourHand => ChocolateMakingScene.Current?.UtensilHand;
    protected override float PourSeconds => 4.3f;
    protected override float PauseSeconds => 1f;

    protected override void BringNext()
    {
        if (Alive(VoiceOver)) VoiceOver.Play();
        if (Alive(NextUtensil)) StepActions.MoveLocal(NextUtensil, ChocolateMakingScene.ReadyPosition.X, ChocolateMakingScene.ReadyPosition.Y, 0.5f, Easing.InBounce);
        StepActions.Show(ChocolateMakingScene.Current?.UtensilHand);
    }
}
