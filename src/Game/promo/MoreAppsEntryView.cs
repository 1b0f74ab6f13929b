
namespace Game.Promo;

/// <summary>An entry's parts, and its cached icon: asked for while its row is near, given up when it goes.</summary>
public sealed class MoreAppsEntryView : GameComponent
{
    public ScreenImage? Icon { get; set; }
    public ScreenPicture? PictureView { get; set; }
    public TextLabel? NameLabel { get; set; }
    public ScreenButton? TapButton { get; set; }
    /// <summary>The cached icon file, when the entry has one.</summary>
    public string? PictureFile { get; set; }

    private PictureLoad? loading;
    /// <summary>The icon could not be shown: it is not asked for again.</summary>
    private bool refused;

    /// <summary>Whether the icon is shown or on its way.</summary>
    public bool WantsPicture => loading is not null || PictureView?.Picture is not null;

    /// <summary>Asks for the icon (its row is shown or next to be) or lets it go (the row is further away).</summary>
    internal void Want(bool wanted)
    {
        if (PictureFile is null || PictureView is null) return;
        if (wanted)
        {
            if (!refused && !WantsPicture) loading = PromotionPictures.Load(PictureFile, PictureView);
            return;
        }
        loading?.Cancel();
        loading = null;
        PictureView.Picture = null;
        PictureView.Enabled = false;
        if (Icon is not null) Icon.Enabled = Icon.Sprite is not null;
    }

    /// <summary>Shows the icon once it is decoded.</summary>
    internal void Poll()
    {
        if (loading is null || !loading.IsDone || PictureView is null) return;
        var picture = loading.Picture;
        loading = null;
        refused = picture is null;
        PictureView.Picture = picture;
        PictureView.Enabled = picture is not null;
        if (Icon is not null && picture is not null) Icon.Enabled = false;
    }
}
