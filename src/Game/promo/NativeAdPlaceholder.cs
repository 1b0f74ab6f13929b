
namespace Game.Promo;

/// <summary>A place kept on the loading screen for a native ad: it hides itself.</summary>
public sealed class NativeAdPlaceholder : GameComponent
{
    protected override void OnStarted() => Owner.SetShown(false);
}
