namespace Game.Activities.Candy;

/// <summary>
/// Controller of the candy freezer scene: shows the mould of the chosen shape with the candies of the chosen
/// colour; the freezer and tray steps move all the moulds.
/// </summary>
public sealed class CandyFreezerScene : CandyShowcase
{
    public const string MouldTag = "mold_candy";

    public static CandyFreezerScene? Current => GameParts.Find<CandyFreezerScene>();

    protected override void OnStarted()
    {
        GameParts.Register(this);
        ShowChosen();
    }
}
