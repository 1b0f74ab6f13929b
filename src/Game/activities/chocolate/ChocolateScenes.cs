namespace Game;

/// <summary>The scenes of the chocolate chain after the making scene, in the order they are played.</summary>
public static class ChocolateScenes
{
    public const string Making = SceneNames.Making_Scene_Chocolate;
    public const string Moulding = "Chocolate_Molding";
    public const string Freezer = "Chocolate_Freezer";
    public const string Eating = "Chocolate_Eating";
    /// <summary>Where the chain ends: the level-complete scene of the coin wallet.</summary>
    public const string LevelComplete = "LevelComplete";

    /// <summary>The chocolate shapes of the selection screen, in its order (the 1-based choice indexes this).</summary>
    public static readonly string[] Shapes = { "heart", "star", "flower", "fish", "bear" };

    /// <summary>The colour pair of each shape's mould (fill, shade), as <see cref="Shapes"/>.</summary>
    public static readonly (string fill, string shade)[] MouldColours =
    {
        ("#FFB3D9", "#F28DC0"), ("#FFD93B", "#F2A91A"), ("#D9B8FF", "#B893F0"), ("#A8DDFF", "#7CC0F0"), ("#4FD6B8", "#2FAE92"),
    };
}
