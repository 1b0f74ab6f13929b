namespace Game;

/// <summary>
/// Controller of the candy freezer scene: shows the mould of the chosen shape with the candies of the chosen
/// colour; the freezer and tray steps move all the moulds.
/// </summary>
public sealed class Freezer_Scene_Main_Candy : CandyShowcase
{
    public const string MouldTag = "mold_candy";

    public static Freezer_Scene_Main_Candy? _inst;

    protected override void OnStarted()
    {
        SceneControllers.Register(ref _inst, this);
        ShowChosen();
    }
}
