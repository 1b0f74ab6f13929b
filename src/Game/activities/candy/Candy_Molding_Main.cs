namespace Game;

/// <summary>
/// Controller of a candy moulding scene: shows the candy shapes of the chosen colour and paints the pan's
/// contents and the pouring drops in it. The cavity count starts again with every visit of the scene.
/// </summary>
public sealed class Candy_Molding_Main : GameComponent
{
    /// <summary>Per colour, this mould's candy shapes in that colour; index = _G_clr − 1.</summary>
    public SceneObject?[] clr_Shapes = Array.Empty<SceneObject?>();
    public ParticleEmitter?[] demo_particle = Array.Empty<ParticleEmitter?>();
    /// <summary>Per colour, the colours the pouring drops take (a drop's look here is its colours).</summary>
    public Color[][] part_clr = Array.Empty<Color[]>();
    public SceneObject?[] pan_layer = Array.Empty<SceneObject?>();
    public SceneObject?[] clr_pan_layer = Array.Empty<SceneObject?>();
    public SceneObject? pan_collider_tool;

    protected override void OnStarted()
    {
        // The sixth fill is told by the shared count alone: a count left over from an earlier visit
        // (the chain played again without going home) would never reach six.
        GameManager.Instance._G_count = 0;
        int c = GameManager.Instance._G_clr - 1;
        if (c < 0 || c >= clr_Shapes.Length) return;
        StepActions.Show(clr_Shapes[c]);
        var contents = clr_pan_layer.Length > c && Alive(clr_pan_layer[c]) ? clr_pan_layer[c]!.GetComponent<SpriteDrawer>()?.Sprite : null;
        for (int i = 0; i < demo_particle.Length; i++)
        {
            if (demo_particle[i] is { } ps && Alive(ps) && c < part_clr.Length) ps.StartColors = part_clr[c];
            if (i < pan_layer.Length && pan_layer[i]?.GetComponent<SpriteDrawer>() is { } layer) layer.Sprite = contents;
            if (pan_collider_tool?.GetComponent<SpriteDrawer>() is { } tool) tool.Sprite = contents;
        }
    }
}
