using Engine.Platform;

namespace Engine.Testing.Fakes;

/// <summary>
/// Opens nothing: records every URL asked for, and accepts the ones <see cref="SystemUrlOpener"/>
/// would (absolute http and https) unless <see cref="Fail"/> is set.
/// </summary>
public sealed class FakeUrlOpener : IUrlOpener
{
    private readonly List<string> _requested = [];
    private readonly List<string> _opened = [];

    /// <summary>When true, even valid URLs are answered false, as when no browser starts.</summary>
    public bool Fail { get; set; }

    /// <summary>Every URL asked for, in order.</summary>
    public IReadOnlyList<string> Requested => _requested;

    /// <summary>The URLs that were accepted, in order.</summary>
    public IReadOnlyList<string> Opened => _opened;

    /// <inheritdoc/>
    public bool Open(string url)
    {
        _requested.Add(url);
        if (Fail || !WebUrl.TryParse(url, out _, out _))
        {
            return false;
        }

        _opened.Add(url);
        return true;
    }
}
