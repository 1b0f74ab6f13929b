namespace Game.Activities.CottonCandy;

/// <summary>The names and choices the cotton candy scene's components agree on.</summary>
public static class CottonCandyChain
{
    /// <summary>The machine's trigger: only a trigger object of this name takes sugar, colour and the stick.</summary>
    public const string MachineTrigger = "collider_stove";
    public const string SugarBottle = "Sugar_Bottle_Drag";
    public const string ColourBottleTag = "color_bottle";
    /// <summary>The stick, and its contact collider (near the floss end) that tells the machine the stick is in.</summary>
    public const string Stick = "cotton_Stick";
    public const string StickContact = "cotton_Stick_Coll";
    /// <summary>The closed cap drawn on the colour bottle, and the cap that opens.</summary>
    public const string ColourCapClosed = "colr-bottle-cap-demo";
    public const string ColourCap = "colr-bottle-cap";
    public const string ToppingTag = "topping";
    /// <summary>The stick's tag in the decoration area, where toppings dragged off it are thrown away.</summary>
    public const string CandyTag = "eat";
    /// <summary>Local x of the decoration area.</summary>
    public const float DecorationX = 12.8f;

    /// <summary>The shapes, in the order of the selection screen (the 1-based mould number indexes this).</summary>
    public static readonly string[] Shapes = { "Bear", "Bird", "Heart", "Round", "UniCorn" };
    /// <summary>The shape the stick is laid out with, kept for a mould number outside the five.</summary>
    public const int LaidOutShape = 3;

    /// <summary>The index in <see cref="Shapes"/> of the shape on the stick for a mould number.</summary>
    public static int ShapeOnStick(int mould) => mould >= 1 && mould <= Shapes.Length ? mould - 1 : LaidOutShape;

    /// <summary>The floss colours, in the order of the colour grid (colour number − 1): name, fill, shade.</summary>
    public static readonly (string name, string fill, string shade)[] Colours =
    {
        ("pink", "#FFB3D9", "#F28DC0"),
        ("blue", "#A8DDFF", "#7CC0F0"),
        ("lilac", "#D9B8FF", "#B893F0"),
        ("lemon", "#FFE680", "#F2C94A"),
        ("mint", "#A6EBD9", "#6FD1B8"),
    };
}
