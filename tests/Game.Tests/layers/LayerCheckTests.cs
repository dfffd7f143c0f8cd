/*
 * Runs small source trees held in memory through SourceReferences.Read and then LayerCheck.Faults,
 * the same path the check of the real source takes. Each case from Trees gives a name for the
 * failure message, the files, and the exact fault lines expected in return. The rows are fixed in
 * the test, so the layer numbers in the expected lines depend on them.
 */
namespace EmojiEras.Game.Tests.Layers;

/// <summary>
/// The layer check over small made-up trees: what it must say and what it must let pass. A class apart from
/// the check of the game's own source, so the two compile side by side.
/// </summary>
public sealed class LayerCheckTests
{
    /// <summary>
    /// Each file is written as "path: code", and the code has to compile, since Read throws on a
    /// tree that does not bind. An empty last list means the tree must pass. In the pair that lean
    /// on each other only Low is at fault: it names layer 1 from layer 0, while Top naming Low
    /// points down.
    /// </summary>
    public static TheoryData<string, string[], string[]> Trees() => new()
    {
        {
            "a call down a layer",
            ["high/Top.cs: class Top { void Go() => Low.Run(); }", "low/Low.cs: static class Low { public static void Run() { } }"],
            []
        },
        {
            "a type named up a layer",
            ["low/Low.cs: class Low { Top? _top; }", "high/Top.cs: class Top { }"],
            ["low/Low.cs names Top of high/ (layer 1), which is not below its own low/ (layer 0)"]
        },
        {
            "an extension up a layer, its class never spelled out",
            ["low/Low.cs: class Low { void Go() => 1.Lift(); }", "high/Lifts.cs: static class Lifts { public static void Lift(this int x) { } }"],
            ["low/Low.cs names Lifts of high/ (layer 1), which is not below its own low/ (layer 0)"]
        },
        {
            "a reference across one row",
            ["low/Low.cs: class Low { Side? _side; }", "side/Side.cs: class Side { }"],
            ["low/Low.cs names Side of side/ (layer 0), which is not below its own low/ (layer 0)"]
        },
        {
            "two folders leaning on each other",
            ["low/Low.cs: class Low { Top? _top; }", "high/Top.cs: class Top { Low? _low; }"],
            ["low/Low.cs names Top of high/ (layer 1), which is not below its own low/ (layer 0)"]
        },
        {
            "a subfolder without a row of its own",
            ["low/deep/Deep.cs: class Deep { Low? _low; }", "low/Low.cs: class Low { Deep? _deep; }", "high/Top.cs: class Top { Deep? _deep; }"],
            []
        },
        {
            "a folder in no row",
            ["modes/Mode.cs: class Mode { Low? _low; }", "low/Low.cs: class Low { }"],
            ["modes/ holds code but is in no row of the layer table"]
        },
    };

    [Theory]
    [MemberData(nameof(Trees))]
    public void TheCheckSaysEachReferenceThatBreaksTheLayers(string tree, string[] files, string[] faults)
    {
        // low and side share layer 0 and high is layer 1. The folder modes is left out on purpose,
        // as one case needs a folder without a row.
        string[][] rows = [["low", "side"], ["high"]];
        // The limit of 2 cuts at the first ": " only, so code with a base list or another colon
        // stays whole.
        var sources = files.Select(file => file.Split(": ", 2)).ToDictionary(parts => parts[0], parts => parts[1]);

        var found = LayerCheck.Faults(rows, sources.Keys.Select(path => Path.GetDirectoryName(path)!), SourceReferences.Read(sources));

        // Order counts: folders without a row come first, then references in the order they were
        // read.
        Assert.True(faults.SequenceEqual(found), $"{tree}: {string.Join(" | ", found)}");
    }
}
