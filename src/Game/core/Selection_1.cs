namespace Game;

/// <summary>The sweet choice: records the sweet (1 candy, 2 chocolate, 3 cotton candy) and opens the shape choice.</summary>
public sealed class Selection_1 : GameComponent
{
    public SoundPlayer? click_s;

    public void Candy_Btn() => Choose(1);
    public void Chocolate_Btn() => Choose(2);
    public void Cotton_Candy_Btn() => Choose(3);

    private void Choose(int sweet)
    {
        if (Alive(click_s)) click_s.Play();
        GameManager.Instance.main_sweet = sweet;
        SceneFlow.Load(SceneNames.Selection_2);
    }
}
