namespace Content;

/// <summary>One era: a display name and the first and last level it spans, both inclusive.</summary>
public sealed class LevelName
{
    private readonly string _name;
    private readonly (int X, int Y) _levels;

    public LevelName(string name, (int X, int Y) levels)
    {
        _name = name;
        _levels = levels;
    }

    public string Name => _name;

    public (int X, int Y) Levels => _levels;
}
