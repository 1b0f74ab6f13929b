
namespace Game.Promo;

/// <summary>
/// The list of the more-apps page: entries are copies of <see cref="EntryTemplate"/> laid out in rows of
/// <see cref="Columns"/> under <see cref="Content"/>; the arrows scroll it a row at a time.
/// </summary>
public sealed class MoreAppsList : GameComponent
{
    public const int Columns = 3, VisibleRows = 2;
    public const float CellWidth = 250, CellHeight = 260;

    public SceneObject? EntryTemplate { get; set; }
    public SceneObject? Content { get; set; }
    private int itemsAdded;
    private int firstRow;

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
            if (item.LoadingPicture is { } load) StartSequence(ShowWhenLoaded(view, load));
            if (view.TapButton is not null && item.TapAction is not null) view.TapButton.Tapped.Add(item.TapAction);
        }
        itemsAdded++;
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

    /// <summary>Shows only the rows in view.</summary>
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
    }
}
