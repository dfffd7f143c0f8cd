using System.Diagnostics;
using System.Globalization;

namespace EmojiEras.Bench;

/// <summary>
/// Start-up side by side: a game program (the packed release, or any build) run to its first drawn frame and
/// out (<c>--frames 1</c>), in turn with this bench's raw window loading the same atlas (<c>window 1</c>), each
/// pair's ratio kept so a drift of the machine's speed touches both alike: first starts, each on a fresh data
/// folder, then later starts on a folder a first start filled. Both need a display.
/// </summary>
internal static class StartupBench
{
    public static int Run(string[] args)
    {
        if (args.Length == 0 || !File.Exists(args[0]))
        {
            Console.Error.WriteLine("usage: startup GAME_PROGRAM [PAIRS]: the game program to start, such as the unpacked release's EmojiEras");
            return 2;
        }

        var pairs = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 15;
        var data = Directory.CreateTempSubdirectory("emoji-eras-startup-").FullName;
        try
        {
            var raw = new[] { Environment.ProcessPath!, "window", "1" };

            // Each first start gets a data folder of its own, as a player's first start has; a game that bakes
            // its typeface on a first start pays for it in every one of these pairs.
            var first = Pairs(pairs, i => Game(args[0], Path.Combine(data, $"first-{i}")), raw);
            Report("first start (fresh data folder each)", first);

            // The first starts left bakes in their folders; the later starts all share one that has them.
            var later = Pairs(pairs, _ => Game(args[0], Path.Combine(data, "first-0")), raw);
            Report("later start to its first frame", later);
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static string[] Game(string program, string data) => [program, "--frames", "1", "--data-dir", data];

    private static (double[] Game, double[] Raw, double[] Ratios) Pairs(int pairs, Func<int, string[]> game, string[] raw)
    {
        var gameTimes = new double[pairs];
        var rawTimes = new double[pairs];
        var ratios = new double[pairs];
        for (var i = 0; i < pairs; i++)
        {
            gameTimes[i] = Seconds(game(i));
            rawTimes[i] = Seconds(raw);
            ratios[i] = gameTimes[i] / rawTimes[i];
        }

        return (gameTimes, rawTimes, ratios);
    }

    private static void Report(string what, (double[] Game, double[] Raw, double[] Ratios) runs)
    {
        Console.WriteLine($"{what}: game median {Median(runs.Game):F3} s, raw window with the atlas {Median(runs.Raw):F3} s over {runs.Game.Length} pairs");
        Console.WriteLine($"  game / raw, pair by pair: median {Median(runs.Ratios):F2}, from {runs.Ratios.Min():F2} to {runs.Ratios.Max():F2}");
    }

    private static double Seconds(string[] command)
    {
        var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in command.Skip(1))
        {
            start.ArgumentList.Add(arg);
        }

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{command[0]} exited with {process.ExitCode}");
        }

        return clock.Elapsed.TotalSeconds;
    }

    private static double Median(double[] values) => TimingSummary.Percentile([.. values.Order()], 0.5);
}
