namespace EmojiEras.Bench;

internal static class Program
{
    // Each benchmark runs when its name is among the arguments: `dotnet run -c Release --project bench/Bench -- store`.
    // The stress bench takes its own options: `-- stress 300 [--headless] [--frames 600] [--moving 10]`;
    // `-- window F` is the raw window that start-up and memory are measured against;
    // `-- startup PROGRAM [PAIRS]` starts a game program and the raw window in turn and compares them, first starts and later ones;
    // `-- sweep FOLDER` runs it for several item counts and writes the figures and their plot there.
    // `-- content` times reading and checking the content as a start does.
    // `-- merge` times a merge's bookkeeping (the record of play and the achievements) late in a long game.
    // `-- restore N` times a saved field of N items coming back, against the same field made by play.
    // `-- desktop N [FRAMES]` runs the window's own loop over N items and counts the bytes a frame allocates.
    private static readonly IReadOnlyDictionary<string, Action> Benches = new Dictionary<string, Action>(StringComparer.Ordinal)
    {
        ["store"] = StoreFlushBench.Run,
        ["physics"] = PhysicsStepBench.Run,
        ["frame"] = FrameStepBench.Run,
        ["content"] = ContentCheckBench.Run,
        ["merge"] = MergeBookkeepingBench.Run,
    };

    private static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.WriteLine($"Name the benchmarks to run: {string.Join(", ", Benches.Keys)}");
            return 1;
        }
        if (args[0] == "stress")
        {
            return StressBench.Run(args[1..]);
        }

        if (args[0] == "restore")
        {
            return RestoreBench.Run(args[1..]);
        }

        if (args[0] == "desktop")
        {
            return DesktopLoopBench.Run(args[1..]);
        }

        if (args[0] == "window")
        {
            return RawWindowBench.Run(args[1..]);
        }

        if (args[0] == "startup")
        {
            return StartupBench.Run(args[1..]);
        }

        if (args[0] == "sweep")
        {
            return SweepBench.Run(args[1..]);
        }

        foreach (string name in args)
        {
            if (!Benches.TryGetValue(name, out Action? run))
            {
                Console.Error.WriteLine($"Unknown benchmark \"{name}\"; known: {string.Join(", ", Benches.Keys)}");
                return 2;
            }
            run();
        }
        return 0;
    }
}
