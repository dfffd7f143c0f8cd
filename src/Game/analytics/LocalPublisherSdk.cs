namespace SDK;

/// <summary>
/// Stands in for the publisher SDK until it ships with the game: ready one frame after it is started,
/// on the main thread, as the real one reports. It has no transport, so level notifications end here.
/// The scheduler given is the engine's main-thread one.
/// </summary>
public sealed class LocalPublisherSdk(SynchronizationContext mainThread) : IPublisherSdk
{
    private readonly List<Action> _listeners = [];

    public void AddReadyListener(Action onReady) => _listeners.Add(onReady);

    public void Initialize()
    {
        var listeners = _listeners.ToList();
        mainThread.Post(_ => listeners.ForEach(listener => listener()), null);
    }

    public void NotifyLevelStarted(LevelType levelType, long levelNumber, Action? onComplete, string customData)
    {
    }

    public void NotifyLevelCompleted(LevelType levelType, long levelNumber, Action? onComplete, string customData)
    {
    }

    public void NotifyLevelFailed(LevelType levelType, long levelNumber, Action? onComplete, string customData)
    {
    }
}
