namespace Content;

/// <summary>The content assets of one run; shared and read-only while the game runs.</summary>
public sealed record GameContent(ListOfEmojiData ListOfEmojiData, RulesOfMerge RulesOfMerge, Levels Levels, IqTitles IqTitles)
{
    /// <summary>Every content file as read, by its shape: where a scene builder finds a file that has no asset of its own.</summary>
    internal ContentFileSet Files { get; init; } = new([]);
}
