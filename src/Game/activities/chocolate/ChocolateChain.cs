namespace Game.Activities.Chocolate;

/// <summary>The chocolate chain's shapes and their mould colours (its scenes are in <see cref="SceneNames"/>).</summary>
public static class ChocolateChain
{
    /// <summary>The chocolate shapes of the selection screen, in its order (the 1-based choice indexes this).</summary>
    public static readonly string[] Shapes = { "heart", "star", "flower", "fish", "bear" };

    /// <summary>The colour pair of each shape's mould (fill, shade), as <see cref="Shapes"/>.</summary>
    public static readonly (string fill, string shade)[] MouldColours =
    {
        ("#FFB3D9", "#F28DC0"), ("#FFD93B", "#F2A91A"), ("#D9B8FF", "#B893F0"), ("#A8DDFF", "#7CC0F0"), ("#4FD6B8", "#2FAE92"),
    };
}
