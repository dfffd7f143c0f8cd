namespace Content;

/// <summary>Reads iq.json; a file without titles, or a template without its "%", is one content fault.</summary>
internal static class IqTitlesReader
{
    internal const string FileName = "iq.json";

    public static IqTitles Read(string assetsDir) => FromFile(Parse(assetsDir));

    /// <summary>The file as written, before its titles are checked.</summary>
    internal static IqFile Parse(string assetsDir) => ContentReader.ParseFile<IqFile>(Path.Combine(assetsDir, "content"), FileName);

    internal static IqTitles FromFile(IqFile file)
    {
        if (file.Titles.Count == 0)
        {
            throw new ContentException($"{FileName}: $.titles: there is no title to earn");
        }

        if (!file.PercentTemplate.Contains('%', StringComparison.Ordinal))
        {
            throw new ContentException($"{FileName}: $.percentTemplate: \"{file.PercentTemplate}\" has no % where the number goes");
        }

        return new IqTitles([.. file.Titles.Select(t => new IqTitle(t.Name, new Sprite(t.Image)))], file.PercentTemplate);
    }
}
