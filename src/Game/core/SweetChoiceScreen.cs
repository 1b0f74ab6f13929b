namespace Game.Core;

/// <summary>The sweet choice: records the sweet (1 candy, 2 chocolate, 3 cotton candy) and opens the shape choice.</summary>
public sealed class SweetChoiceScreen : GameComponent
{
    public SoundPlayer? ClickSound { get; set; }

    public void ChooseCandy() => Choose(1);
    public void ChooseChocolate() => Choose(2);
    public void ChooseCottonCandy() => Choose(3);

    private void Choose(int sweet)
    {
        if (Alive(ClickSound)) ClickSound.Play();
        CrossSceneState.Current.ChosenSweet = sweet;
        SceneFlow.Load(SceneNames.ShapeSelection);
    }
}
