namespace Game;

/// <summary>Controller of the moulding scene: shows the mould of the chosen shape; the pour reads its fillings.</summary>
public sealed class Chocolate_Mold : GameComponent
{
    public static Chocolate_Mold? _inst_choco_mold;

    /// <summary>One mould per shape, in the order of the selection screen.</summary>
    public SceneObject?[] mold = Array.Empty<SceneObject?>();
    /// <summary>The chocolate fillings of the mould cavities, grown by the pour.</summary>
    public SceneObject?[] choco_in_mold = Array.Empty<SceneObject?>();

    protected override void OnStarted()
    {
        SceneControllers.Register(ref _inst_choco_mold, this);
        MoldVariants.ShowChosen(mold, GameManager.Instance.choco_mold);
    }
}
