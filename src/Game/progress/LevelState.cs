using Content;

namespace SaveSaveSystem;

/// <summary>
/// The level in progress as the player left it: the goals reached, the buttons the level added to the panel,
/// the free items on the field (positions in the game zone's own space) and how far the tutorial got.
/// </summary>
public sealed record LevelState(int Level, IReadOnlyList<Emoji> Goals, IReadOnlyList<Emoji> Buttons, IReadOnlyList<SavedItem> Items, int TutorialStep)
{
    public static LevelState Fresh(int level) => new(level, [], [], [], 0);

    public bool Equals(LevelState? other) =>
        other is not null && Level == other.Level && TutorialStep == other.TutorialStep
        && Goals.SequenceEqual(other.Goals) && Buttons.SequenceEqual(other.Buttons) && Items.SequenceEqual(other.Items);

    public override int GetHashCode() => HashCode.Combine(Level, Goals.Count, Buttons.Count, Items.Count, TutorialStep);
}
