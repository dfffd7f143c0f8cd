using System.Diagnostics;
using System.Text;
using EmojiEras.Platform.Storage;

namespace EmojiEras.Bench;

/// <summary>
/// What one flush of a realistic store costs the main thread: written at once, disk sync included, and handed
/// to the background writer the game uses, whose disk work the main thread no longer waits for.
/// </summary>
internal static class StoreFlushBench
{
    private const int Warmup = 20;
    private const int Flushes = 200;
    private const int OpenedEmoji = 150;

    public static void Run()
    {
        string folder = Path.Combine(Path.GetTempPath(), "emoji-eras-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            Measure(new FilePreferences(Path.Combine(folder, FilePreferences.FileName)), "at once");
            using var background = new FilePreferences(Path.Combine(folder, "background.json"), warn: null, writeInBackground: true);
            Measure(background, "background writer");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(FilePreferences store, string how)
    {
        store.SetInt("level", 12);
        store.SetInt("hint", 30);
        store.SetInt("restart", 2);
        store.SetString("emoji", OpenedEmojiXml());
        double[] milliseconds = TimingSummary.Sample(Warmup, Flushes, i => FlushOnce(store, i));
        store.Drain();
        Report(store.FilePath, how, milliseconds);
    }

    // Each flush saves a changed value, as the game's saves do.
    private static double FlushOnce(FilePreferences store, int iteration)
    {
        store.SetInt("iq", iteration);
        long start = Stopwatch.GetTimestamp();
        store.Flush();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void Report(string path, string how, double[] milliseconds) =>
        TimingSummary.Print(
            $"store flush, {how}: {Flushes} flushes of {new FileInfo(path).Length} bytes in {Path.GetDirectoryName(path)}", milliseconds);

    private static string OpenedEmojiXml()
    {
        var xml = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-16\"?>\n<PlayerStats xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\">\n  <openedEmoji>\n");
        for (int i = 0; i < OpenedEmoji; i++)
        {
            xml.Append("    <string>emoji_").Append(i).Append("</string>\n");
        }
        return xml.Append("  </openedEmoji>\n</PlayerStats>").ToString();
    }
}
