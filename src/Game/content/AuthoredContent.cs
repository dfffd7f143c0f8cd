namespace Content;

/// <summary>The content files as read: the catalogue, the rule table and the level descriptions.</summary>
internal sealed record AuthoredContent(ListOfEmojiData EmojiData, RulesOfMerge Rules, LevelsFile Levels)
{
    public IReadOnlyList<IqTitleEntry> Titles { get; init; } = [];

    /// <summary>The names of the pictures in the emoji atlas; null where no atlas is at hand to check against.</summary>
    public IReadOnlySet<string>? Pictures { get; init; }
}
