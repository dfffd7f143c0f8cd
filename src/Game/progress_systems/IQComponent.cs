using Content;
using EmojiEras.Platform;
using SaveSaveSystem;

namespace IQSystem;

/// <summary>
/// The player's IQ score, grown and saved per reached goal up to a cap. Every step of points earns the
/// next title: its pop-up shows, and the level flow waits until the player closes it.
/// </summary>
public sealed class IQComponent : Component
{
    internal int _addPoint = 1;
    internal int _pointsStep = IqTitles.DefaultStep;
    internal int _maxCap = IqTitles.DefaultCap;
    internal Title[] _title = [];
    internal IQView? _view;
    private int _playerPoints;
    private Action? _func;
    private int _lastPointToShow;

    public int PlayerPoints => _playerPoints;

    /// <summary>The title of the current step; a score past the authored titles keeps the last one.</summary>
    public Title? TitleInfo => TitleAt(_playerPoints / _pointsStep);

    public int MinValue => _pointsStep * (_playerPoints / _pointsStep);

    public int Step => _pointsStep;

    public void Init()
    {
        _playerPoints = DataPrefs.LoadIq();
        if (_view is not null)
        {
            _view.OnClosePanel -= ApplyAction;
            _view.OnClosePanel += ApplyAction;
        }
    }

    // Not saved here: the level's progress writes the points with the goal that paid them, in one flush, so
    // that a kill between two writes cannot keep the points and lose the goal (which would then pay again).
    public void UpdateIq() => _playerPoints = Math.Min(_playerPoints + _addPoint, _maxCap);

    /// <summary>Runs <paramref name="func"/> at once, or, when the score has just reached a new title, once its pop-up is closed.</summary>
    public void CheckUpdate(Action func)
    {
        _func = func;
        var step = _playerPoints / _pointsStep;
        if (step * _pointsStep != _playerPoints || _playerPoints == _lastPointToShow
            || _view is null || TitleAt(step) is not { } title)
        {
            _func?.Invoke();
            return;
        }

        _lastPointToShow = _playerPoints;
        _view.Show(title, CalculateRandomPercent());
    }

    protected override void OnDestroy()
    {
        if (_view is not null)
        {
            _view.OnClosePanel -= ApplyAction;
        }
    }

    private Title? TitleAt(int step) => _title.Length == 0 ? null : _title[Math.Min(step, _title.Length - 1)];

    private void ApplyAction() => _func?.Invoke();

    // The share of players said to hold a title shrinks with its rank, with a little jitter so it reads as counted.
    private int CalculateRandomPercent()
    {
        var share = 100f / _title.Length;
        var step = _playerPoints / _pointsStep;
        var value = 100f - (share * step) + Engine.Random.Range(-3, 3);
        return (int)MathF.Round(value, MidpointRounding.ToEven);
    }
}
