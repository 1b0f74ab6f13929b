namespace Game.Activities.Chocolate;

/// <summary>Controller of the moulding scene: shows the mould of the chosen shape; the pour reads its fillings.</summary>
public sealed class ChocolateMouldingScene : GameComponent
{
    public static ChocolateMouldingScene? Current => GameParts.Find<ChocolateMouldingScene>();

    /// <summary>One mould per shape, in the order of the selection screen.</summary>
    public SceneObject?[] Moulds { get; set; } = Array.Empty<SceneObject?>();
    /// <summary>The chocolate fillings of the mould cavities, grown by the pour.</summary>
    public SceneObject?[] Fillings { get; set; } = Array.Empty<SceneObject?>();

    protected override void OnStarted()
    {
        GameParts.Register(this);
        MouldVariants.ShowChosen(Moulds, CrossSceneState.Current.ChocolateShape);
    }
}
