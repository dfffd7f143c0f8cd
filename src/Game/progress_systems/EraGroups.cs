using Content;

namespace EncyclopediaSystem;

/// <summary>
/// Sorts every emoji into the era where the player first meets it: the starter kit in the first era,
/// then each level's goals, the emoji it offers and its buttons. What the buttons could lead to is
/// left out: from a few elements merges reach nearly everything, which would put all in the first era.
/// </summary>
public static class EraGroups
{
    /// <summary>The heading of emoji that no level leads to.</summary>
    public const string Elsewhere = "Elsewhere";

    public static List<EraGroup> Build(Levels levels)
    {
        var eras = levels.GetLevelAgeName();
        var byEra = eras.Select(_ => new List<Emoji>()).ToList();
        var met = new HashSet<Emoji>();
        if (eras.Count > 0)
        {
            Place(levels.GetStarterKit(), byEra[0], met);
        }

        for (var i = 0; i < levels.Contents.Count; i++)
        {
            var era = EraOf(eras, i + 1);
            if (era < 0)
            {
                continue;
            }

            var level = levels.Contents[i];
            Place(level.Goals, byEra[era], met);
            Place(level.Available, byEra[era], met);
            Place(level.Buttons, byEra[era], met);
        }

        var groups = eras.Select((era, i) => new EraGroup(era.Name, byEra[i])).ToList();
        var rest = Enum.GetValues<Emoji>().Where(emoji => !met.Contains(emoji)).ToList();
        if (rest.Count > 0)
        {
            groups.Add(new EraGroup(Elsewhere, rest));
        }

        return groups;
    }

    /// <summary>The era a level number lies in, or −1 when none holds it.</summary>
    public static int EraOf(List<LevelName> eras, int levelNumber)
    {
        // A loop, not FindIndex with a lambda, which would hold the level number in a new object on every
        // save of the record of play.
        for (var i = 0; i < eras.Count; i++)
        {
            if (eras[i].Levels.X <= levelNumber && levelNumber <= eras[i].Levels.Y)
            {
                return i;
            }
        }

        return -1;
    }

    private static void Place(IEnumerable<Emoji> emoji, List<Emoji> group, HashSet<Emoji> met)
    {
        foreach (var one in emoji)
        {
            if (met.Add(one))
            {
                group.Add(one);
            }
        }
    }
}
