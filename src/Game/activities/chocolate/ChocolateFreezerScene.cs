namespace Game.Activities.Chocolate;

/// <summary>Controller of the freezer scene: shows the mould of the chosen shape; the freezer and tray steps move all of them.</summary>
public sealed class ChocolateFreezerScene : GameComponent
{
    public const string MouldTag = "mold_choco";

    public static ChocolateFreezerScene? Current => GameParts.Find<ChocolateFreezerScene>();

    /// <summary>One mould per shape, in the order of the selection screen.</summary>
    public SceneObject?[] Moulds { get; set; } = Array.Empty<SceneObject?>();
    /// <summary>The frozen-chocolate overlays, each with its own animator.</summary>
    public SceneObject?[] FrozenOverlays { get; set; } = Array.Empty<SceneObject?>();

    protected override void OnStarted()
    {
        GameParts.Register(this);
        MouldVariants.ShowChosen(Moulds, CrossSceneState.Current.ChocolateShape);
    }

    /// <summary>Shows the frozen overlays and starts their animators.</summary>
    internal void ShowFrozen()
    {
        foreach (var f in FrozenOverlays)
        {
            if (!Alive(f)) continue;
            f!.SetShown(true);
            if (f.GetComponent<MotionPlayer>() is { } a) a.Enabled = true;
        }
    }
}
