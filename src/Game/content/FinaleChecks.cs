namespace Content;

/// <summary>
/// The campaign ends on the whole tree: the last level's goals, followed down their first recipes
/// (the table's order) to the starter kit, take in an emoji of every era. An emoji belongs to the era
/// of the first level that names it as a goal; the starter kit belongs to the first era.
/// </summary>
internal static class FinaleChecks
{
    private const string File = ContentReader.LevelsFileName;

    public static void Check(AuthoredContent content, List<string> faults)
    {
        if (Reach(content) is not var (_, missed) || missed.Count == 0)
        {
            return;
        }

        var levels = content.Levels.Levels;
        faults.Add(
            $"{File}: $.levels[{levels.Count - 1}] \"{levels[^1].Name}\": its goals, followed down their first recipes, " +
            $"use nothing of {string.Join(", ", missed.Select(era => $"\"{era.Name}\""))}; the last level of the campaign draws on every era");
    }

    /// <summary>The last level's tree and the eras it leaves out; none for a campaign without a last level with goals.</summary>
    internal static (HashSet<Emoji> Tree, List<EraEntry> Missed)? Reach(AuthoredContent content)
    {
        var levels = content.Levels;
        if (levels.Levels is not [.., var last] || last.Goals.Count == 0)
        {
            return null;
        }

        var eraOf = EraOfEachEmoji(levels);
        var tree = Tree(last.Goals.Select(g => g.Emoji), content.Rules, levels.StarterKit);
        var reached = tree.Where(eraOf.ContainsKey).Select(emoji => eraOf[emoji]).ToHashSet();
        return (tree, [.. levels.Eras.Where(era => !reached.Contains(era))]);
    }

    /// <summary>The goals and every emoji their first recipes use, down to the starter kit.</summary>
    internal static HashSet<Emoji> Tree(IEnumerable<Emoji> goals, RulesOfMerge rules, IReadOnlyCollection<Emoji> starterKit)
    {
        var tree = new HashSet<Emoji>();
        var open = new Stack<Emoji>(goals);
        while (open.TryPop(out var emoji))
        {
            if (!tree.Add(emoji) || starterKit.Contains(emoji) || !rules.TryFirstRecipe(emoji, out var first, out var second))
            {
                continue;
            }

            open.Push(first);
            open.Push(second);
        }

        return tree;
    }

    private static Dictionary<Emoji, EraEntry> EraOfEachEmoji(LevelsFile levels)
    {
        var eraOf = new Dictionary<Emoji, EraEntry>();
        if (levels.Eras.Count > 0)
        {
            foreach (var emoji in levels.StarterKit)
            {
                eraOf.TryAdd(emoji, levels.Eras[0]);
            }
        }

        for (var i = 0; i < levels.Levels.Count; i++)
        {
            if (levels.Eras.FirstOrDefault(era => era.From <= i + 1 && i + 1 <= era.To) is not { } era)
            {
                continue;
            }

            foreach (var goal in levels.Levels[i].Goals)
            {
                eraOf.TryAdd(goal.Emoji, era);
            }
        }

        return eraOf;
    }
}
