namespace EmojiEras.Platform;

/// <summary>What a timed routine can yield besides <c>null</c> (one frame) and another routine.</summary>
public static class Wait
{
    /// <summary>Resumes once this many seconds of game time have passed.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Resumes at the end of the current frame, after the draw list is built.</summary>
    public static WaitEndOfFrame EndOfFrame { get; } = new();
}
