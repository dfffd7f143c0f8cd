namespace Content;

/// <summary>
/// How hard a level is: the fewest merges that reach all its goals, the longest chain of merges
/// from a button to a goal, and how many merges open to the player make nothing the level needs.
/// </summary>
internal sealed record LevelFigures(int Merges, int Depth, int DeadEnds);
