using EmojiEras.Platform;
using LevelComponents;

namespace Content;

/// <summary>The level catalogue: starter kit, level templates in play order, and the eras.</summary>
public sealed class Levels
{
    // Past the last authored level play goes on with levels drawn from here on; the first ones teach.
    private const int FirstReplayedLevel = 5;

    private readonly List<Emoji> _starterKit;
    private readonly List<Template<LevelPoints>> _levels;
    private readonly List<LevelName> _ageName;
    private readonly RandomSource _random;

    public Levels(
        IEnumerable<Emoji> starterKit,
        IEnumerable<Template<LevelPoints>> levels,
        IEnumerable<LevelName> ageName,
        RandomSource random)
    {
        _starterKit = [.. starterKit];
        _levels = [.. levels];
        _ageName = [.. ageName];
        _random = random;
    }

    /// <summary>The template for a saved level index; past the end, a fresh draw from the sixth template on.</summary>
    public Template<LevelPoints> GetLevel(int index)
    {
        if (index < _levels.Count)
        {
            return _levels[index];
        }

        // A catalogue too short to keep its first levels out is drawn from whole rather than failing.
        var from = _levels.Count > FirstReplayedLevel ? FirstReplayedLevel : 0;
        return _levels[_random.Range(from, _levels.Count)];
    }

    public int CountOfLevel() => _levels.Count;

    public List<Emoji> GetStarterKit() => [.. _starterKit];

    public List<LevelName> GetLevelAgeName() => [.. _ageName];
}
