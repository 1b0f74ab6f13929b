
namespace Engine.Platform;

/// <summary>
/// Replaces a file so that a reader (or the next start after a crash or power loss) sees either
/// the old contents or the new, never a mix: write a temporary file in the same folder, flush it
/// to the disk, rename it over the target, then flush the folder so the rename itself is durable.
/// </summary>
internal static class AtomicFile
{
    private const string TempMarker = ".tmp-";
    private static int s_counter;

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/> atomically and durably.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = $"{path}{TempMarker}{Environment.ProcessId}-{Interlocked.Increment(ref s_counter)}";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }

        FlushFolder(folder);
    }

    /// <summary>
    /// Deletes temporary files left next to <paramref name="path"/> by a process that died
    /// before renaming them. Files of processes still running are left alone.
    /// </summary>
    public static void DeleteStaleTemps(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder))
        {
            return;
        }

        var prefix = Path.GetFileName(path) + TempMarker;
        foreach (var temp in Directory.EnumerateFiles(folder, prefix + "*"))
        {
            var rest = Path.GetFileName(temp)[prefix.Length..];
            var dash = rest.IndexOf('-');
            if (dash > 0 && int.TryParse(rest[..dash], out var pid) && !IsRunning(pid))
            {
                TryDelete(temp);
            }
        }
    }

    private static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId)
        {
            return true;
        }

        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    /// <summary>
    /// Flushes a folder's entries (the rename) to the disk. .NET cannot open a folder as a file, so this
    /// takes a native call, which the engine does not make: the host installs one (the desktop does);
    /// without it the file itself is still flushed before the rename, and only a power cut right after
    /// a save could lose that save.
    /// </summary>
    internal static Action<string>? FolderFlusher { get; set; }

    private static void FlushFolder(string folder) => FolderFlusher?.Invoke(folder);
}
