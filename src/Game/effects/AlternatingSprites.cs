/*
 * Runs an endless two-second cycle in which ShowFirst and ShowSecond each set both sprites' alpha
 * and then schedule the other.
 */
namespace Game.Effects;

/// <summary>Two sprites take turns, a second each: <see cref="First"/> shows first.</summary>
public sealed class AlternatingSprites : GameComponent
{
    public SceneObject? First { get; set; }
    public SceneObject? Second { get; set; }

    protected override void OnStarted() => ShowFirst();

    public void ShowFirst()
    {
        // SetWhite ignores a null or dead object, so an unset sprite leaves the cycle running.
        EffectColors.SetWhite(First, 1f);
        EffectColors.SetWhite(Second, 0f);
        CallAfter(ShowSecond, 1f);
    }

    public void ShowSecond()
    {
        EffectColors.SetWhite(Second, 1f);
        EffectColors.SetWhite(First, 0f);
        CallAfter(ShowFirst, 1f);
    }
}
