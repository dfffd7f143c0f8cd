using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Utils;

namespace EmojiEras.Desktop;

/// <summary>
/// What the game leaves behind when an exception reaches the top: a text file in the data folder with the
/// version, the system, the exception with its stack and the last log lines, so that a crash can be told
/// apart from the next one and fixed.
/// </summary>
internal static class CrashReport
{
    public const int ExitCode = 70;
    public const int LogLines = 50;

    /// <summary>Writes the report and returns its path; null when not even that could be written.</summary>
    public static string? Write(string folder, Exception crash, IReadOnlyList<string> lastLines, DateTimeOffset now)
    {
        var stamp = now.UtcDateTime.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        try
        {
            Directory.CreateDirectory(folder);
            var path = FreeName(Path.Combine(folder, $"crash-{stamp}"));
            File.WriteAllText(path, Text(crash, lastLines, now));
            return path;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    internal static string Text(Exception crash, IReadOnlyList<string> lastLines, DateTimeOffset now)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"Emoji Eras {GameVersion.Current} crashed at {now.UtcDateTime:yyyy-MM-dd HH:mm:ss} UTC");
        text.AppendLine(CultureInfo.InvariantCulture, $"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}");
        text.AppendLine();
        text.AppendLine(crash.ToString());
        text.AppendLine();
        var shown = lastLines.Skip(Math.Max(0, lastLines.Count - LogLines)).ToList();
        text.AppendLine(CultureInfo.InvariantCulture, $"The last {shown.Count} log lines:");
        foreach (var line in shown)
        {
            text.AppendLine(line);
        }

        return text.ToString();
    }

    // Two crashes in one millisecond (a crash while reporting one) must not share a file.
    private static string FreeName(string stem)
    {
        for (var attempt = 0; ; attempt++)
        {
            var candidate = (attempt == 0 ? stem : $"{stem}-{attempt}") + ".txt";
            if (!File.Exists(candidate))
            {
                return candidate;
            }
        }
    }
}
