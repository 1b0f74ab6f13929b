namespace Game.Activities.Candy;

/// <summary>The candy chain's shapes, its moulding scenes and mould colours (its scenes are in <see cref="SceneNames"/>).</summary>
public static class CandyChain
{
    /// <summary>The candy shapes of the selection screen, in its order (the 1-based choice indexes this).</summary>
    public static readonly string[] Shapes = ChocolateChain.Shapes;

    /// <summary>The moulding scene of each shape, in the order of <see cref="Shapes"/>.</summary>
    public static readonly string[] MouldingScenes =
    {
        SceneNames.CandyMoldingHeart, SceneNames.CandyMoldingStar, SceneNames.CandyMoldingFlower,
        SceneNames.CandyMoldingFish, SceneNames.CandyMoldingBear,
    };

    /// <summary>The colour pair of each shape's mould (fill, shade), as <see cref="Shapes"/>.</summary>
    public static readonly (string fill, string shade)[] MouldColours = ChocolateChain.MouldColours;
}

/// <summary>
/// The seven candy colours, numbered as the colour grid passes them (1 green, 2 yellow, 3 purple, 4 orange,
/// 5 red, 6 pink, 7 rainbow). A plain colour paints the candy drawings through their colour placeholders; the
/// rainbow has drawings of its own.
/// </summary>
public static class CandyColours
{
    public const int Rainbow = 7;

    public static readonly (string name, string fill, string shade)[] All =
    {
        ("green", "#7ED957", "#52B038"),
        ("yellow", "#FFD93B", "#F2A91A"),
        ("purple", "#A66BFF", "#7E47D9"),
        ("orange", "#FF9A2E", "#E0761A"),
        ("red", "#F2384A", "#C21F34"),
        ("pink", "#FF5C8A", "#D93A6B"),
        ("rainbow", "#FF5C8A", "#D93A6B"),
    };

    /// <summary>The bands of the rainbow, red to violet (fill colours).</summary>
    public static readonly string[] RainbowBands = { "#F2384A", "#FF9A2E", "#FFD93B", "#7ED957", "#4AA8FF", "#A66BFF" };

    public static int Count => All.Length;

    /// <summary>The drawing <c>art</c> (for example "candy/candy_heart") in colour <paramref name="clr"/> (1-based).</summary>
    public static Sprite Art(string art, int clr)
        => clr == Rainbow ? new Sprite(art + "_rainbow") : Sprite.Tinted(art, All[clr - 1].fill, All[clr - 1].shade);

    /// <summary>The colours the particles of colour <paramref name="clr"/> take: the colour itself, or every band of the rainbow.</summary>
    public static Color[] Particles(int clr)
        => clr == Rainbow ? RainbowBands.Select(Color.FromHex).ToArray() : new[] { Color.FromHex(All[clr - 1].fill) };

    /// <summary>Shows every object of the colour set of <paramref name="clr"/> (1 to 7); any other number shows none.</summary>
    public static void ShowSet(int clr, params SceneObject?[][] sets)
    {
        if (clr < 1 || clr > sets.Length) return;
        foreach (var o in sets[clr - 1]) StepActions.Show(o);
    }
}
