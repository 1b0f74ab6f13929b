namespace Game.Activities.Chocolate;

/// <summary>The shape chosen on the selection screen, shown out of a scene's one-per-shape objects.</summary>
public static class MouldVariants
{
    /// <summary>
    /// Shows entry <paramref name="choice"/> − 1 (the choice is 1-based) and leaves the others as laid out;
    /// a choice outside the array shows nothing.
    /// </summary>
    public static void ShowChosen(SceneObject?[] variants, int choice)
    {
        int i = choice - 1;
        if (i >= 0 && i < variants.Length) StepActions.Show(variants[i]);
    }

    /// <summary>
    /// Sends every mould to the world position and world scale that <paramref name="marker"/> has now, in
    /// 1.5 s, linear (all of them move, the hidden ones too).
    /// </summary>
    public static void MoveAllTo(SceneObject?[] molds, SceneObject marker)
    {
        var at = marker.Transform.Position;
        var scale = marker.Transform.WorldScale;
        foreach (var m in molds)
        {
            if (!EngineObject.Alive(m)) continue;
            StepActions.MoveWorld(m, at.X, at.Y, 1.5f);
            StepActions.ScaleTo(m, scale.X, scale.Y, 1.5f);
        }
    }
}
