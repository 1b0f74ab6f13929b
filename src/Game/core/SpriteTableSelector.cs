using Engine;

namespace Game.Core;

public enum SpriteTableEntryNumber { Item1 = 1, Item2 = 2 }
public enum SpriteTableSubEntryNumber { SubItem1 = 1, SubItem2, SubItem3, SubItem4, SubItem5 }
public enum SpriteTableColorNumber { Color1 = 1, Color2, Color3, Color4, Color5 }

public sealed class SpriteTableColorSet
{
    public Sprite[] Sprites { get; set; } = Array.Empty<Sprite>();
}

public sealed class SpriteTableSubEntry
{
    public SpriteTableColorSet ColorSet { get; set; } = new();
}

public sealed class SpriteTableEntry
{
    public SpriteTableSubEntry[] SubEntries { get; set; } = Array.Empty<SpriteTableSubEntry>();
}

/// <summary>
/// Shows one sprite of a three-level table, chosen by three 1-based selectors, every frame. A selector
/// that points past its table (the table is editor data) leaves the shown sprite as it is.
/// </summary>
public sealed class SpriteTableSelector : GameComponent
{
    public SpriteTableEntry[] Entries { get; set; } = Array.Empty<SpriteTableEntry>();
    public SpriteTableEntryNumber EntryNumber { get; set; } = SpriteTableEntryNumber.Item1;
    public SpriteTableSubEntryNumber SubEntryNumber { get; set; } = SpriteTableSubEntryNumber.SubItem1;
    public SpriteTableColorNumber ColorNumber { get; set; } = SpriteTableColorNumber.Color1;

    protected override void Update()
    {
        var renderer = GetComponent<SpriteDrawer>();
        if (renderer is null) return;
        var sub = At(At(Entries, (int)EntryNumber)?.SubEntries, (int)SubEntryNumber);
        var sprite = At(sub?.ColorSet?.Sprites, (int)ColorNumber);
        if (sprite is not null) renderer.Sprite = sprite;
    }

    private static T? At<T>(T[]? table, int oneBased) where T : class
        => table is not null && oneBased >= 1 && oneBased <= table.Length ? table[oneBased - 1] : null;
}
