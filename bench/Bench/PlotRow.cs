namespace EmojiEras.Bench;

/// <summary>One item count of the sweep: the median full frame of the game and of the raw loop, and the game's logic alone.</summary>
internal readonly record struct PlotRow(int Items, double GameMs, double RawMs, double LogicMs);
