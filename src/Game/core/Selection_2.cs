namespace Game;

/// <summary>
/// The shape choice: shows the shape group of the chosen sweet and records the 1-based shape before
/// opening that sweet's first activity scene.
/// </summary>
public sealed class Selection_2 : GameComponent
{
    /// <summary>The shape groups of candy, chocolate and cotton candy, in that order.</summary>
    public SceneObject[] sweet_shapes = Array.Empty<SceneObject>();
    public SoundPlayer? click_s;

    protected override void OnStarted()
    {
        // Without a sweet chosen (or with one the layout has no group for) no group is shown; the home button still leads back.
        int i = GameManager.Instance.main_sweet - 1;
        if (i >= 0 && i < sweet_shapes.Length && Alive(sweet_shapes[i])) sweet_shapes[i].SetShown(true);
    }

    public void Candy_Btn(int i)
    {
        Click();
        GameManager.Instance.candy_mold = i;
        SceneFlow.Load(SceneNames.Making_Candy);
    }

    public void Chocolate_Btn(int i)
    {
        Click();
        GameManager.Instance.choco_mold = i;
        SceneFlow.Load(SceneNames.Making_Scene_Chocolate);
    }

    public void Cotton_Candy_Btn(int i)
    {
        Click();
        GameManager.Instance.cotton_candy_mold = i;
        SceneFlow.Load(SceneNames.Cotton_Candy);
    }

    /// <summary>A shape pick begins a chain: its coins count from here.</summary>
    private void Click()
    {
        if (Alive(click_s)) click_s.Play();
        GameManager.Instance._ChainEarnCoin = 0;
    }
}
