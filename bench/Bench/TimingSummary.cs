namespace EmojiEras.Bench;

/// <summary>Prints the spread of a bench's timings, so every bench reports the same figures.</summary>
internal static class TimingSummary
{
    /// <summary>Runs <paramref name="warmup"/> untimed rounds, then <paramref name="runs"/> rounds whose milliseconds it keeps; each round gets its index within its pass.</summary>
    public static double[] Sample(int warmup, int runs, Func<int, double> runOnce)
    {
        for (int i = 0; i < warmup; i++)
        {
            runOnce(i);
        }
        double[] milliseconds = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            milliseconds[i] = runOnce(i);
        }
        return milliseconds;
    }

    public static void Print(string title, double[] milliseconds)
    {
        var sorted = milliseconds.Order().ToArray();
        Console.WriteLine(title);
        Console.WriteLine($"  mean   {sorted.Average():F3} ms");
        Console.WriteLine($"  median {Percentile(sorted, 0.50):F3} ms");
        Console.WriteLine($"  p99    {Percentile(sorted, 0.99):F3} ms");
        Console.WriteLine($"  min    {sorted[0]:F3} ms, max {sorted[^1]:F3} ms");
    }

    /// <summary>Nearest rank on sorted figures.</summary>
    public static double Percentile(double[] sorted, double fraction) =>
        sorted[Math.Max(0, (int)Math.Ceiling(fraction * sorted.Length) - 1)];
}
