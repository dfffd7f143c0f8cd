namespace Content;

/// <summary>One merge rule: two ingredients, in either order, make the result.</summary>
public sealed class Rules
{
    private string _name = "";
    private readonly Emoji _first;
    private readonly Emoji _second;
    private readonly Emoji _result;

    public Rules(Emoji first, Emoji second, Emoji result)
    {
        _first = first;
        _second = second;
        _result = result;
        ChangeName();
    }

    /// <summary>The label people editing the table read, such as "Fire + Water = Steam".</summary>
    public string Name => _name;

    public Emoji First => _first;

    public Emoji Second => _second;

    public Emoji Result => _result;

    public void ChangeName()
    {
        _name = $"{_first} + {_second} = {_result}";
    }

    internal bool Matches(Emoji first, Emoji second)
    {
        return (first == _first && second == _second) || (second == _first && first == _second);
    }

    internal bool IsRecipeFor(Emoji target)
    {
        return _result == target && _first != target && _second != target;
    }
}
