// The type names follow the game's own naming, some all lower case.
#pragma warning disable CS8981

namespace Game;

/// <summary>Controller of the chocolate eating scene: shows the chosen chocolate and slides the tap-to-eat banner in and out.</summary>
public sealed class chocolate_eating_main : GameComponent
{
    /// <summary>One finished chocolate per shape, in the order of the selection screen.</summary>
    public SceneObject?[] mold = Array.Empty<SceneObject?>();
    public SceneObject? tab_to_eat_text;

    protected override void OnStarted()
    {
        EatingBanner.Show();
        MoldVariants.ShowChosen(mold, GameManager.Instance.choco_mold);
        if (Alive(tab_to_eat_text)) StartSequence(EatingBanner.Slide(tab_to_eat_text));
    }
}
