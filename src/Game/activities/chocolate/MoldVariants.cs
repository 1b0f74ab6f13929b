namespace Game;

/// <summary>The shape chosen on the selection screen, shown out of a scene's one-per-shape objects.</summary>
public static class MoldVariants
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
}
