namespace Engine.Platform;

/// <summary>
/// One picture being decoded. Poll <see cref="RequestHandle.IsDone"/>; then either <see cref="Picture"/>
/// is set (with its <see cref="Format"/>, and <see cref="Jpeg"/> when a JPEG copy was asked for and the
/// picture is still) or <see cref="Error"/> says why it was refused.
/// </summary>
public sealed class PictureRequest : RequestHandle
{
    private int _completed;

    public Picture? Picture { get; private set; }
    /// <summary>"png", "jpeg", "webp" or "gif".</summary>
    public string? Format { get; private set; }
    /// <summary>The still picture re-encoded as JPEG, when asked for.</summary>
    public byte[]? Jpeg { get; private set; }
    public string? Error { get; private set; }

    /// <summary>Stores a decoded picture and marks the request done; only the first completion counts.</summary>
    public void Succeed(Picture picture, string format, byte[]? jpeg = null)
    {
        if (Interlocked.Exchange(ref _completed, 1) != 0) return;
        Picture = picture;
        Format = format;
        Jpeg = jpeg;
        MarkDone();
    }

    /// <summary>Stores the reason for a refusal and marks the request done; only the first completion counts.</summary>
    public void Fail(string error)
    {
        if (Interlocked.Exchange(ref _completed, 1) != 0) return;
        Error = error;
        MarkDone();
    }

    /// <summary>For test doubles: completes after <see cref="RequestHandle.IsDone"/> has answered false <paramref name="polls"/> times.</summary>
    internal void After(int polls, Action complete) => CompleteAfterPolls(polls, complete);
}
