/*
 * Fills PublisherSdk.Shared until another SDK is set, so callers such as SDKEvents can notify
 * without a null check.
 */
namespace SDK;

/// <summary>No SDK at all: it never reports ready and drops every notification.</summary>
internal sealed class NoAnalytics : IPublisherSdk
{
    public static readonly NoAnalytics Instance = new();

    /// <summary>
    /// The listener is not kept, so SDKInit would wait here without loading the main scene.
    /// </summary>
    public void AddReadyListener(Action onReady)
    {
    }

    public void Initialize()
    {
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
