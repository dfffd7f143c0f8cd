namespace EmojiEras.Platform;

/// <summary>Game time as the frame loop sees it; advanced only by <see cref="Engine.Step"/>.</summary>
public sealed class EngineTime
{
    /// <summary>Seconds since the engine started, at the current frame.</summary>
    public float Time { get; private set; }

    /// <summary>Seconds the current frame advanced the clock by.</summary>
    public float DeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    internal void Advance(float deltaTime)
    {
        DeltaTime = deltaTime;
        Time += deltaTime;
        FrameCount++;
    }
}
