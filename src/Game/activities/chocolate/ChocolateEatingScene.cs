namespace Game.Activities.Chocolate;

/// <summary>Controller of the chocolate eating scene: shows the chosen chocolate and slides the tap-to-eat banner in and out.</summary>
public sealed class ChocolateEatingScene : GameComponent
{
    /// <summary>One finished chocolate per shape, in the order of the selection screen.</summary>
    public SceneObject?[] Chocolates { get; set; } = Array.Empty<SceneObject?>();
    public SceneObject? TapToEatText { get; set; }

    protected override void OnStarted()
    {
        EatingBanner.ShowAdBanner();
        MouldVariants.ShowChosen(Chocolates, CrossSceneState.Current.ChocolateShape);
        if (Alive(TapToEatText)) StartSequence(EatingBanner.Slide(TapToEatText));
    }
}
