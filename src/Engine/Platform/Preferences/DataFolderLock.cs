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

    /// <summary>Takes the lock on <paramref name="folder"/> (which exists); throws <see cref="DataFolderException"/> when another copy holds it.</summary>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None is an exclusive lock on the file that other processes see (flock on Linux and macOS).
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            file.SetLength(0);
            file.Write(System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"));
            file.Flush();
            return new DataFolderLock(file);
        }
        catch (IOException e)
        {
            throw new DataFolderException(
                $"Sweet Kitchen is already running on the data folder {folder}: close that copy first (a second copy would lose progress), or give this one its own folder with --data-dir DIR.", e);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new DataFolderException($"The data folder {folder} cannot be written to ({e.Message}); choose another with --data-dir DIR.", e);
        }
    }

    /// <summary>Lets go of the lock.</summary>
    public void Dispose() => _file.Dispose();
}
