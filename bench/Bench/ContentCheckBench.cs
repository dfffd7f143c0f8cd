using System.Diagnostics;
using Content;

namespace EmojiEras.Bench;

/// <summary>
/// What reading and checking the content costs at every start: the first run pays the JIT as a start
/// does, the repeats show the work itself; the check alone is timed on content already read.
/// </summary>
internal static class ContentCheckBench
{
    private const int Repeats = 20;

    public static void Run()
    {
        var assets = ContentLoader.AssetsDirectory;
        var clock = Stopwatch.StartNew();
        var read = ContentReader.Read(assets, []);
        var firstRead = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        ContentChecker.Check(read);
        var firstCheck = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        var (content, _) = ContentChecker.ReadChecked(assets);
        var first = clock.Elapsed.TotalMilliseconds;

        var reads = new List<double>();
        var checks = new List<double>();
        var solves = new List<double>();
        for (var i = 0; i < Repeats; i++)
        {
            clock.Restart();
            ContentChecker.ReadChecked(assets);
            reads.Add(clock.Elapsed.TotalMilliseconds);
            clock.Restart();
            ContentChecker.Check(content);
            checks.Add(clock.Elapsed.TotalMilliseconds);
            clock.Restart();
            CampaignChecks.Figures(content);
            solves.Add(clock.Elapsed.TotalMilliseconds);
        }

        Console.WriteLine($"content: first read {firstRead:F1} ms, first check {firstCheck:F1} ms, then the start's whole read and check {first:F1} ms");
        Console.WriteLine($"  read and check again, median {Median(reads):F1} ms; the check alone, median {Median(checks):F1} ms, of which the solver {Median(solves):F1} ms");
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
