using Tutors;

namespace Content;

/// <summary>One place on a level's board where the tutorial puts an item.</summary>
internal sealed class TutorialTargetEntry
{
    public required TutorItemNumber Number { get; init; }

    public float X { get; init; }

    public float Y { get; init; }
}
