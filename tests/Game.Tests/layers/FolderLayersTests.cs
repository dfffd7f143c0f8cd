using EmojiEras.Desktop.Tests;
using static EmojiEras.Game.Tests.Layers.FolderLayers;

namespace EmojiEras.Game.Tests.Layers;

/// <summary>The game's folders lean only on the layers below them, so no change in one can come round to it again.</summary>
[TakesSeconds]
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
}
