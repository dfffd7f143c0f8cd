using Content;
using EmojiEras.Platform;

namespace DevTools;

/// <summary>Steps a made-up saved level index and shows the level number the era system would make of it.</summary>
public sealed class Test : Component
{
    public int DataPrefsGetIndexLevel;

    internal int _currentLevel;
    internal Levels _levels = null!;
    internal int _countOfLevel;

    public int CurrentLevel => _currentLevel;

    public void Init() => _countOfLevel = _levels.CountOfLevel();

    public void TestMethod()
    {
        var count = _levels.CountOfLevel();
        var next = DataPrefsGetIndexLevel + 1;
        _currentLevel = count == 0 ? next : next % count;
        DataPrefsGetIndexLevel++;
    }
}
