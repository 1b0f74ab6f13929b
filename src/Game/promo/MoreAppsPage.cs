using Game;
using Pexlar.SelfCrossPromo;

namespace Pexlar.MoreAppsPage;

public sealed class Utils : PromoUtils<Utils>, IPromoFiles
{
    public const string MORE_APPS_FILENAME = "Pexlar_MoreApps.json";
    public static PromoCacheFiles Files { get; } = new(MORE_APPS_FILENAME, "MoreAppIcon_", ".png");
}

/// <summary>The more-apps page's descriptor (the running game stays in its list and is skipped when listing).</summary>
public sealed class MoreAppsDescriptor : CrossPromoDescriptor { }

/// <summary>One built-in game of the more-apps page.</summary>
public sealed class ItemElement
{
    public Sprite? AppIcon;
    public string AppName = "";
    public string AppId = "";
}

/// <summary>The games the more-apps page lists before (or without) a descriptor.</summary>
public sealed class ItemLoader : GameComponent
{
    public List<ItemElement> AndroidApps = new();
    public List<ItemElement> IosApps = new();
}

/// <summary>One entry of the list: what it shows and what its button does.</summary>
public sealed class ItemContainer
{
    public Sprite? sprite;
    /// <summary>A cached icon being read, shown when it is ready.</summary>
    public PictureLoad? picture;
    public Action? btnAction;
    public string appName = "";
}

/// <summary>An entry's parts.</summary>
public sealed class ItemView : GameComponent
{
    public ScreenImage? icon;
    public ScreenPicture? picture;
    public TextLabel? appName;
    public ScreenButton? btn;
}

/// <summary>
/// The list of the more-apps page: entries are copies of <see cref="_itemPrefab"/> laid out in rows of
/// <see cref="Columns"/> under <see cref="_fitter"/>; the arrows scroll it a row at a time.
/// </summary>
public sealed class MoreAppsScrollController : GameComponent
{
    public const int Columns = 3, VisibleRows = 2;
    public const float CellWidth = 300, CellHeight = 300;

    public SceneObject? _itemPrefab;
    public SceneObject? _fitter;
    public int _itemCount;
    private int _firstRow;

    public int ItemCount => _itemCount;
    public int FirstRow => _firstRow;

    public void AddItem(ItemContainer item)
    {
        if (!Alive(_itemPrefab) || !Alive(_fitter)) return;
        var entry = Copy(_itemPrefab, _fitter.Transform);
        entry.Name = "MoreApps_Item_" + _itemCount;
        int row = _itemCount / Columns, column = _itemCount % Columns;
        entry.Transform.LocalPosition = new Vector3((column - (Columns - 1) / 2f) * CellWidth, -row * CellHeight, 0);
        entry.SetShown(true);
        var view = entry.GetComponent<ItemView>();
        if (view is not null)
        {
            if (view.appName is not null) view.appName.Text = item.appName;
            if (view.icon is not null)
            {
                view.icon.Sprite = item.sprite;
                view.icon.Enabled = item.sprite is not null;
            }
            if (item.picture is { } load) StartSequence(ShowWhenLoaded(view, load));
            if (view.btn is not null && item.btnAction is not null) view.btn.Tapped.Add(item.btnAction);
        }
        _itemCount++;
        Place();
    }

    private static IEnumerator<Wait> ShowWhenLoaded(ItemView view, PictureLoad load)
    {
        yield return Wait.Until(() => load.IsDone);
        if (!Alive(view) || view.picture is null) yield break;
        view.picture.Picture = load.Picture;
        view.picture.Enabled = load.Picture is not null;
        if (view.icon is not null && load.Picture is not null) view.icon.Enabled = false;
    }

    public void ClearList()
    {
        if (Alive(_fitter))
            for (int i = _fitter.Transform.ChildCount - 1; i >= 0; i--)
            {
                var child = _fitter.Transform.GetChild(i);
                child.Owner.SetShown(false);
                child.SetParent(null);
                Destroy(child.Owner);
            }
        _itemCount = 0;
        _firstRow = 0;
        Place();
    }

    /// <summary>Bound to the arrows: moves the list by whole rows, within its length.</summary>
    public void Scroll(int rows)
    {
        int rowCount = (_itemCount + Columns - 1) / Columns;
        _firstRow = Math.Clamp(_firstRow + rows, 0, Math.Max(0, rowCount - VisibleRows));
        Place();
    }

    public void Scroll_Up_Btn() => Scroll(-1);

    public void Scroll_Down_Btn() => Scroll(1);

    /// <summary>Shows only the rows in view.</summary>
    private void Place()
    {
        if (!Alive(_fitter)) return;
        _fitter.Transform.LocalPosition = new Vector3(_fitter.Transform.LocalPosition.X, _firstRow * CellHeight, 0);
        var t = _fitter.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            int row = i / Columns;
            t.GetChild(i).Owner.SetShown(row >= _firstRow && row < _firstRow + VisibleRows);
        }
    }
}
