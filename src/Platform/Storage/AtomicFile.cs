namespace EmojiEras.Platform.Storage;

/// <summary>
/// Replaces a file so that a crash or a power loss at any moment leaves either the old or the new contents:
/// the bytes go to a temp file in the same folder (a rename never crosses file systems), reach the disk,
/// and only then take the target's name.
/// </summary>
public static class AtomicFile
{
    /// <summary>
    /// Replaces <paramref name="path"/> by way of a temp file beside it, keeping no backup: for files the game
    /// can make again, which must still never be left cut short by a full disk or a crash.
    /// </summary>
    public static void Replace(string path, byte[] bytes)
    {
        var tempPath = $"{path}.tmp-{Environment.ProcessId}";
        DeleteQuietly(tempPath);
        try
        {
            WriteToDisk(tempPath, bytes);
            File.Move(tempPath, path, overwrite: true);
        }
        catch
        {
            DeleteQuietly(tempPath);
            throw;
        }

        // Until the folder's entries reach the disk, a power loss can undo the rename.
        DirectorySync.TryFlush(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <param name="beforeReplace">Runs between the temp write and the rename; tests throw from it to act out a crash.</param>
    internal static void Write(string path, string backupPath, string tempPath, byte[] bytes, Action? beforeReplace)
    {
        try
        {
            WriteToDisk(tempPath, bytes);
            beforeReplace?.Invoke();
            MoveIntoPlace(tempPath, path, backupPath);
        }
        catch
        {
            DeleteQuietly(tempPath);
            throw;
        }
        DirectorySync.TryFlush(Path.GetDirectoryName(path)!);
    }

    internal static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done about a file the folder will not let go of.
        }
    }

    private static void WriteToDisk(string tempPath, byte[] bytes)
    {
        using var stream = new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private static void MoveIntoPlace(string tempPath, string path, string backupPath)
    {
        if (File.Exists(path))
        {
            File.Replace(tempPath, path, backupPath, ignoreMetadataErrors: true);
            return;
        }
        File.Move(tempPath, path);
    }
}
