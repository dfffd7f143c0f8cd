/*
 * Checks the registered list of content files against the JSON files in the content folder, the
 * type information in ContentJson and what ContentReader returns. The folder comparison goes
 * through Unmatched, which turns every difference into a sentence. One test runs it on the real
 * folder and expects no sentence; another runs it on a temporary folder to prove that it reports
 * both directions.
 */
using Content;
using EmojiEras.Desktop.Tests;

namespace EmojiEras.Game.Tests.Content;

/// <summary>The content folder and the registered list of content files name the same files, so none is shipped unread or read from nowhere.</summary>
public sealed class ContentFilesTests
{
    [Fact]
    public void TheContentFolderHoldsExactlyTheRegisteredFiles()
    {
        var faults = Unmatched(Path.Combine(RepoRoot.Folder, "assets", "content"), ContentFiles.All);

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void EveryRegisteredShapeIsDescribedToTheReaderAtBuildTime()
    {
        // A shape unknown to ContentJson gives null here; collecting the names makes a failure say
        // which files are affected.
        var undescribed = ContentFiles.All.Where(file => ContentJson.Default.GetTypeInfo(file.Shape) is null).Select(file => file.Name);

        Assert.Empty(undescribed);
    }

    [Fact]
    public void AFileWithoutARowAndARowWithoutAFileAreNamed()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "emoji.json"), "{}");
            File.WriteAllText(Path.Combine(folder, "quests.json"), "{}");

            // emoji.json is on both sides and drops out, which leaves one fault for each
            // direction.
            var faults = Unmatched(folder, [ContentFiles.Emoji, ContentFiles.Rules]);

            Assert.Equal(["quests.json is in the content folder but in no row of ContentFiles", "rules.json is a row of ContentFiles but not in the content folder"], faults);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Every row's file reaches the authored content by its shape, so a new file needs no property of its own to be read.
    [Fact]
    public void EveryRowIsReadIntoItsShape()
    {
        var files = ContentReader.Read(ContentLoader.AssetsDirectory).Files;

        foreach (var row in ContentFiles.All)
        {
            // The shape is known only at run time, so the generic Get is closed over it by
            // reflection. IsType then wants exactly that type, and null fails.
            var get = typeof(ContentFileSet).GetMethod(nameof(ContentFileSet.Get))!.MakeGenericMethod(row.Shape);
            Assert.IsType(row.Shape, get.Invoke(files, null));
        }
    }

    private static List<string> Unmatched(string folder, IReadOnlyList<ContentFile> rows)
    {
        // The sets compare names case-sensitively, and files in subfolders are not looked at.
        var onDisk = Directory.EnumerateFiles(folder, "*.json").Select(Path.GetFileName).OfType<string>().ToHashSet();
        var named = rows.Select(row => row.Name).ToHashSet();
        return
        [
            .. onDisk.Except(named).Order(StringComparer.Ordinal).Select(file => $"{file} is in the content folder but in no row of ContentFiles"),
            .. named.Except(onDisk).Order(StringComparer.Ordinal).Select(file => $"{file} is a row of ContentFiles but not in the content folder"),
        ];
    }
}
