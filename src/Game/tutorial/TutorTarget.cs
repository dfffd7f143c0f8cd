using EmojiEras.Platform;

namespace Tutors;

/// <summary>Marks a place in the first level's template where the tutorial puts an item.</summary>
public sealed class TutorTarget : Component
{
    internal TutorItemNumber _number;

    public TutorItemNumber Number => _number;
}
