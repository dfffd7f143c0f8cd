using System.Globalization;
using Languages;

namespace Modes;

/// <summary>The figures of the chart of discoveries over play time.</summary>
public static class DiscoveryChart
{
    /// <summary>
    /// How many discoveries had been made by the end of each of <paramref name="columns"/> equal spans of
    /// <paramref name="seconds"/> played; the last column holds them all.
    /// </summary>
    public static int[] Columns(IReadOnlyList<Discovery> found, double seconds, int columns)
    {
        var heights = new int[columns];
        var span = Math.Max(seconds, found.Count > 0 ? found.Max(d => d.Seconds) : 0) / columns;
        foreach (var discovery in found)
        {
            var first = span > 0 ? Math.Min(columns - 1, (int)(discovery.Seconds / span)) : 0;
            for (var column = first; column < columns; column++)
            {
                heights[column]++;
            }
        }

        return heights;
    }

    /// <summary>Play time as a player reads it, in English "45 s", "12 min", "3 h 05 min".</summary>
    public static string Duration(double seconds, Words words)
    {
        var whole = (long)Math.Max(0, seconds);
        return whole switch
        {
            < 60 => words.Format(TextKeys.DurationSeconds, ("seconds", whole)),
            < 3600 => words.Format(TextKeys.DurationMinutes, ("minutes", whole / 60)),
            _ => words.Format(TextKeys.DurationHours, ("hours", whole / 3600), ("minutes", (whole / 60 % 60).ToString("00", CultureInfo.InvariantCulture))),
        };
    }
}
