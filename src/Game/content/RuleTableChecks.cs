namespace Content;

/// <summary>Faults of the rule table on its own: rules that never fire, give back an ingredient, or undo each other.</summary>
internal static class RuleTableChecks
{
    private const string File = ContentReader.RulesFileName;

    /// <param name="lostGoals">Per level, the goals lost only to the roots this table reports; each root's line counts its own.</param>
    /// <param name="refused">Rules the reader left out; one that made a root of the trouble is told in that root's line.</param>
    public static void Check(
        RulesOfMerge rules, IReadOnlyCollection<Emoji> starterKit, IReadOnlyCollection<Emoji> finals, IReadOnlyList<List<Emoji>> lostGoals, IReadOnlyList<RefusedRule> refused, List<string> faults)
    {
        CheckPairs(rules.AllRules, faults);
        CheckIngredientResults(rules.AllRules, faults);
        CheckStarterPairs(rules, starterKit, faults);
        CheckDeadEnds(rules, starterKit, finals, faults);
        CheckStarterKitResults(rules.AllRules, starterKit, faults);
        CheckMutualRules(rules.AllRules, faults);
        CheckUnreachableIngredients(rules, starterKit, lostGoals, refused, faults);
    }

    /// <summary>The refused rules that a root's line tells, with what their loss costs; the first maker of each root.</summary>
    public static List<RefusedRule> ToldWithTheirCost(RulesOfMerge rules, IReadOnlyCollection<Emoji> starterKit, IReadOnlyList<RefusedRule> refused)
    {
        if (rules.AllRules.Count == 0 || starterKit.Count == 0)
        {
            return [];
        }

        var (roots, rings) = Roots(rules, starterKit);
        return [.. roots.Concat(rings).Select(root => MakerOf(root, refused)).OfType<RefusedRule>()];
    }

    private static RefusedRule? MakerOf(Emoji emoji, IReadOnlyList<RefusedRule> refused) => refused.FirstOrDefault(rule => rule.Makes == emoji);

    /// <summary>
    /// Every emoji the table's own lines account for: the roots of the trouble and whatever is lost only
    /// because of them. A goal among them is no fault of its level.
    /// </summary>
    public static HashSet<Emoji> Accounted(RulesOfMerge rules, IReadOnlyCollection<Emoji> starterKit)
    {
        var (roots, rings) = Roots(rules, starterKit);
        var all = new HashSet<Emoji>(roots.Concat(rings));
        all.UnionWith(Downstream(all, rules.AllRules));
        all.ExceptWith(ContentChecker.Reachable(starterKit, rules));
        return all;
    }

    // The table is searched from the top, so a second rule for a pair is dead, and if it comes first it
    // silently takes the pair from the real one.
    private static void CheckPairs(IReadOnlyList<Rules> rules, List<string> faults)
    {
        var owners = new Dictionary<(Emoji, Emoji), Rules>();
        foreach (var rule in rules)
        {
            if (!owners.TryAdd(PairOf(rule), rule))
            {
                faults.Add($"{File}: \"{rule.Name}\" never fires: \"{owners[PairOf(rule)].Name}\" comes first for the same pair");
            }
        }
    }

    // Such a merge takes two items and gives back one of them: the field shrinks and nothing new is made.
    private static void CheckIngredientResults(IReadOnlyList<Rules> rules, List<string> faults)
    {
        foreach (var rule in rules.Where(r => Uses(r, r.Result)))
        {
            faults.Add($"{File}: \"{rule.Name}\" gives back its own ingredient, so the merge only costs an item");
        }
    }

    // A new player's first tries are pairs of the starter kit; each one that makes nothing is a miss.
    private static void CheckStarterPairs(RulesOfMerge rules, IReadOnlyCollection<Emoji> starterKit, List<string> faults)
    {
        var kit = starterKit.Distinct().ToList();
        for (var i = 0; i < kit.Count; i++)
        {
            foreach (var other in kit.Skip(i).Where(other => !rules.CheckRule(kit[i], other)))
            {
                faults.Add($"{File}: {kit[i]} + {other}, both in the starter kit, make nothing; give the pair a rule");
            }
        }
    }

    // An emoji that goes into no rule ends every experiment with it; only the crown of a chain may.
    private static void CheckDeadEnds(RulesOfMerge rules, IReadOnlyCollection<Emoji> starterKit, IReadOnlyCollection<Emoji> finals, List<string> faults)
    {
        var used = rules.AllRules.SelectMany(r => new[] { r.First, r.Second }).ToHashSet();
        var made = rules.AllRules.Select(r => r.Result).Concat(starterKit).ToHashSet();
        foreach (var emoji in made.Where(e => !used.Contains(e) && !finals.Contains(e)).Order())
        {
            faults.Add($"{File}: {emoji} goes into no rule; use it in one, or list it under \"finals\" if its chain ends there");
        }
    }

    private static (Emoji, Emoji) PairOf(Rules rule) =>
        rule.First <= rule.Second ? (rule.First, rule.Second) : (rule.Second, rule.First);

    private static void CheckStarterKitResults(IReadOnlyList<Rules> rules, IReadOnlyCollection<Emoji> starterKit, List<string> faults)
    {
        foreach (var rule in rules.Where(r => starterKit.Contains(r.Result) && r.First != r.Result && r.Second != r.Result))
        {
            faults.Add($"{File}: \"{rule.Name}\" makes {rule.Result}, which the starter kit already holds");
        }
    }

    private static void CheckMutualRules(IReadOnlyList<Rules> rules, List<string> faults)
    {
        for (var i = 0; i < rules.Count; i++)
        {
            for (var j = i + 1; j < rules.Count; j++)
            {
                if (rules[i].Result != rules[j].Result && Uses(rules[j], rules[i].Result) && Uses(rules[i], rules[j].Result))
                {
                    faults.Add($"{File}: \"{rules[i].Name}\" and \"{rules[j].Name}\" make each other");
                }
            }
        }
    }

    private static bool Uses(Rules rule, Emoji emoji) => rule.First == emoji || rule.Second == emoji;

    /// <summary>
    /// One line per emoji at the root of the trouble: an ingredient that no rule makes, or a ring of
    /// emoji that only come from each other. Whatever is lost only because of those is not repeated: the
    /// root's line counts the rules that never fire and the goals that cannot be made because of it.
    /// </summary>
    private static void CheckUnreachableIngredients(RulesOfMerge rules, IReadOnlyCollection<Emoji> starterKit, IReadOnlyList<List<Emoji>> lostGoals, IReadOnlyList<RefusedRule> refused, List<string> faults)
    {
        var (roots, rings) = Roots(rules, starterKit);
        foreach (var emoji in roots.Concat(rings).Order())
        {
            var dead = rules.AllRules.Count(r => Uses(r, emoji));
            var why = roots.Contains(emoji) ? "is made by no rule and is not in the starter kit" : "is only made from emoji that need it first";
            var start = MakerOf(emoji, refused) is { } maker ? $"{maker.Line}; without it, " : $"{File}: ";
            faults.Add($"{start}{emoji} {why}, so the {dead} rules that use it never fire{Goals(emoji, rules, lostGoals)}");
        }
    }

    private static string Goals(Emoji root, RulesOfMerge rules, IReadOnlyList<List<Emoji>> lostGoals)
    {
        var lost = Downstream([root], rules.AllRules);
        lost.Add(root);
        var goals = lostGoals.Select(level => level.Count(lost.Contains)).ToList();
        var count = goals.Sum();
        return count == 0 ? "" : $" and {count} goals in {goals.Count(n => n > 0)} levels cannot be made";
    }

    // Ingredients lost to the whole table: those no rule makes, and those of a ring no root leads into.
    private static (HashSet<Emoji> Roots, HashSet<Emoji> Rings) Roots(RulesOfMerge rules, IReadOnlyCollection<Emoji> starterKit)
    {
        var reachable = ContentChecker.Reachable(starterKit, rules);
        var lost = rules.AllRules.SelectMany(r => new[] { r.First, r.Second }).Where(e => !reachable.Contains(e)).ToHashSet();
        var roots = lost.Where(e => rules.FindRules(e).Count == 0).ToHashSet();
        var downstream = Downstream(roots, rules.AllRules);
        var rings = lost.Where(e => !roots.Contains(e) && !downstream.Contains(e)).ToHashSet();
        return (roots, rings);
    }

    private static HashSet<Emoji> Downstream(HashSet<Emoji> roots, IReadOnlyList<Rules> rules)
    {
        var reached = new HashSet<Emoji>();
        var grew = true;
        while (grew)
        {
            grew = false;
            foreach (var rule in rules.Where(r => roots.Contains(r.First) || roots.Contains(r.Second) || reached.Contains(r.First) || reached.Contains(r.Second)))
            {
                grew |= reached.Add(rule.Result);
            }
        }

        return reached;
    }
}
