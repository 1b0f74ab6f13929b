namespace Game.Activities.Candy;

/// <summary>
/// Controller of the candy eating scene: shows the candies of the chosen shape and colour and slides the
/// tap-to-eat banner in and out; the eating component on the candies does the biting and the ending.
/// </summary>
public sealed class CandyEatingScene : CandyShowcase
{
    public SceneObject? TapToEatText { get; set; }

    protected override void OnStarted()
    {
        EatingBanner.ShowAdBanner();
        ShowChosen();
        if (Alive(TapToEatText)) StartSequence(EatingBanner.Slide(TapToEatText));
    }
}
