using System.Globalization;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Languages;
using UI;

namespace Modes;

/// <summary>
/// Says so, in a notice that never stops play, for every achievement earned; silently, since it mostly
/// comes with a merge or a discovery that already has its own sound.
/// </summary>
public sealed class AchievementToast : Component
{
    internal AchievementTracker _tracker = null!;
    internal NoticeCard _notices = null!;
    internal Text _name = null!;
    internal Text _count = null!;

    protected override void OnCreate() => _tracker.Earned += OnEarned;

    protected override void OnDestroy() => _tracker.Earned -= OnEarned;

    private void OnEarned(Achievement achievement)
    {
        // Taken now: by the time a queued notice shows, more may have been earned.
        var count = string.Create(CultureInfo.InvariantCulture, $"{_tracker.EarnedCount} / {Achievements.All.Count}");
        _notices.Enqueue(() =>
        {
            _name.Value = Words.Of(Engine).Get(achievement.NameKey);
            _count.Value = count;
        });
    }
}
