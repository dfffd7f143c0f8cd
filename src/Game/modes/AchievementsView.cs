/*
 * Fills the achievements screen from a single reading of the tracker's facts, so the rows all show
 * progress as of the same moment.
 */
using System.Globalization;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Languages;

namespace Modes;

/// <summary>The achievements screen: how many are earned, and every one with its progress.</summary>
public sealed class AchievementsView : Component
{
    internal AchievementTracker _tracker = null!;
    internal Text _counter = null!;
    internal AchievementRow[] _rows = [];
    internal AchievementRows _layout = null!;

    public void Refresh()
    {
        var facts = _tracker.Facts();
        var all = Achievements.All;
        var words = Words.Of(Engine);
        // Row i shows achievement i, and the shorter of the two lists ends the loop.
        for (var i = 0; i < _rows.Length && i < all.Count; i++)
        {
            _rows[i].Show(all[i], facts, _tracker.IsEarned(all[i]), words);
        }

        _layout.Layout();
        // EarnedCount looks only at listed achievements, so stored ids the list lacks cannot push
        // it past the total.
        _counter.Value = string.Create(CultureInfo.InvariantCulture, $"{_tracker.EarnedCount} / {all.Count}");
    }
}
