using Content;

namespace Modes;

/// <summary>
/// One day's puzzle: its buttons, those it adds once made, its goals, the fewest merges that solve it,
/// and the campaign level it was drawn from, whose board it is played on.
/// </summary>
public sealed record DailyPuzzle(DateOnly Date, IReadOnlyList<Emoji> Buttons, IReadOnlyList<Emoji> Available, IReadOnlyList<Emoji> Goals, int Fewest, int Level);
