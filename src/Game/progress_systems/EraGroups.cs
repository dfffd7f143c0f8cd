using Content;

namespace EncyclopediaSystem;

/// <summary>
/// Sorts every emoji into the era where the player first meets it: the starter kit in the first era,
/// then each level's goals, its offered emoji and all it lets the player make from its buttons.
/// </summary>
public static class EraGroups
{
    /// <summary>The heading of emoji that no level leads to.</summary>
    public const string Elsewhere = "Elsewhere";

    public static List<EraGroup> Build(Levels levels, RulesOfMerge rules)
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
            Place(Makeable(level.Buttons, rules), byEra[era], met);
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
    public static int EraOf(List<LevelName> eras, int levelNumber) =>
        eras.FindIndex(era => era.Levels.X <= levelNumber && levelNumber <= era.Levels.Y);

    // Free items merge with each other as much as the player likes, so a level's buttons lead to
    // everything that can be built up from them.
    private static IEnumerable<Emoji> Makeable(Emoji[] buttons, RulesOfMerge rules)
    {
        var made = new List<Emoji>(buttons);
        var known = new HashSet<Emoji>(buttons);
        var grew = true;
        while (grew)
        {
            grew = false;
            foreach (var rule in rules.AllRules)
            {
                if (known.Contains(rule.First) && known.Contains(rule.Second) && known.Add(rule.Result))
                {
                    made.Add(rule.Result);
                    grew = true;
                }
            }
        }

        return made;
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
