namespace Engine.Platform;

/// <summary>Saving files the game keeps in its data folder (caches, say) so that a crash never leaves one half-written.</summary>
public static class DataFiles
{
    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="bytes"/>: a reader, or the next start after a crash,
    /// sees the old contents or the new, never a mix.
    /// </summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes) => AtomicFile.Replace(path, bytes);

    /// <summary>Deletes temporary files left beside <paramref name="path"/> by a run that died while saving it.</summary>
    public static void DeleteStaleTemps(string path) => AtomicFile.DeleteStaleTemps(path);
}
