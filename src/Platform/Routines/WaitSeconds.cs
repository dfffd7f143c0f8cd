/*
 * Holds only a duration; Routine works out the resume time when this is yielded.
 */
namespace EmojiEras.Platform;

public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
