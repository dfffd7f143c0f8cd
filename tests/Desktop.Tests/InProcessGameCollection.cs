namespace EmojiEras.Desktop.Tests;

/// <summary>
/// Tests that run the whole game inside the test process take turns: the game keeps process-wide statics
/// (its event bus, its store, the scene's singletons), so two at once would play into each other.
/// </summary>
[CollectionDefinition(Name)]
public sealed class InProcessGameCollection
{
    public const string Name = "the game inside the test process";
}
