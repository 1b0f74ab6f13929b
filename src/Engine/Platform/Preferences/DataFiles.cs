using System.Globalization;
using System.Text;

namespace Engine.Platform;

/// <summary>
/// Saving files the game keeps in its data folder (caches, say) so that a crash never leaves one half-written, and
/// reading them back within a size limit.
/// </summary>
public static class DataFiles
{
    /// <summary>
    /// Reads the text of <paramref name="path"/> (UTF-8 unless a byte order mark says otherwise); null when there is
    /// nothing there. Throws an <see cref="IOException"/> that says why, without reading it, when a folder stands in
    /// its place or the file is over <paramref name="maxBytes"/> (a file that grows past it while read is refused too).
    /// An empty file (or one that is not a regular file, such as a named pipe, whose size is 0) is never opened, so
    /// reading cannot wait on it: its text is empty.
    /// </summary>
    public static string? ReadText(string path, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        if (Directory.Exists(path))
        {
            throw new IOException($"{path} is a folder, not a file");
        }

        var file = new FileInfo(path);
        if (!file.Exists)
        {
            return null;
        }

        if (file.Length > maxBytes)
        {
            throw TooLarge(path, file.Length, maxBytes);
        }

        if (file.Length == 0)
        {
            return "";
        }

        var bytes = new byte[maxBytes + 1];
        var length = 0;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            for (int read; length < bytes.Length && (read = stream.Read(bytes, length, bytes.Length - length)) > 0;)
            {
                length += read;
            }
        }

        if (length > maxBytes)
        {
            throw TooLarge(path, length, maxBytes);
        }

        using var reader = new StreamReader(new MemoryStream(bytes, 0, length), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static IOException TooLarge(string path, long length, int maxBytes) => new(string.Create(CultureInfo.InvariantCulture,
        $"{Path.GetFileName(path)} is {length} bytes, over the limit of {maxBytes} bytes; not read"));

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="bytes"/>: a reader, or the next start after a crash,
    /// sees the old contents or the new, never a mix.
    /// </summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes) => AtomicFile.Replace(path, bytes);

    /// <summary>Deletes temporary files left beside <paramref name="path"/> by a run that died while saving it.</summary>
    public static void DeleteStaleTemps(string path) => AtomicFile.DeleteStaleTemps(path);
}
