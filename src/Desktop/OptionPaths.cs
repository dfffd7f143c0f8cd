using EmojiEras.Desktop.Input;

namespace EmojiEras.Desktop;

/// <summary>
/// Checks every file and folder the command line names before any window opens, so that a typo costs one
/// line at start rather than a stack trace at the first frame or a lost screenshot at the last.
/// </summary>
internal static class OptionPaths
{
    /// <summary>The first problem found, as one line naming the flag; null when every path is usable.</summary>
    public static string? Problem(DesktopOptions options) =>
        (options.ScriptPath is { } script ? ReadableFile("--script", script, ScriptedPointer.MaxBytes) : null)
        ?? (options.ScreenshotPath is { } shot ? WritablePicture("--screenshot", shot) : null)
        ?? (options.DataDir is { } data ? WritableFolder("--data-dir", data) : null);

    private static string? ReadableFile(string flag, string path, long maxBytes)
    {
        if (Directory.Exists(path))
        {
            return $"{flag}: '{path}' is a folder, not a file";
        }

        if (!File.Exists(path))
        {
            return $"{flag}: there is no file '{path}'";
        }

        if (!RegularFile.Is(path))
        {
            return $"{flag}: '{path}' is not a regular file";
        }

        if (new FileInfo(path).Length > maxBytes)
        {
            return $"{flag}: '{path}' is larger than {maxBytes / (1024 * 1024)} MB";
        }

        return Attempt(flag, path, "cannot be read", () => File.OpenRead(path).Dispose());
    }

    private static string? WritablePicture(string flag, string path)
    {
        if (!string.Equals(Path.GetExtension(path), ".png", StringComparison.OrdinalIgnoreCase))
        {
            return $"{flag}: '{path}' must end in .png";
        }

        if (Directory.Exists(path))
        {
            return $"{flag}: '{path}' is a folder, not a file";
        }

        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        if (Attempt(flag, folder, "cannot be made into a folder", () => Directory.CreateDirectory(folder)) is { } problem)
        {
            return problem;
        }

        // Open without truncating: a picture already there stays as it was until the run writes its own.
        var existed = File.Exists(full);
        return Attempt(flag, path, "cannot be written", () =>
        {
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write))
            {
            }

            if (!existed)
            {
                File.Delete(full);
            }
        });
    }

    private static string? WritableFolder(string flag, string path)
    {
        if (File.Exists(path))
        {
            return $"{flag}: '{path}' is a file, not a folder";
        }

        if (Attempt(flag, path, "cannot be made into a folder", () => Directory.CreateDirectory(path)) is { } problem)
        {
            return problem;
        }

        var probe = Path.Combine(path, $".write-check-{Environment.ProcessId}");
        return Attempt(flag, path, "is not writable", () =>
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
        });
    }

    private static string? Attempt(string flag, string path, string problem, Action action)
    {
        try
        {
            action();
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"{flag}: '{path}' {problem} ({Reason(failure)})";
        }
    }

    private static string Reason(Exception failure) => failure is UnauthorizedAccessException
        ? "permission denied"
        : failure.Message.ReplaceLineEndings(" ").TrimEnd('.');
}
