namespace EmojiEras.Platform.Tweening;

/// <summary>Runs every tween of the engine; ticked once per frame.</summary>
public sealed class TweenRunner
{
    internal void Tick(float deltaTime)
    {
        _ = deltaTime;
    }
}
