namespace Game.Activities.Chocolate;

/// <summary>
/// The names of the kitchen's objects that the contact steps of the chocolate and candy chains match: the layouts
/// name the objects with them and the steps compare with them (case-sensitive, as saved scripts and tests use them).
/// </summary>
public static class KitchenObjects
{
    /// <summary>The pan's contact on the stove: the jug, the sugar, the chocolate and the colours pour into it.</summary>
    public const string PanContact = "pan_coll";
    public const string JugContact = "jug_coll";
    public const string SugarContact = "sugar_coll";
    public const string ChocolateContact = "chocolate_coll";
    /// <summary>The melted chocolate's pan, poured onto the mould tray.</summary>
    public const string ChocolatePan = "Pan_Choco";
    /// <summary>The mould tray's contact that the chocolate pan pours onto.</summary>
    public const string MouldTrayContact = "Tray_Collider";
    public const string FreezerContact = "Freezer_Collider";
    /// <summary>The serving tray's contact beside the freezer ("trey" is the saved spelling).</summary>
    public const string ServingTrayContact = "trey_collider";
    /// <summary>The candy stove's knob glow and flame, switched off together.</summary>
    public const string StoveGlow = "off_Glow";
    public const string StoveFire = "Fire";
}
