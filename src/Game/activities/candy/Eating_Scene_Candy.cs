namespace Game;

/// <summary>
/// Controller of the candy eating scene: shows the candies of the chosen shape and colour and slides the
/// tap-to-eat banner in and out; the eating component on the candies does the biting and the ending.
/// </summary>
public sealed class Eating_Scene_Candy : CandyShowcase
{
    public SceneObject? tab_to_eat_text;

    protected override void OnStarted()
    {
        EatingBanner.Show();
        ShowChosen();
        if (Alive(tab_to_eat_text)) StartSequence(EatingBanner.Slide(tab_to_eat_text));
    }
}
