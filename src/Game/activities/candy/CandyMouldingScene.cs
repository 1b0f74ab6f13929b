namespace Game.Activities.Candy;

/// <summary>
/// Controller of a candy moulding scene: shows the candy shapes of the chosen colour and paints the pan's
/// contents and the pouring drops in it. The cavity count starts again with every visit of the scene.
/// </summary>
public sealed class CandyMouldingScene : GameComponent
{
    /// <summary>Per colour, this mould's candy shapes in that colour; index = _G_clr − 1.</summary>
    public SceneObject?[] CandySetsByColour { get; set; } = Array.Empty<SceneObject?>();
    public ParticleEmitter?[] PourDrops { get; set; } = Array.Empty<ParticleEmitter?>();
    /// <summary>Per colour, the colours the pouring drops take (a drop's look here is its colours).</summary>
    public Color[][] DropColours { get; set; } = Array.Empty<Color[]>();
    public SceneObject?[] PourLayers { get; set; } = Array.Empty<SceneObject?>();
    public SceneObject?[] PanLooks { get; set; } = Array.Empty<SceneObject?>();
    public SceneObject? PanContents { get; set; }

    protected override void OnStarted()
    {
        // The sixth fill is told by the shared count alone: a count left over from an earlier visit
        // (the chain played again without going home) would never reach six.
        CrossSceneState.Current.FilledCandyCavities = 0;
        int c = CrossSceneState.Current.CandyColor - 1;
        if (c < 0 || c >= CandySetsByColour.Length) return;
        StepActions.Show(CandySetsByColour[c]);
        var contents = PanLooks.Length > c && Alive(PanLooks[c]) ? PanLooks[c]!.GetComponent<SpriteDrawer>()?.Sprite : null;
        for (int i = 0; i < PourDrops.Length; i++)
        {
            if (PourDrops[i] is { } ps && Alive(ps) && c < DropColours.Length) ps.StartColors = DropColours[c];
            if (i < PourLayers.Length && PourLayers[i]?.GetComponent<SpriteDrawer>() is { } layer) layer.Sprite = contents;
            if (PanContents?.GetComponent<SpriteDrawer>() is { } tool) tool.Sprite = contents;
        }
    }
}
