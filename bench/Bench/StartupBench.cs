using System.Diagnostics;
using System.Globalization;

namespace EmojiEras.Bench;

/// <summary>
/// Start-up side by side: a game program (the packed release, or any build) run to its first drawn frame and
/// out (<c>--frames 1</c>), in turn with this bench's raw window loading the same atlas (<c>window 1</c>), each
/// pair's ratio kept so a drift of the machine's speed touches both alike. Both need a display.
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
            var game = new[] { args[0], "--frames", "1", "--data-dir", data };
            var raw = new[] { Environment.ProcessPath!, "window", "1" };

            // The first game start bakes the typeface into the data folder; both then start warm.
            var first = Seconds(game);
            Seconds(raw);
            var gameTimes = new double[pairs];
            var rawTimes = new double[pairs];
            var ratios = new double[pairs];
            for (var i = 0; i < pairs; i++)
            {
                gameTimes[i] = Seconds(game);
                rawTimes[i] = Seconds(raw);
                ratios[i] = gameTimes[i] / rawTimes[i];
            }

            Console.WriteLine($"first start of the game (fresh data folder): {first:F3} s");
            Console.WriteLine($"game to its first frame and out: median {Median(gameTimes):F3} s over {pairs} runs");
            Console.WriteLine($"raw window with the atlas:        median {Median(rawTimes):F3} s");
            Console.WriteLine($"game / raw, pair by pair:         median {Median(ratios):F2}, from {ratios.Min():F2} to {ratios.Max():F2}");
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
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
