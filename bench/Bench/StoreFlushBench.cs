using System.Diagnostics;
using System.Text;
using EmojiEras.Platform.Storage;

namespace EmojiEras.Bench;

/// <summary>What one flush of a realistic store costs the main thread, disk sync included.</summary>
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
            Measure(Path.Combine(folder, FilePreferences.FileName));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(string path)
    {
        var store = new FilePreferences(path);
        store.SetInt("level", 12);
        store.SetInt("hint", 30);
        store.SetInt("restart", 2);
        store.SetString("emoji", OpenedEmojiXml());
        Report(path, TimingSummary.Sample(Warmup, Flushes, i => FlushOnce(store, i)));
    }

    // Each flush saves a changed value, as the game's saves do.
    private static double FlushOnce(FilePreferences store, int iteration)
    {
        store.SetInt("iq", iteration);
        long start = Stopwatch.GetTimestamp();
        store.Flush();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void Report(string path, double[] milliseconds) =>
        TimingSummary.Print(
            $"store flush: {Flushes} flushes of {new FileInfo(path).Length} bytes in {Path.GetDirectoryName(path)}", milliseconds);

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
