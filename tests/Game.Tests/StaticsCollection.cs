namespace EmojiEras.Game.Tests;

/// <summary>
/// Tests that touch the game's statics, directly or through what they build, run one at a time; the
/// collection as a whole runs beside the tests that touch none, which therefore must never build a
/// component, a scene or a store that reaches one.
/// </summary>
[CollectionDefinition(Name)]
public sealed class StaticsCollection
{
    public const string Name = "Game statics";
}
