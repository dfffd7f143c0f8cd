namespace Content;

/// <summary>The shape of iq.json: the percent line's template and the IQ titles in rank order.</summary>
internal sealed class IqFile : IContentFile
{
    public required string PercentTemplate { get; init; }

    public required List<IqTitleEntry> Titles { get; init; }

    public string? FirstNullEntry() => NullEntries.FirstIn(Titles, "$.titles");
}
