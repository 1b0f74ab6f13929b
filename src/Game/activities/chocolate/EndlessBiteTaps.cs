namespace Game.Activities.Chocolate;

/// <summary>Tap-to-bite for ever: celebrates, but never ends the scene.</summary>
public sealed class EndlessBiteTaps : BiteTaps
{
    protected override bool EndsScene => false;
}
