using System.Globalization;

namespace EmojiEras.Bench;

/// <summary>
/// The stress bench over a range of item counts, in a window, with the raw loop beside each; writes the
/// figures as CSV and the frame-time plot as PNG: `xvfb-run -a dotnet run -c Release --project bench/Bench -- sweep docs`.
/// </summary>
internal static class SweepBench
{
    private static readonly int[] Counts = [0, 50, 100, 200, 300, 500, 1000];

    public static int Run(string[] args)
    {
        var folder = args.Length > 0 ? args[0] : ".";
        Directory.CreateDirectory(folder);
        var rows = new List<PlotRow>();
        foreach (var count in Counts)
        {
            // The large fields take seconds a frame before the work is done, so they get fewer frames.
            var frames = count >= 500 ? 8 : 60;
            var result = StressBench.Measure(new StressOptions(count, Headless: false, frames, Moving: 0));
            result.Print(Console.Out);
            rows.Add(new PlotRow(count, StressResult.Median(result.Full), StressResult.Median(result.Raw!.Full), StressResult.Median(result.Logic)));
        }

        var csv = Path.Combine(folder, "performance-sweep.csv");
        File.WriteAllLines(csv, ["items,game_ms,raw_ms,logic_ms", .. rows.Select(Csv)]);
        var png = Path.Combine(folder, "performance-frame-time.png");
        FramePlot.Write(png, rows);
        Console.WriteLine($"wrote {csv} and {png}");
        return 0;
    }

    private static string Csv(PlotRow row) =>
        string.Create(CultureInfo.InvariantCulture, $"{row.Items},{row.GameMs:F3},{row.RawMs:F3},{row.LogicMs:F3}");
}
