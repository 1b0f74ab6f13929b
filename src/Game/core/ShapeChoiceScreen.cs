namespace Game.Core;

/// <summary>
/// The shape choice: shows the shape group of the chosen sweet and records the 1-based shape before
/// opening that sweet's first activity scene.
/// </summary>
public sealed class ShapeChoiceScreen : GameComponent
{
    /// <summary>The shape groups of candy, chocolate and cotton candy, in that order.</summary>
    public SceneObject[] ShapeGroups { get; set; } = Array.Empty<SceneObject>();
    public SoundPlayer? ClickSound { get; set; }

    protected override void OnStarted()
    {
        // Without a sweet chosen (or with one the layout has no group for) no group is shown; the home button still leads back.
        int i = CrossSceneState.Current.ChosenSweet - 1;
        if (i >= 0 && i < ShapeGroups.Length && Alive(ShapeGroups[i])) ShapeGroups[i].SetShown(true);
    }

    public void ChooseCandyShape(int i)
    {
        BeginChain();
        CrossSceneState.Current.CandyShape = i;
        SceneFlow.Load(SceneNames.CandyMaking);
    }

    public void ChooseChocolateShape(int i)
    {
        BeginChain();
        CrossSceneState.Current.ChocolateShape = i;
        SceneFlow.Load(SceneNames.ChocolateMaking);
    }

    public void ChooseCottonCandyShape(int i)
    {
        BeginChain();
        CrossSceneState.Current.CottonCandyShape = i;
        SceneFlow.Load(SceneNames.CottonCandy);
    }

    /// <summary>A shape pick begins a chain: its coins count from here.</summary>
    private void BeginChain()
    {
        if (Alive(ClickSound)) ClickSound.Play();
        CrossSceneState.Current.ChainCoinsEarned = 0;
    }
}
