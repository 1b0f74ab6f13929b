// The type names follow the game's own naming, some all lower case.
#pragma warning disable CS8981

namespace Game.Activities.Chocolate;

/// <summary>The full tap-to-bite: celebrates the fifth and fifteenth taps and ends the scene at the eighteenth.</summary>
public sealed class FullBiteTaps : BiteTaps { }
