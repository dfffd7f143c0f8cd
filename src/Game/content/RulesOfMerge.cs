namespace Content;

/// <summary>The ordered rule table. Every search walks it from the top, so the earlier rule wins.</summary>
public sealed class RulesOfMerge
{
    private readonly string _path;
    private readonly List<Rules> _rules;

    public RulesOfMerge(string path, IEnumerable<Rules> rules)
    {
        _path = path;
        _rules = [.. rules];
    }

    /// <summary>The authoring note kept with the table.</summary>
    public string Path => _path;

    internal IReadOnlyList<Rules> AllRules => _rules;

    public bool CheckRule(Emoji first, Emoji second, out Emoji result)
    {
        foreach (var rule in _rules)
        {
            if (rule.Matches(first, second))
            {
                result = rule.Result;
                return true;
            }
        }

        result = Emoji.Amphora;
        return false;
    }

    public bool CheckRule(Emoji first, Emoji second)
    {
        return CheckRule(first, second, out _);
    }

    /// <summary>The first pair in table order that makes the target, without building the whole list.</summary>
    public bool TryFirstRecipe(Emoji target, out Emoji first, out Emoji second)
    {
        foreach (var rule in _rules)
        {
            if (rule.IsRecipeFor(target))
            {
                (first, second) = (rule.First, rule.Second);
                return true;
            }
        }

        (first, second) = (target, target);
        return false;
    }

    /// <summary>Every (first, second) pair that makes the target from two other emoji, in table order.</summary>
    public List<Emoji[]> FindRules(Emoji target)
    {
        var recipes = new List<Emoji[]>();
        foreach (var rule in _rules)
        {
            if (rule.IsRecipeFor(target))
            {
                recipes.Add([rule.First, rule.Second]);
            }
        }

        return recipes;
    }

    public HashSet<Emoji> FindRule(Emoji target)
    {
        var ingredients = new HashSet<Emoji>();
        foreach (var recipe in FindRules(target))
        {
            ingredients.Add(recipe[0]);
            ingredients.Add(recipe[1]);
        }

        return ingredients;
    }
}
