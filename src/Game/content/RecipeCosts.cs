namespace Content;

/// <summary>
/// The fewest merges that put one item of each emoji on the field from what is at hand, where
/// everything at hand counts as free and endless, as buttons are. Answers which of a result's
/// recipes can be made soonest.
/// </summary>
public sealed class RecipeCosts
{
    /// <summary>The cost of an emoji that cannot be made from what is at hand at all.</summary>
    public const int Unmakeable = int.MaxValue / 4;

    private readonly RulesOfMerge _rules;
    private readonly Dictionary<Emoji, int> _costs = [];

    public RecipeCosts(RulesOfMerge rules, IEnumerable<Emoji> atHand)
    {
        _rules = rules;
        foreach (var emoji in atHand)
        {
            _costs[emoji] = 0;
        }

        Relax();
    }

    public int CostOf(Emoji emoji) => _costs.GetValueOrDefault(emoji, Unmakeable);

    /// <summary>
    /// The recipe of the target whose ingredients cost the fewest merges, the earliest in the table
    /// on a tie (so with nothing at hand it is the first recipe); null when no rule makes the target.
    /// </summary>
    public Emoji[]? Cheapest(Emoji target) =>
        _rules.FindRules(target).MinBy(recipe => Math.Min(Unmakeable, CostOf(recipe[0]) + CostOf(recipe[1])));

    private void Relax()
    {
        var lowered = true;
        while (lowered)
        {
            lowered = false;
            foreach (var rule in _rules.AllRules)
            {
                var cost = 1 + CostOf(rule.First) + CostOf(rule.Second);
                if (cost < CostOf(rule.Result))
                {
                    _costs[rule.Result] = cost;
                    lowered = true;
                }
            }
        }
    }
}
