namespace Game;

/// <summary>Controller of the moulding scene: shows the mould of the chosen shape; the pour reads its fillings.</summary>
public sealed class Chocolate_Mold : MonoBehaviour
{
    public static Chocolate_Mold? _inst_choco_mold;

    /// <summary>One mould per shape, in the order of the selection screen.</summary>
    public GameObject?[] mold = Array.Empty<GameObject?>();
    /// <summary>The chocolate fillings of the mould cavities, grown by the pour.</summary>
    public GameObject?[] choco_in_mold = Array.Empty<GameObject?>();

    protected override void Start()
    {
        SceneControllers.Register(ref _inst_choco_mold, this);
        MoldVariants.ShowChosen(mold, GameManager.Instance.choco_mold);
    }
}
