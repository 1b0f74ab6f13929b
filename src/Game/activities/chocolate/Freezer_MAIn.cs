namespace Game;

/// <summary>Controller of the freezer scene: shows the mould of the chosen shape; the freezer and tray steps move all of them.</summary>
public sealed class Freezer_MAIn : GameComponent
{
    public const string MouldTag = "mold_choco";

    public static Freezer_MAIn? _inst_Freezer_main;

    /// <summary>One mould per shape, in the order of the selection screen.</summary>
    public SceneObject?[] mold = Array.Empty<SceneObject?>();
    /// <summary>The frozen-chocolate overlays, each with its own animator.</summary>
    public SceneObject?[] choco_in_mold_freeze = Array.Empty<SceneObject?>();

    protected override void OnStarted()
    {
        SceneControllers.Register(ref _inst_Freezer_main, this);
        MoldVariants.ShowChosen(mold, GameManager.Instance.choco_mold);
    }

    /// <summary>Shows the frozen overlays and starts their animators.</summary>
    internal void ShowFrozen()
    {
        foreach (var f in choco_in_mold_freeze)
        {
            if (!Alive(f)) continue;
            f!.SetShown(true);
            if (f.GetComponent<MotionPlayer>() is { } a) a.Enabled = true;
        }
    }
}
