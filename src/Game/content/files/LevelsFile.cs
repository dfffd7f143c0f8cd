namespace Content;

/// <summary>The shape of levels.json: starter kit, eras and the levels in play order.</summary>
internal sealed class LevelsFile
{
    public required List<Emoji> StarterKit { get; init; }

    public required List<EraEntry> Eras { get; init; }

    public required List<LevelEntry> Levels { get; init; }
}
