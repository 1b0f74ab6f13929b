// The type names follow the game's own naming, some all lower case.
#pragma warning disable CS8981

namespace Game.Activities.Chocolate;

/// <summary>Tap-to-bite that ends the scene but never plays the celebration burst.</summary>
public sealed class BiteTapsWithoutCelebration : BiteTaps
{
    protected override bool CelebratesTaps => false;
}
