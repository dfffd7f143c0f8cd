using Content;
using EmojiEras.Platform;
using LevelComponents;

namespace Modes;

/// <summary>The day's puzzle, drawn from today's UTC date and played on the field like a replay.</summary>
public sealed class DailyGame : Component
{
    /// <summary>What the presenter is told the puzzle's level is: no level index of the campaign.</summary>
    public const int Key = -2;

    internal Levels _levels = null!;
    internal RulesOfMerge _rules = null!;
    internal ReplaySession _session = null!;
    internal Func<DailyPuzzle, Template<LevelPoints>> _build = null!;
    internal Func<DateTime> _utcNow = () => DateTime.UtcNow;
    private DailyPuzzle? _drawn;

    public DateOnly Today => DateOnly.FromDateTime(_utcNow());

    /// <summary>Today's puzzle, drawn once a date.</summary>
    public DailyPuzzle Puzzle()
    {
        if (_drawn is not { } drawn || drawn.Date != Today)
        {
            _drawn = DailyDraw.For(Today, _levels, _rules);
        }

        return _drawn;
    }

    public void Play()
    {
        var puzzle = Puzzle();
        _session.BeginAside(_build(puzzle), puzzle);
    }
}
