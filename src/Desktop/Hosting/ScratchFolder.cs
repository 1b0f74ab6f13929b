namespace Desktop.Hosting;

/// <summary>
/// Raylib saves a screenshot on F12 and records a GIF on Ctrl+F12 into the working directory, and
/// these keys cannot be switched off. While the window is open the working directory is this private
/// folder, whose files are deleted whenever F12 is pressed and when the window closes.
/// </summary>
internal sealed class ScratchFolder : IDisposable
{
    private readonly string _previous;
    public string Path { get; }

    public ScratchFolder()
    {
        _previous = Directory.GetCurrentDirectory();
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"sweet-kitchen-{Environment.ProcessId}");
        Directory.CreateDirectory(Path);
        Directory.SetCurrentDirectory(Path);
    }

    /// <summary>Deletes what Raylib left in the folder.</summary>
    public void Clean()
    {
        try
        {
            foreach (var f in Directory.GetFiles(Path)) File.Delete(f);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    public void Dispose()
    {
        try { Directory.SetCurrentDirectory(_previous); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        try { Directory.Delete(Path, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
