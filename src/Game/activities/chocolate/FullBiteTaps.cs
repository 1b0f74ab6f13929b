namespace Game.Activities.Chocolate;

/// <summary>The full tap-to-bite: celebrates the fifth and fifteenth taps and ends the scene at the eighteenth.</summary>
public sealed class FullBiteTaps : BiteTaps { }
