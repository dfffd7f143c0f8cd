namespace Content;

/// <summary>The content files as read: the catalogue, the rule table and the level descriptions.</summary>
internal sealed record AuthoredContent(ListOfEmojiData EmojiData, RulesOfMerge Rules, LevelsFile Levels);
