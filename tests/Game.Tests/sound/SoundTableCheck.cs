/*
 * Compares the table with the types and the clips in three passes, gathering the faults instead of
 * stopping at the first, so an empty list means that all three agree.
 */
using SoundComponents;

namespace EmojiEras.Game.Tests.Sound;

/// <summary>Holds the sound moments' rows, the sound types and the clips on disk to each other, one line per mismatch.</summary>
internal static class SoundTableCheck
{
    public static IReadOnlyList<string> Faults(IReadOnlyList<SoundMoment> rows, IEnumerable<AudioType> types, IReadOnlyCollection<string> clipsOnDisk)
    {
        var faults = new List<string>();
        foreach (var type in types)
        {
            // Counting catches both a missing row (0) and a doubled one (2).
            var count = rows.Count(row => row.Type == type);
            if (count != 1)
            {
                faults.Add($"AudioType.{type} has {count} rows in SoundMoments, not one");
            }
        }

        faults.AddRange(rows.Where(row => !clipsOnDisk.Contains(row.Clip)).Select(row => $"the row of AudioType.{row.Type} names the clip \"{row.Clip}\", which is not in assets/sounds"));
        // Sorted by ordinal, so the report does not depend on the order in which the folder lists
        // its files.
        faults.AddRange(clipsOnDisk.Where(clip => rows.All(row => row.Clip != clip)).Order(StringComparer.Ordinal).Select(clip => $"assets/sounds holds \"{clip}\", which no row of SoundMoments plays"));
        return faults;
    }
}
