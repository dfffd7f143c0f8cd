namespace SDK;

/// <summary>
/// Stands in for the publisher SDK until it ships with the game: ready one frame after it is started,
/// on the main thread, as the real one reports. It has no transport: each call ends in the analytics log,
/// when there is one, and nowhere else. The scheduler given is the engine's main-thread one.
/// </summary>
public sealed class LocalPublisherSdk(SynchronizationContext mainThread, AnalyticsLog? log = null) : IPublisherSdk
{
    private readonly List<Action> _listeners = [];

    public void AddReadyListener(Action onReady)
    {
        log?.Write(nameof(AddReadyListener));
        _listeners.Add(onReady);
    }

    public void Initialize()
    {
        log?.Write(nameof(Initialize));
        var listeners = _listeners.ToList();
        mainThread.Post(_ => listeners.ForEach(listener => listener()), null);
    }

    public void NotifyLevelStarted(LevelType levelType, long levelNumber, Action? onComplete, string customData) =>
        log?.Write(nameof(NotifyLevelStarted), levelType, levelNumber, customData);

    public void NotifyLevelCompleted(LevelType levelType, long levelNumber, Action? onComplete, string customData) =>
        log?.Write(nameof(NotifyLevelCompleted), levelType, levelNumber, customData);

    public void NotifyLevelFailed(LevelType levelType, long levelNumber, Action? onComplete, string customData) =>
        log?.Write(nameof(NotifyLevelFailed), levelType, levelNumber, customData);
}
