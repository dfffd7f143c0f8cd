namespace Content;

/// <summary>The shape of rules.json: rules written as "First + Second = Result", in table order.</summary>
internal sealed class RulesFile : IContentFile
{
    public string Path { get; set; } = "";

    public required List<string> Rules { get; init; }

    /// <summary>The crowns of their chains: emoji that may go into no rule.</summary>
    public List<Emoji>? Finals { get; init; }

    public string? FirstNullEntry() => NullEntries.FirstIn(Rules, "$.rules");
}
