namespace SDK;

/// <summary>Forwards level progress to the publisher's analytics.</summary>
public static class SDKEvents
{
    private static ILevelAnalytics _sdk = NoAnalytics.Instance;

    /// <summary>The publisher's access point; until it is started every notification is dropped.</summary>
    internal static ILevelAnalytics Sdk
    {
        get => _sdk;
        set => _sdk = value;
    }

    public static void LevelStarted(int levelNumber) => _sdk.NotifyLevel(LevelEvent.Started, levelNumber);

    public static void LevelCompleted(int levelNumber) => _sdk.NotifyLevel(LevelEvent.Completed, levelNumber);

    public static void LevelFailed(int levelNumber) => _sdk.NotifyLevel(LevelEvent.Failed, levelNumber);

    internal static void ResetForTests()
    {
        _sdk = NoAnalytics.Instance;
    }
}
