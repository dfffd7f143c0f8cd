namespace Content;

/// <summary>One era of levels.json, spanning levels From to To inclusive.</summary>
internal sealed class EraEntry
{
    public required string Name { get; init; }

    public required int From { get; init; }

    public required int To { get; init; }
}
