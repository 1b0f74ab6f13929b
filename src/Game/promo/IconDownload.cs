namespace Game.Promo;

/// <summary>
/// Fetches one icon into a promotion cache without holding up a frame: the download and the decoding run
/// in the background while the sequence waits. Only a real picture within the limits is kept (an error
/// page, a truncated file or a picture bomb is refused and logged), and it replaces the cache file
/// atomically, so the cache always holds the last good icon.
/// </summary>
public sealed class IconDownload
{
    public static WebOptions DownloadOptions { get; set; } = new() { MaxBytes = PictureLimits.Default.MaxBytes, Timeout = TimeSpan.FromSeconds(15) };

    /// <summary>An icon is checked (and a still one re-encoded) at no more than this a side: more than any promotion draws it.</summary>
    public const int CheckedSize = 512;

    /// <summary>The limits an icon is checked with: every row and frame is read, but no more is kept than is drawn.</summary>
    public static PictureLimits CheckLimits { get; } = PictureLimits.Default with
    {
        DrawnWidth = CheckedSize, DrawnHeight = CheckedSize, MaxDecodedBytes = PromotionPictures.MaxPictureBytes,
    };

    /// <summary>True once the icon was written to the cache.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>Why it was not, when it was not.</summary>
    public string? Error { get; private set; }

    /// <summary>
    /// Downloads <paramref name="url"/> into <paramref name="path"/>. With <paramref name="asJpeg"/> a still picture is
    /// stored re-encoded as JPEG (an animated one keeps its own bytes, so that it still moves); otherwise the
    /// received bytes are stored unchanged.
    /// </summary>
    public IEnumerator<Wait> Run(string url, string path, bool asJpeg, string logPrefix)
    {
        var request = Services.Current.Web.GetBytes(url, DownloadOptions);
        yield return Wait.Until(() => request.IsDone);
        if (request.Error is not null || request.Bytes is null)
        {
            Fail($"{logPrefix}icon download failed: {request.Error ?? "no body"} ({url})");
            yield break;
        }
        var bytes = request.Bytes;
        var decode = Services.Current.Pictures.Decode(bytes, CheckLimits, jpegCopy: asJpeg);
        yield return Wait.Until(() => decode.IsDone);
        if (decode.Picture is null)
        {
            Fail($"{logPrefix}icon refused: {decode.Error} ({url})");
            yield break;
        }
        var stored = asJpeg && decode.Jpeg is { } jpeg ? jpeg : bytes;
        if (!PromotionCacheFiles.Write(path, stored))
        {
            Error = "not written";
            yield break;
        }
        PromotionPictures.Forget(path);
        Succeeded = true;
    }

    private void Fail(string message)
    {
        Error = message;
        Log.Warning(message);
    }
}
