namespace Content;

/// <summary>
/// Checks that the authored content can be played through: every goal has its one recipe and can be
/// made from the level's buttons, and the eras cover the levels. Run from the command line and by CI.
/// </summary>
public static class ContentChecker
{
    private const int MinimumLevels = 6;

    /// <summary>Prints one line per fault and a summary; 0 when the content is sound, 1 otherwise.</summary>
    public static int Run(string assetsDir, TextWriter output)
    {
        AuthoredContent content;
        var faults = new List<string>();
        try
        {
            content = ContentReader.Read(assetsDir, faults);
            IqTitlesReader.Read(assetsDir);
        }
        catch (ContentException ex)
        {
            output.WriteLine(ex.Message);
            output.WriteLine("content check: the content could not be read");
            return 1;
        }

        faults.AddRange(Check(content));
        foreach (var fault in faults)
        {
            output.WriteLine(fault);
        }

        output.WriteLine(
            $"content check: {content.Levels.Levels.Count} levels, {content.Rules.AllRules.Count} rules, " +
            $"{CountReachable(content)} emoji reachable, {faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    }

    internal static List<string> Check(AuthoredContent content)
    {
        var faults = new List<string>();
        CheckCatalogue(content.EmojiData, faults);
        for (var i = 0; i < content.Levels.Levels.Count; i++)
        {
            CheckLevel(content.Levels.Levels[i], $"$.levels[{i}]", content.Rules, faults);
        }

        CheckLevelCount(content.Levels.Levels.Count, faults);
        CheckEras(content.Levels.Eras, content.Levels.Levels.Count, faults);
        return faults;
    }

    private static void CheckCatalogue(ListOfEmojiData catalogue, List<string> faults)
    {
        var described = catalogue.All.Select(data => data.Emoji).ToHashSet();
        foreach (var emoji in Enum.GetValues<Emoji>().Where(e => !described.Contains(e)))
        {
            faults.Add($"{ContentReader.EmojiFileName}: no data for emoji {emoji}");
        }
    }

    private static void CheckLevel(LevelEntry level, string path, RulesOfMerge rules, List<string> faults)
    {
        var where = $"{ContentReader.LevelsFileName}: {path} \"{level.Name}\"";
        var reachable = Reachable(level.Buttons, rules);
        var seen = new HashSet<Emoji>();
        foreach (var goal in level.Goals.Select(g => g.Emoji))
        {
            if (!seen.Add(goal))
            {
                faults.Add($"{where}: goal {goal} is listed twice");
                continue;
            }

            var recipes = rules.FindRules(goal).Count;
            if (recipes != 1)
            {
                faults.Add($"{where}: goal {goal} has {recipes} recipes without itself as an ingredient; it needs exactly one");
            }

            if (!reachable.Contains(goal))
            {
                faults.Add($"{where}: goal {goal} cannot be made from the level's buttons");
            }
        }
    }

    private static void CheckLevelCount(int count, List<string> faults)
    {
        if (count < MinimumLevels)
        {
            faults.Add($"{ContentReader.LevelsFileName}: {count} levels; play past the last level needs at least {MinimumLevels}");
        }
    }

    private static void CheckEras(List<EraEntry> eras, int levelCount, List<string> faults)
    {
        var next = 1;
        for (var i = 0; i < eras.Count; i++)
        {
            var era = eras[i];
            if (era.From != next || era.To < era.From)
            {
                faults.Add(
                    $"{ContentReader.LevelsFileName}: $.eras[{i}] \"{era.Name}\" spans {era.From} to {era.To}; " +
                    $"it must start at level {next} and not end before it starts");
            }

            next = Math.Max(next, era.To + 1);
        }

        if (next - 1 != levelCount)
        {
            faults.Add($"{ContentReader.LevelsFileName}: the eras end at level {next - 1}, the levels at {levelCount}");
        }
    }

    /// <summary>
    /// Every emoji a level can make: buttons never run out, so anything made once can be made again
    /// and the set grows until no rule adds to it.
    /// </summary>
    internal static HashSet<Emoji> Reachable(IEnumerable<Emoji> buttons, RulesOfMerge rules)
    {
        var made = buttons.ToHashSet();
        var grew = true;
        while (grew)
        {
            grew = false;
            foreach (var rule in rules.AllRules)
            {
                if (made.Contains(rule.First) && made.Contains(rule.Second) && made.Add(rule.Result))
                {
                    grew = true;
                }
            }
        }

        return made;
    }

    private static int CountReachable(AuthoredContent content)
    {
        var all = new HashSet<Emoji>();
        foreach (var level in content.Levels.Levels)
        {
            all.UnionWith(Reachable(level.Buttons, content.Rules));
        }

        return all.Count;
    }
}
