namespace Content;

/// <summary>
/// Plays a level the shortest way. Buttons never run out and every merge puts one new item on the
/// field, so an item costs its whole merge tree each time it is used, until it is made once as an
/// emoji the level lists as available and becomes a button of its own. A goal leaves the field the
/// first time it is made, so before that it is never an ingredient.
/// </summary>
internal static class LevelSolver
{
    private const int Unmakeable = int.MaxValue / 4;

    private static readonly int EmojiSlots = (int)Enum.GetValues<Emoji>().Max() + 1;

    /// <summary>Null when some goal cannot be made from the level's buttons at all, or is a button itself.</summary>
    public static LevelFigures? Solve(
        IReadOnlyCollection<Emoji> buttons, IReadOnlyCollection<Emoji> available, IReadOnlyList<Emoji> goals, RulesOfMerge rules)
    {
        var reachable = ContentChecker.Reachable(buttons, rules);
        if (goals.Count == 0 || !goals.All(reachable.Contains) || goals.Any(buttons.Contains))
        {
            return null;
        }

        var usable = rules.AllRules.Where(r => reachable.Contains(r.First) && reachable.Contains(r.Second)).ToList();
        var needed = AncestorsOf(goals, usable);
        var relevant = usable.Where(r => needed.Contains(r.Result) && r.First != r.Result && r.Second != r.Result).ToList();
        var depths = DepthOf(buttons, relevant);
        var merges = FewestMerges([.. buttons], [.. available], goals, needed, InDepthOrder(relevant, depths));
        if (merges >= Unmakeable)
        {
            return null;
        }

        var depth = goals.Max(goal => depths[goal]);
        var deadEnds = usable.Count(r => !needed.Contains(r.Result));
        return new LevelFigures(merges, depth, deadEnds);
    }

    /// <summary>The goals and every emoji that some recipe on the way to one of them uses.</summary>
    private static HashSet<Emoji> AncestorsOf(IEnumerable<Emoji> goals, List<Rules> usable)
    {
        // Looked up by result: going through every usable rule for each emoji reached was most of the walk.
        var byResult = usable.ToLookup(rule => rule.Result);
        var needed = goals.ToHashSet();
        var open = new Stack<Emoji>(needed);
        while (open.TryPop(out var emoji))
        {
            foreach (var rule in byResult[emoji].Where(r => r.IsRecipeFor(emoji)))
            {
                if (needed.Add(rule.First))
                {
                    open.Push(rule.First);
                }

                if (needed.Add(rule.Second))
                {
                    open.Push(rule.Second);
                }
            }
        }

        return needed;
    }

    /// <summary>
    /// Shortest path over what has been made so far: each step makes one goal or one available emoji
    /// for the first time, at the price of its cheapest merge tree given the buttons of that moment.
    /// Making an available emoji inside a bigger tree is never cheaper than making it first on its own.
    /// </summary>
    private static int FewestMerges(
        HashSet<Emoji> buttons, HashSet<Emoji> available, IReadOnlyList<Emoji> goals, HashSet<Emoji> needed, (int First, int Second, int Result)[] recipes)
    {
        var steps = goals.Concat(available.Where(needed.Contains)).Where(e => !buttons.Contains(e) || goals.Contains(e)).Distinct().ToList();
        var allGoals = Mask(steps, goals);
        var best = new Dictionary<int, int> { [0] = 0 };
        var queue = new PriorityQueue<int, int>();
        queue.Enqueue(0, 0);

        // Emoji-indexed tables reused for every state: the search visits many states, and sets and
        // dictionaries made anew for each were most of its cost.
        var buttoned = new bool[EmojiSlots];
        var blocked = new bool[EmojiSlots];
        var prices = new int[EmojiSlots];
        var firstUses = FirstUses(recipes);
        while (queue.TryDequeue(out var state, out var cost))
        {
            if ((state & allGoals) == allGoals)
            {
                return cost;
            }

            if (cost > best[state])
            {
                continue;
            }

            Buttoned(buttons, available, steps, state, buttoned);
            Blocked(goals, steps, state, blocked);
            TreeCosts(buttoned, blocked, recipes, firstUses, prices);
            for (var i = 0; i < steps.Count; i++)
            {
                var next = state | (1 << i);
                var price = prices[(int)steps[i]];
                if (next == state || price >= Unmakeable || cost + price >= best.GetValueOrDefault(next, Unmakeable))
                {
                    continue;
                }

                best[next] = cost + price;
                queue.Enqueue(next, cost + price);
            }
        }

        return Unmakeable;
    }

    private static int Mask(List<Emoji> steps, IEnumerable<Emoji> members) =>
        members.Aggregate(0, (mask, emoji) => mask | (1 << steps.IndexOf(emoji)));

    private static void Buttoned(HashSet<Emoji> buttons, HashSet<Emoji> available, List<Emoji> steps, int state, bool[] buttoned)
    {
        Array.Clear(buttoned);
        foreach (var emoji in buttons)
        {
            buttoned[(int)emoji] = true;
        }

        for (var i = 0; i < steps.Count; i++)
        {
            if ((state & (1 << i)) != 0 && available.Contains(steps[i]))
            {
                buttoned[(int)steps[i]] = true;
            }
        }
    }

    // A goal not yet reached vanishes as it is made, so it cannot sit inside anyone's merge tree.
    private static void Blocked(IReadOnlyList<Emoji> goals, List<Emoji> steps, int state, bool[] blocked)
    {
        Array.Clear(blocked);
        foreach (var goal in goals)
        {
            if ((state & (1 << steps.IndexOf(goal))) == 0)
            {
                blocked[(int)goal] = true;
            }
        }
    }

    // The search prices every state with the recipes below, so they go as emoji numbers, those with the
    // shallowest ingredients first: a pass then mostly finds its ingredients priced already, and the prices
    // settle in a pass or two instead of one per step of depth. The order changes only how soon they settle.
    private static (int First, int Second, int Result)[] InDepthOrder(List<Rules> rules, Dictionary<Emoji, int> depths) =>
    [
        .. rules
            .OrderBy(rule => Math.Max(depths.GetValueOrDefault(rule.First, Unmakeable), depths.GetValueOrDefault(rule.Second, Unmakeable)))
            .Select(rule => ((int)rule.First, (int)rule.Second, (int)rule.Result)),
    ];

    /// <summary>
    /// The cheapest number of merges that puts one item of each emoji on the field, by emoji number;
    /// <see cref="Unmakeable"/> for one that cannot be made.
    /// </summary>
    /// <remarks>
    /// A pass in which no price fell after a recipe had used it leaves every recipe priced with final figures,
    /// so another pass would lower nothing: only a price that fell behind one of its users asks for one.
    /// </remarks>
    private static void TreeCosts(bool[] buttoned, bool[] blocked, (int First, int Second, int Result)[] recipes, int[] firstUses, int[] costs)
    {
        for (var i = 0; i < costs.Length; i++)
        {
            costs[i] = buttoned[i] ? 0 : Unmakeable;
        }

        var again = true;
        while (again)
        {
            again = false;
            for (var i = 0; i < recipes.Length; i++)
            {
                var (first, second, result) = recipes[i];

                // An ingredient that cannot be used prices the merge past Unmakeable, so it never lowers a price.
                var cost = 1 + IngredientCost(first, costs, buttoned, blocked) + IngredientCost(second, costs, buttoned, blocked);
                if (cost < costs[result])
                {
                    costs[result] = cost;
                    again |= firstUses[result] <= i;
                }
            }
        }
    }

    // For each emoji, the first recipe in the order that takes it as an ingredient; past the end for none.
    private static int[] FirstUses((int First, int Second, int Result)[] recipes)
    {
        var firstUses = new int[EmojiSlots];
        Array.Fill(firstUses, int.MaxValue);
        for (var i = recipes.Length - 1; i >= 0; i--)
        {
            firstUses[recipes[i].First] = i;
            firstUses[recipes[i].Second] = i;
        }

        return firstUses;
    }

    private static int IngredientCost(int slot, int[] costs, bool[] buttoned, bool[] blocked) =>
        buttoned[slot] || !blocked[slot] ? costs[slot] : Unmakeable;

    /// <summary>Merges in the longest chain each emoji needs, taking its shallowest recipe.</summary>
    private static Dictionary<Emoji, int> DepthOf(IEnumerable<Emoji> buttons, List<Rules> rules)
    {
        var depths = buttons.ToDictionary(emoji => emoji, _ => 0);
        var lowered = true;
        while (lowered)
        {
            lowered = false;
            foreach (var rule in rules)
            {
                if (depths.TryGetValue(rule.First, out var first) && depths.TryGetValue(rule.Second, out var second)
                    && 1 + Math.Max(first, second) < depths.GetValueOrDefault(rule.Result, Unmakeable))
                {
                    depths[rule.Result] = 1 + Math.Max(first, second);
                    lowered = true;
                }
            }
        }

        return depths;
    }
}
