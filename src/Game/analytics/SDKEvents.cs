namespace SDK;

/// <summary>Forwards level progress to the publisher SDK; every level is a regular one, with no callback and no custom data.</summary>
public static class SDKEvents
{
    public static void LevelStarted(int levelNumber) =>
        PublisherSdk.Shared.NotifyLevelStarted(LevelType.Regular, levelNumber, null, string.Empty);

    public static void LevelCompleted(int levelNumber) =>
        PublisherSdk.Shared.NotifyLevelCompleted(LevelType.Regular, levelNumber, null, string.Empty);

    public static void LevelFailed(int levelNumber) =>
        PublisherSdk.Shared.NotifyLevelFailed(LevelType.Regular, levelNumber, null, string.Empty);
}
