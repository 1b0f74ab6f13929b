namespace Game.Activities.Chocolate;

/// <summary>Tap-to-bite that ends the scene but never plays the celebration burst.</summary>
public sealed class BiteTapsWithoutCelebration : BiteTaps
{
    protected override bool CelebratesTaps => false;
}
