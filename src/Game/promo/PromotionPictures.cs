namespace Game.Promo;

/// <summary>
/// The cached icons as pictures, decoded in the background the first time they are shown and kept (by file,
/// while it is unchanged) so that showing the same icon again costs nothing.
/// </summary>
public static class PromotionPictures
{
    private const int MaxKept = 24;
    private static readonly Dictionary<string, (DateTime written, long length, Picture picture)> Kept = new();

    /// <summary>Starts loading the picture of <paramref name="path"/>; a missing or unreadable file gives none.</summary>
    public static PictureLoad Load(string path)
    {
        FileInfo info;
        try { info = new FileInfo(path); }
        catch (Exception e) when (e is ArgumentException or PathTooLongException) { return PictureLoad.Done(null); }
        if (!info.Exists) return PictureLoad.Done(null);
        if (Kept.TryGetValue(path, out var hit) && hit.written == info.LastWriteTimeUtc && hit.length == info.Length)
            return PictureLoad.Done(hit.picture);
        var request = Services.Current.Pictures.DecodeFile(path, PictureLimits.Default);
        return new PictureLoad(request, picture =>
        {
            if (Kept.Count >= MaxKept) Kept.Clear();
            Kept[path] = (info.LastWriteTimeUtc, info.Length, picture);
        }, path);
    }

    /// <summary>Drops what is kept of <paramref name="path"/> (its file changed).</summary>
    public static void Forget(string path) => Kept.Remove(path);

    internal static void ResetStatics() => Kept.Clear();
}

/// <summary>A picture being loaded; poll <see cref="IsDone"/>, then read <see cref="Picture"/> (null for none).</summary>
public sealed class PictureLoad
{
    private readonly PictureRequest? request;
    private readonly Action<Picture>? keep;
    private readonly string? path;
    private bool done;

    internal PictureLoad(PictureRequest? request, Action<Picture>? keep, string? path)
    {
        this.request = request;
        this.keep = keep;
        this.path = path;
    }

    internal static PictureLoad Done(Picture? picture) => new(null, null, null) { done = true, Picture = picture };

    public Picture? Picture { get; private set; }

    public bool IsDone
    {
        get
        {
            if (done) return true;
            if (request is null || !request.IsDone) return false;
            done = true;
            Picture = request.Picture;
            if (Picture is not null) keep?.Invoke(Picture);
            else Log.Warning($"Promotion: cached icon '{path}' could not be shown: {request.Error}");
            return true;
        }
    }
}
