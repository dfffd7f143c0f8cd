namespace Content;

/// <summary>The content assets of one run; shared and read-only while the game runs.</summary>
public sealed record GameContent(ListOfEmojiData ListOfEmojiData, RulesOfMerge RulesOfMerge, Levels Levels, IqTitles IqTitles);
