namespace Content;

/// <summary>The content files as read: the catalogue, the rule table and the level descriptions, and every file by its shape.</summary>
internal sealed record AuthoredContent(ListOfEmojiData EmojiData, RulesOfMerge Rules, LevelsFile Levels)
{
    public IReadOnlyList<IqTitleEntry> Titles { get; init; } = [];

    /// <summary>Every file of <see cref="ContentFiles"/> as read.</summary>
    public ContentFileSet Files { get; init; } = new([]);

    /// <summary>The rules the reader left out, in file order; their lines are the checker's to print.</summary>
    public IReadOnlyList<RefusedRule> RefusedRules { get; init; } = [];

    /// <summary>The emoji the rule table names as the ends of their chains, which may go into no rule.</summary>
    public IReadOnlyList<Emoji> Finals { get; init; } = [];

    /// <summary>The names of the pictures in the emoji atlas; null where no atlas is at hand to check against.</summary>
    public IReadOnlySet<string>? Pictures { get; init; }
}
