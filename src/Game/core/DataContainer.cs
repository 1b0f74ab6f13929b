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

/// <summary>Shows one sprite of a three-level table, chosen by three 1-based selectors, every frame.</summary>
public sealed class DataContainer : MonoBehaviour
{
    public MainSelection[] _MainItem = Array.Empty<MainSelection>();
    public MainItem _Main = MainItem.Item1;
    public SubItem _SubItem = SubItem.SubItem1;
    public _Color _color = _Color.Color1;

    protected override void Update()
    {
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer is null) return;
        renderer.sprite = _MainItem[(int)_Main - 1]._SubItem[(int)_SubItem - 1]._ItemColor.itemColor[(int)_color - 1];
    }
}
