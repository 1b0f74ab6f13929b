using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>
/// Flushes a folder's entries to the disk, so that a file renamed into it survives a power cut. .NET cannot
/// open a folder as a file, so on Linux and macOS this asks the C library; elsewhere it does nothing (NTFS
/// journals renames itself).
/// </summary>
public static class FolderFlush
{
    /// <summary>Makes the engine's safe file writes flush their folder too.</summary>
    public static void Install() => Engine.Platform.FilePreferenceStore.FolderFlusher = Flush;

    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        try
        {
            var fd = Libc.open(folder, Libc.O_RDONLY);
            if (fd < 0) return;
            _ = Libc.fsync(fd);
            _ = Libc.close(fd);
        }
        catch (DllNotFoundException)
        {
        }
        catch (EntryPointNotFoundException)
        {
        }
    }

    private static class Libc
    {
        public const int O_RDONLY = 0;

        [DllImport("libc", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int fd);

        [DllImport("libc", SetLastError = true)]
        public static extern int close(int fd);
    }
}
