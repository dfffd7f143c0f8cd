namespace SDK;

/// <summary>
/// What the game calls on the publisher SDK: a ready listener and initialisation at start-up, then the
/// level notifications, each with a level type, the level number, an optional completion callback and a
/// custom string.
/// </summary>
public interface IPublisherSdk
{
    void AddReadyListener(Action onReady);

    void Initialize();

    void NotifyLevelStarted(LevelType levelType, long levelNumber, Action? onComplete, string customData);

    void NotifyLevelCompleted(LevelType levelType, long levelNumber, Action? onComplete, string customData);

    void NotifyLevelFailed(LevelType levelType, long levelNumber, Action? onComplete, string customData);
}
