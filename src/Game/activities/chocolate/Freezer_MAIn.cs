namespace Game;

/// <summary>Controller of the freezer scene: shows the mould of the chosen shape; the freezer and tray steps move all of them.</summary>
public sealed class Freezer_MAIn : GameComponent
{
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

    /// <summary>Sends every mould to the world position and world scale that <paramref name="marker"/> has now, in 1.5 s, linear.</summary>
    internal void MoveMoldsTo(SceneObject marker)
    {
        var at = marker.Transform.Position;
        var scale = marker.Transform.WorldScale;
        foreach (var m in mold)
        {
            if (!Alive(m)) continue;
            StepActions.MoveWorld(m, at.X, at.Y, 1.5f);
            StepActions.ScaleTo(m, scale.X, scale.Y, 1.5f);
        }
    }

    /// <summary>Shows the frozen overlays and starts their animators.</summary>
    internal void ShowFrozen()
    {
        foreach (var f in choco_in_mold_freeze)
        {
            if (!Alive(f)) continue;
            f.SetShown(true);
            if (f.GetComponent<MotionPlayer>() is { } a) a.Enabled = true;
        }
    }
}
