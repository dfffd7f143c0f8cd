using SDK;

namespace EmojiEras.Game.Tests.Analytics;

/// <summary>
/// A publisher SDK that writes each call into a shared list: "Started 3" for a regular level with no
/// callback and no custom data, every argument spelled out otherwise, so a stray one shows in the list.
/// </summary>
internal sealed class RecordingPublisherSdk(List<string> calls) : IPublisherSdk
{
    private readonly List<Action> _listeners = [];

    public void ReportReady() => _listeners.ForEach(listener => listener());

    public void AddReadyListener(Action onReady)
    {
        calls.Add("ready listener");
        _listeners.Add(onReady);
    }

    public void Initialize() => calls.Add("initialise");

    public void NotifyLevelStarted(LevelType levelType, long levelNumber, Action? onComplete, string customData) =>
        Record("Started", levelType, levelNumber, onComplete, customData);

    public void NotifyLevelCompleted(LevelType levelType, long levelNumber, Action? onComplete, string customData) =>
        Record("Completed", levelType, levelNumber, onComplete, customData);

    public void NotifyLevelFailed(LevelType levelType, long levelNumber, Action? onComplete, string customData) =>
        Record("Failed", levelType, levelNumber, onComplete, customData);

    private void Record(string kind, LevelType levelType, long levelNumber, Action? onComplete, string customData)
    {
        var plain = levelType == LevelType.Regular && onComplete is null && customData.Length == 0;
        calls.Add(plain ? $"{kind} {levelNumber}" : $"{kind} {levelNumber} {levelType} callback={onComplete is not null} custom='{customData}'");
    }
}
