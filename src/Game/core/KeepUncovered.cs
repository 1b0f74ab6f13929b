namespace Game.Core;

/// <summary>
/// Marks what must stay in sight (the top bar's coins, skill bar and star, a game's score): a banner that finds
/// its place by the controls on the screen (the ad banner) keeps off it as it keeps off a button.
/// </summary>
public sealed class KeepUncovered : GameComponent
{
}
