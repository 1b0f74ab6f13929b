
namespace Game.Promo;

public sealed class MoreAppsPageCache : PromotionCachePaths<MoreAppsPageCache>, IPromotionCacheOwner
{
    public const string DescriptorFileName = "Pexlar_MoreApps.json";
    public static PromotionCacheFiles Files { get; } = new(DescriptorFileName, "MoreAppIcon_", ".png");
}

/// <summary>The more-apps page's descriptor (the running game stays in its list and is skipped when listing).</summary>
public sealed class MoreAppsDescriptor : CrossPromotionDescriptor { }

/// <summary>One built-in game of the more-apps page.</summary>
public sealed class BuiltInGame
{
    public Sprite? AppIcon;
    public string AppName = "";
    public string AppId = "";
}

/// <summary>The games the more-apps page lists before (or without) a descriptor.</summary>
public sealed class MoreAppsBuiltInGames : GameComponent
{
    public List<BuiltInGame> AndroidApps = new();
    public List<BuiltInGame> IosApps = new();
}

/// <summary>One entry of the list: what it shows and what its button does.</summary>
public sealed class MoreAppsEntry
{
    public Sprite? Icon;
    /// <summary>A cached icon being read, shown when it is ready.</summary>
    public PictureLoad? LoadingPicture;
    public Action? TapAction;
    public string AppName = "";
}

/// <summary>An entry's parts.</summary>
public sealed class MoreAppsEntryView : GameComponent
{
    public ScreenImage? Icon;
    public ScreenPicture? PictureView;
    public TextLabel? NameLabel;
    public ScreenButton? TapButton;
}

/// <summary>
/// The list of the more-apps page: entries are copies of <see cref="EntryTemplate"/> laid out in rows of
/// <see cref="Columns"/> under <see cref="Content"/>; the arrows scroll it a row at a time.
/// </summary>
public sealed class MoreAppsList : GameComponent
{
    public const int Columns = 3, VisibleRows = 2;
    public const float CellWidth = 300, CellHeight = 300;

    public SceneObject? EntryTemplate;
    public SceneObject? Content;
    public int ItemsAdded;
    private int _firstRow;

    public int ItemCount => ItemsAdded;
    public int FirstRow => _firstRow;

    public void AddItem(MoreAppsEntry item)
    {
        if (!Alive(EntryTemplate) || !Alive(Content)) return;
        var entry = Copy(EntryTemplate, Content.Transform);
        entry.Name = "MoreApps_Item_" + ItemsAdded;
        int row = ItemsAdded / Columns, column = ItemsAdded % Columns;
        entry.Transform.LocalPosition = new Vector3((column - (Columns - 1) / 2f) * CellWidth, -row * CellHeight, 0);
        entry.SetShown(true);
        var view = entry.GetComponent<MoreAppsEntryView>();
        if (view is not null)
        {
            if (view.NameLabel is not null) view.NameLabel.Text = item.AppName;
            if (view.Icon is not null)
            {
                view.Icon.Sprite = item.Icon;
                view.Icon.Enabled = item.Icon is not null;
            }
            if (item.LoadingPicture is { } load) StartSequence(ShowWhenLoaded(view, load));
            if (view.TapButton is not null && item.TapAction is not null) view.TapButton.Tapped.Add(item.TapAction);
        }
        ItemsAdded++;
        Place();
    }

    private static IEnumerator<Wait> ShowWhenLoaded(MoreAppsEntryView view, PictureLoad load)
    {
        yield return Wait.Until(() => load.IsDone);
        if (!Alive(view) || view.PictureView is null) yield break;
        view.PictureView.Picture = load.Picture;
        view.PictureView.Enabled = load.Picture is not null;
        if (view.Icon is not null && load.Picture is not null) view.Icon.Enabled = false;
    }

    public void ClearList()
    {
        if (Alive(Content))
            for (int i = Content.Transform.ChildCount - 1; i >= 0; i--)
            {
                var child = Content.Transform.GetChild(i);
                child.Owner.SetShown(false);
                child.SetParent(null);
                Destroy(child.Owner);
            }
        ItemsAdded = 0;
        _firstRow = 0;
        Place();
    }

    /// <summary>Bound to the arrows: moves the list by whole rows, within its length.</summary>
    public void Scroll(int rows)
    {
        int rowCount = (ItemsAdded + Columns - 1) / Columns;
        _firstRow = Math.Clamp(_firstRow + rows, 0, Math.Max(0, rowCount - VisibleRows));
        Place();
    }

    public void ScrollUp() => Scroll(-1);

    public void ScrollDown() => Scroll(1);

    /// <summary>Shows only the rows in view.</summary>
    private void Place()
    {
        if (!Alive(Content)) return;
        Content.Transform.LocalPosition = new Vector3(Content.Transform.LocalPosition.X, _firstRow * CellHeight, 0);
        var t = Content.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            int row = i / Columns;
            t.GetChild(i).Owner.SetShown(row >= _firstRow && row < _firstRow + VisibleRows);
        }
    }
}
