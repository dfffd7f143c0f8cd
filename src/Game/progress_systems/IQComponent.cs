using EmojiEras.Platform;
using SaveSaveSystem;

namespace IQSystem;

/// <summary>
/// The player's IQ score, grown per reached goal up to a cap. Stand-in until the titles land: the
/// title view is not built yet, so the level flow never has to wait for it.
/// </summary>
public sealed class IQComponent : Component
{
    internal int _addPoint = 1;
    internal int _pointsStep = 15;
    internal int _maxCap = 233;
    private int _playerPoints;

    public int PlayerPoints => _playerPoints;

    public int MinValue => _pointsStep * (_playerPoints / _pointsStep);

    public int Step => _pointsStep;

    public void Init()
    {
        _playerPoints = DataPrefs.LoadIq();
    }

    public void UpdateIq()
    {
        _playerPoints = Math.Min(_playerPoints + _addPoint, _maxCap);
    }

    /// <summary>Runs <paramref name="func"/> once the player has seen any new title; with no view yet, at once.</summary>
    public void CheckUpdate(Action func)
    {
        func();
    }
}
