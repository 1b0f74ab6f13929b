using Engine;

namespace Game;

public enum MainItem { Item1 = 1, Item2 = 2 }
public enum SubItem { SubItem1 = 1, SubItem2, SubItem3, SubItem4, SubItem5 }
public enum _Color { Color1 = 1, Color2, Color3, Color4, Color5 }

public sealed class ItemColor
{
    public Sprite[] itemColor = Array.Empty<Sprite>();
}

public sealed class SubCategory
{
    public Sprite? Item;
    public ItemColor _ItemColor = new();
}

public sealed class MainSelection
{
    public SubCategory[] _SubItem = Array.Empty<SubCategory>();
}

/// <summary>
/// Shows one sprite of a three-level table, chosen by three 1-based selectors, every frame. A selector
/// that points past its table (the table is editor data) leaves the shown sprite as it is.
/// </summary>
public sealed class DataContainer : GameComponent
{
    public MainSelection[] _MainItem = Array.Empty<MainSelection>();
    public MainItem _Main = MainItem.Item1;
    public SubItem _SubItem = SubItem.SubItem1;
    public _Color _color = _Color.Color1;

    protected override void Update()
    {
        var renderer = GetComponent<SpriteDrawer>();
        if (renderer is null) return;
        var sub = At(At(_MainItem, (int)_Main)?._SubItem, (int)_SubItem);
        var sprite = At(sub?._ItemColor?.itemColor, (int)_color);
        if (sprite is not null) renderer.Sprite = sprite;
    }

    private static T? At<T>(T[]? table, int oneBased) where T : class
        => table is not null && oneBased >= 1 && oneBased <= table.Length ? table[oneBased - 1] : null;
}
