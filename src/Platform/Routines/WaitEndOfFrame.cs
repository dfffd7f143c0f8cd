/*
 * Carries no data, since Routine recognises the wait by its type alone.
 */
namespace EmojiEras.Platform;

public sealed class WaitEndOfFrame
{
    internal WaitEndOfFrame()
    {
    }
}
