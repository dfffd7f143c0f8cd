namespace Content;

/// <summary>Faults of the rule table on its own: rules that never fire, give back an ingredient, or undo each other.</summary>
internal static class RuleTableChecks
{
    private const string File = ContentReader.RulesFileName;

    public static void Check(RulesOfMerge rules, IReadOnlyCollection<Emoji> starterKit, List<string> faults)
    {
        CheckPairs(rules.AllRules, faults);
        CheckIngredientResults(rules.AllRules, faults);
        CheckStarterKitResults(rules.AllRules, starterKit, faults);
        CheckMutualRules(rules.AllRules, faults);
        CheckUnreachableIngredients(rules, starterKit, faults);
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
    /// emoji that only come from each other. Whatever is lost only because of those is not repeated.
    /// </summary>
    private static void CheckUnreachableIngredients(RulesOfMerge rules, IReadOnlyCollection<Emoji> starterKit, List<string> faults)
    {
        var reachable = ContentChecker.Reachable(starterKit, rules);
        var lost = rules.AllRules.SelectMany(r => new[] { r.First, r.Second }).Where(e => !reachable.Contains(e)).ToHashSet();
        var roots = lost.Where(e => rules.FindRules(e).Count == 0).ToHashSet();
        var downstream = Downstream(roots, rules.AllRules);
        foreach (var emoji in lost.Order())
        {
            var dead = rules.AllRules.Count(r => Uses(r, emoji));
            if (roots.Contains(emoji))
            {
                faults.Add($"{File}: {emoji} is made by no rule and is not in the starter kit, so the {dead} rules that use it never fire");
            }
            else if (!downstream.Contains(emoji))
            {
                faults.Add($"{File}: {emoji} is only made from emoji that need it first, so the {dead} rules that use it never fire");
            }
        }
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
