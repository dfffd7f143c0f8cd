namespace Content;

/// <summary>The shape of emoji.json.</summary>
internal sealed class EmojiFile
{
    public required List<EmojiEntry> Emoji { get; init; }
}
