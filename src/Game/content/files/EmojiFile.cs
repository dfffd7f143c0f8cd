/*
 * Holds the parsed emoji records and finds the first null among them.
 */
namespace Content;

/// <summary>The shape of emoji.json.</summary>
internal sealed class EmojiFile : IContentFile
{
    public required List<EmojiEntry> Emoji { get; init; }

    public string? FirstNullEntry() => NullEntries.FirstIn(Emoji, "$.emoji");
}
