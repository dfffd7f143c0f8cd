namespace Content;

/// <summary>One goal sticker of a level, at its place on the level's board.</summary>
internal sealed class GoalEntry
{
    public required Emoji Emoji { get; init; }

    public float X { get; init; }

    public float Y { get; init; }
}
