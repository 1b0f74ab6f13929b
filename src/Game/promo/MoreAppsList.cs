
namespace Game.Promo;

/// <summary>
/// The list of the more-apps page: entries are copies of <see cref="EntryTemplate"/> laid out in rows of
/// <see cref="Columns"/> under <see cref="Content"/>; the arrows scroll it a row at a time. Only the rows in view
/// and the one on each side of them have their cached icons decoded, and only while the list is shown; the
/// others give theirs up.
/// </summary>
public sealed class MoreAppsList : GameComponent
{
    public const int Columns = 3, VisibleRows = 2;
    public const float CellWidth = 250, CellHeight = 260;

    public SceneObject? EntryTemplate { get; set; }
    public SceneObject? Content { get; set; }
    private int itemsAdded;
    private int firstRow;
    /// <summary>The entries' views, in list order.</summary>
    private readonly List<MoreAppsEntryView> views = new();

    public int ItemCount => itemsAdded;
    public int FirstRow => firstRow;

    public void AddItem(MoreAppsEntry item)
    {
        if (!Alive(EntryTemplate) || !Alive(Content)) return;
        var entry = Copy(EntryTemplate, Content.Transform);
        entry.Name = "MoreApps_Item_" + itemsAdded;
        int row = itemsAdded / Columns, column = itemsAdded % Columns;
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
            view.PictureFile = item.PictureFile;
            views.Add(view);
            if (view.TapButton is not null && item.TapAction is not null) view.TapButton.Tapped.Add(item.TapAction);
        }
        itemsAdded++;
        Place();
    }

    protected override void OnEnabled() => Place();

    /// <summary>A hidden list (the page closed) keeps no icon.</summary>
    protected override void OnDisabled() => WantPictures(int.MinValue);

    protected override void Update()
    {
        foreach (var view in views) view.Poll();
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
        foreach (var view in views) view.Want(false);
        views.Clear();
        itemsAdded = 0;
        firstRow = 0;
        Place();
    }

    /// <summary>Bound to the arrows: moves the list by whole rows, within its length.</summary>
    public void Scroll(int rows)
    {
        int rowCount = (itemsAdded + Columns - 1) / Columns;
        firstRow = Math.Clamp(firstRow + rows, 0, Math.Max(0, rowCount - VisibleRows));
        Place();
    }

    public void ScrollUp() => Scroll(-1);

    public void ScrollDown() => Scroll(1);

    /// <summary>Shows only the rows in view; their icons and those of the rows beside them are asked for.</summary>
    private void Place()
    {
        if (!Alive(Content)) return;
        Content.Transform.LocalPosition = new Vector3(Content.Transform.LocalPosition.X, firstRow * CellHeight, 0);
        var t = Content.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            int row = i / Columns;
            t.GetChild(i).Owner.SetShown(row >= firstRow && row < firstRow + VisibleRows);
        }
        WantPictures(IsLive ? firstRow : int.MinValue);
    }

    /// <summary>Asks for the icons of the rows from <paramref name="first"/> on in view first, then those beside them, and lets the others go.</summary>
    private void WantPictures(int first)
    {
        bool any = first != int.MinValue;
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < views.Count; i++)
            {
                var view = views[i];
                if (!Alive(view)) continue;
                int row = i / Columns;
                bool inView = any && row >= first && row < first + VisibleRows;
                bool near = any && row >= first - 1 && row <= first + VisibleRows;
                if (pass == 0 && inView) view.Want(true);
                else if (pass == 1 && !inView) view.Want(near);
            }
    }
}
