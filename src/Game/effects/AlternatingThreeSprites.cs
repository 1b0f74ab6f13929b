/*
 * Runs an endless three-second cycle: each Show method sets the alpha of all three sprites and
 * schedules the next, with ShowThird leading back to ShowFirst.
 */
namespace Game.Effects;

/// <summary>Three sprites take turns, a second each; <see cref="ShownWithThird"/> is shown only while <see cref="Third"/> is.</summary>
public sealed class AlternatingThreeSprites : GameComponent
{
    public SceneObject? First { get; set; }
    public SceneObject? Second { get; set; }
    public SceneObject? Third { get; set; }
    public SceneObject? ShownWithThird { get; set; }

    protected override void OnStarted() => ShowFirst();

    public void ShowFirst()
    {
        // Hides the companion at the start and again when the third sprite's turn ends; ShowSecond
        // leaves it alone because this step has already run.
        ShownWithThird?.SetShown(false);
        EffectColors.SetWhite(First, 1f);
        EffectColors.SetWhite(Second, 0f);
        EffectColors.SetWhite(Third, 0f);
        CallAfter(ShowSecond, 1f);
    }

    public void ShowSecond()
    {
        EffectColors.SetWhite(Second, 1f);
        EffectColors.SetWhite(First, 0f);
        EffectColors.SetWhite(Third, 0f);
        CallAfter(ShowThird, 1f);
    }

    public void ShowThird()
    {
        EffectColors.SetWhite(Third, 1f);
        ShownWithThird?.SetShown(true);
        EffectColors.SetWhite(Second, 0f);
        EffectColors.SetWhite(First, 0f);
        CallAfter(ShowFirst, 1f);
    }
}
