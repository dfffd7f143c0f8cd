using EmojiEras.Desktop.Tests;
using static EmojiEras.Game.Tests.Layers.FolderLayers;

namespace EmojiEras.Game.Tests.Layers;

/// <summary>The game's folders lean only on the layers below them, so no change in one can come round to it again.</summary>
public sealed class FolderLayersTests
{
    [Fact]
    public void EveryTypeTheGameNamesInAnotherFolderLiesInALowerLayer()
    {
        var root = Path.Combine(RepoRoot.Folder, "src", "Game");
        var references = SourceReferences.Read(root);
        var folders = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetDirectoryName(Path.GetRelativePath(root, path))!.Replace('\\', '/'))
            .Where(folder => folder.Split('/')[0] is not ("bin" or "obj"));

        Assert.NotEmpty(references);
        var faults = LayerCheck.Faults(Rows, folders, references);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    // The picture is redrawn by tools/layers.py; a row changed without it leaves the map lying.
    [Fact]
    public void TheArchitecturePictureShowsTheRowsOfTheTable()
    {
        var doc = File.ReadAllText(Path.Combine(RepoRoot.Folder, "docs", "architecture.md"));
        var picture = doc[doc.IndexOf("<!-- layers:", StringComparison.Ordinal)..doc.IndexOf("<!-- /layers -->", StringComparison.Ordinal)];
        var drawn = picture.Split('\n')
            .Select(line => System.Text.RegularExpressions.Regex.Match(line, @"^│\s*(\d+)\s+(.*?)\s*│$"))
            .Where(match => match.Success)
            .Select(match => $"{match.Groups[1].Value}: {match.Groups[2].Value}");

        var rows = Rows.Select((row, layer) => $"{layer}: {string.Join(' ', row.Select(folder => folder + "/"))}").Reverse();
        Assert.Equal(rows, drawn);
    }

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
        string[][] rows = [["low", "side"], ["high"]];
        var sources = files.Select(file => file.Split(": ", 2)).ToDictionary(parts => parts[0], parts => parts[1]);

        var found = LayerCheck.Faults(rows, sources.Keys.Select(path => Path.GetDirectoryName(path)!), SourceReferences.Read(sources));

        Assert.True(faults.SequenceEqual(found), $"{tree}: {string.Join(" | ", found)}");
    }
}
