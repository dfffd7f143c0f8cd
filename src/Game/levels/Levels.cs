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
    private readonly List<LevelContents> _contents;

    public Levels(
        IEnumerable<Emoji> starterKit,
        IEnumerable<Template<LevelPoints>> levels,
        IEnumerable<LevelName> ageName,
        RandomSource random,
        IEnumerable<LevelContents>? contents = null)
    {
        _starterKit = [.. starterKit];
        _levels = [.. levels];
        _ageName = [.. ageName];
        _random = random;
        _contents = [.. contents ?? []];
    }

    /// <summary>What each authored level names, in play order, read without building its template.</summary>
    public IReadOnlyList<LevelContents> Contents => _contents;

    /// <summary>True once the saved level index has gone past every authored level.</summary>
    public bool IsFreePlay(int index) => _levels.Count > 0 && index >= _levels.Count;

    /// <summary>The template for a saved level index; past the end, a fresh draw from the sixth template on.</summary>
    public Template<LevelPoints> GetLevel(int index)
    {
        if (index < _levels.Count)
        {
            return _levels[index];
        }

        return _levels[DrawReplayed()];
    }

    /// <summary>The authored level that one free-play index replays, as its place in the catalogue.</summary>
    public int DrawReplayed()
    {
        // A catalogue too short to keep its first levels out is drawn from whole rather than failing.
        var from = _levels.Count > FirstReplayedLevel ? FirstReplayedLevel : 0;
        return _random.Range(from, _levels.Count);
    }

    /// <summary>The template at a place in the catalogue, with no draw.</summary>
    public Template<LevelPoints> GetAuthored(int place) => _levels[place];

    public int CountOfLevel() => _levels.Count;

    public List<Emoji> GetStarterKit() => [.. _starterKit];

    public List<LevelName> GetLevelAgeName() => [.. _ageName];
}
