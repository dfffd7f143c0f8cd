namespace Content;

/// <summary>
/// Every file of the content folder, one row each, read in this order at every start and by the
/// content check. A new file is its JSON, its shape in <c>files/</c> and a row here; its data is then
/// <c>Files.Get&lt;TheShape&gt;()</c> of the authored content and of the game's content.
/// </summary>
internal static class ContentFiles
{
    public static readonly ContentFile Emoji = ContentFile.Of<EmojiFile>(ContentReader.EmojiFileName, ContentChecker.CheckCatalogue);
    public static readonly ContentFile Rules = ContentFile.Of<RulesFile>(ContentReader.RulesFileName, ContentChecker.CheckRules);
    public static readonly ContentFile Levels = ContentFile.Of<LevelsFile>(ContentReader.LevelsFileName, ContentChecker.CheckLevelsFile);
    public static readonly ContentFile Iq = ContentFile.Of<IqFile>(IqTitlesReader.FileName, ContentChecker.CheckTitles);

    public static IReadOnlyList<ContentFile> All { get; } = [Emoji, Rules, Levels, Iq];

    /// <summary>Reads every row's file from the content folder under <paramref name="assetsDir"/>.</summary>
    /// <exception cref="ContentException">A file is missing or malformed: the first one met, in one line.</exception>
    public static ContentFileSet Read(string assetsDir)
    {
        var folder = Path.Combine(assetsDir, "content");
        return new ContentFileSet(All.Select(file => file.Parse(ContentReader.ReadText(folder, file.Name))));
    }
}
