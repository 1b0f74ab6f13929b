using Engine.Platform;

namespace Engine.Testing.Fakes;

/// <summary>The user's folders for tests: a pictures folder of the test's own (made when written to), and the folders asked to be shown.</summary>
public sealed class FakeUserFolders(string? pictures) : IUserFolders
{
    private readonly List<string> _revealed = new();

    public string? Pictures { get; set; } = pictures;

    /// <summary>The folders opened so far.</summary>
    public IReadOnlyList<string> Revealed => _revealed;

    public bool Reveal(string folder)
    {
        _revealed.Add(folder);
        return Directory.Exists(folder);
    }
}
