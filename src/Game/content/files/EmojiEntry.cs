namespace Content;

/// <summary>One catalogue record of emoji.json.</summary>
internal sealed class EmojiEntry
{
    public required Emoji Emoji { get; init; }

    public required string Name { get; init; }

    public required string Icon { get; init; }
}
