/*
 * Carries one level's authored data; reading fails if a required member is absent, while the
 * others fall back to empty defaults.
 */
namespace Content;

/// <summary>One level of levels.json, from which its template is built.</summary>
internal sealed class LevelEntry
{
    public string Name { get; set; } = "";

    public required string Background { get; init; }

    public required List<Emoji> Buttons { get; init; }

    public required List<GoalEntry> Goals { get; init; }

    public List<Emoji> Available { get; set; } = [];

    public List<TutorialTargetEntry> TutorialTargets { get; set; } = [];

    public string? FirstNullEntry(string path)
    {
        // Goals are searched first: with path "$.levels[2]", a null second goal gives
        // "$.levels[2].goals[1]". The Emoji lists hold enum values, which can't be null.
        return NullEntries.FirstIn(Goals, $"{path}.goals") ?? NullEntries.FirstIn(TutorialTargets, $"{path}.tutorialTargets");
    }
}
