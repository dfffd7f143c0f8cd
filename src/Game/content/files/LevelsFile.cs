namespace Content;

/// <summary>The shape of levels.json: starter kit, eras and the levels in play order.</summary>
internal sealed class LevelsFile : IContentFile
{
    public required List<Emoji> StarterKit { get; init; }

    public required List<EraEntry> Eras { get; init; }

    public required List<LevelEntry> Levels { get; init; }

    public string? FirstNullEntry()
    {
        return NullEntries.FirstIn(Eras, "$.eras")
            ?? NullEntries.FirstIn(Levels, "$.levels")
            ?? Levels.Select((level, i) => level.FirstNullEntry($"$.levels[{i}]")).FirstOrDefault(path => path is not null);
    }
}
