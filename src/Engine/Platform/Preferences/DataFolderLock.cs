namespace Engine.Platform;

/// <summary>
/// Keeps a data folder to one running copy of the game: an exclusive lock on the file
/// <see cref="FileName"/> inside it, held until disposed. The system lets go of it when the process ends
/// in any way (a crash or a kill included), so a lock is never left behind.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = "running.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>
    /// Why the run goes on with a handicap, or null: the lock is held but its file could not be written (a full
    /// disk), so the saves will fail too until space is freed.
    /// </summary>
    public string? Problem { get; private init; }

    /// <summary>
    /// Takes the lock on <paramref name="folder"/> (which exists); throws <see cref="DataFolderException"/> when
    /// another copy holds it, or when the lock file cannot be made, saying which.
    /// </summary>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        FileStream file;
        try
        {
            // FileShare.None is an exclusive lock on the file that other processes see (flock on Linux and macOS).
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            throw new DataFolderException(
                $"Sweet Kitchen is already running on the data folder {folder}: close that copy first (a second copy would lose progress), or give this one its own folder with --data-dir DIR.", e);
        }
        catch (IOException e)
        {
            throw new DataFolderException(IsDiskFull(e)
                ? $"No space is left on the disk of the data folder {folder}: free some space, or choose another folder with --data-dir DIR."
                : $"The data folder {folder} cannot be used ({e.Message}); choose another with --data-dir DIR.", e);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new DataFolderException($"The data folder {folder} cannot be written to ({e.Message}); choose another with --data-dir DIR.", e);
        }

        // The lock is ours. The process id written into it only helps a person see who holds it: when it cannot
        // be written (a full disk), the run goes on, and says that nothing will be saved until there is room.
        try
        {
            file.SetLength(0);
            file.Write(System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"));
            file.Flush();
            return new DataFolderLock(file);
        }
        catch (IOException e)
        {
            return new DataFolderLock(file)
            {
                Problem = IsDiskFull(e)
                    ? $"No space is left on the disk of the data folder {folder}: the game plays, but progress is not saved until some space is freed."
                    : $"The data folder {folder} could not be written ({e.Message}): the game plays, but progress may not be saved.",
            };
        }
    }

    /// <summary>Another process holds the file (a lock on Linux and macOS, a sharing violation on Windows).</summary>
    internal static bool IsSharingViolation(IOException e) =>
        e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021)
        || e.Message.Contains("being used by another process", StringComparison.Ordinal);

    /// <summary>No space left: ENOSPC on Linux and macOS, a full disk or handle on Windows.</summary>
    internal static bool IsDiskFull(IOException e) =>
        e.HResult is 28 or unchecked((int)0x80070070) or unchecked((int)0x80070027)
        || e.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase);

    /// <summary>Lets go of the lock.</summary>
    public void Dispose()
    {
        // Nothing is buffered (the file is unbuffered), so letting go cannot fail on a full disk.
        try { _file.Dispose(); }
        catch (IOException) { }
    }
}
