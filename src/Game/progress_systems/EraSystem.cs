using Content;
using EmojiEras.Platform;
using Languages;
using SaveSaveSystem;

namespace EraComponents;

/// <summary>Which era the current level belongs to, the next era, and how far into its era the level is.</summary>
public sealed class EraSystem : Component
{
    private static readonly ScopedStatic<EraSystem?> _era = new(null);

    internal Levels? _levels;
    private int _currentLevel;
    private List<LevelName> _levelNames = [];
    private bool _isSubscribed;
    private int _eraIndex;
    private int _nextEraIndex;

    public static EraSystem? Era
    {
        get => _era.Value;
        private set => _era.Value = value;
    }

    public string CurrentEra { get; private set; } = "";

    public string NextEra { get; private set; } = "";

    public int MaxValueEra { get; private set; }

    public int CurrentValueEra { get; private set; }

    public float Percent { get; private set; }

    /// <summary>True once the level counted is past every authored level.</summary>
    public bool IsFreePlay { get; private set; }

    /// <summary>True when the level after the one counted is past every authored level.</summary>
    public bool NextIsFreePlay { get; private set; }

    /// <summary>The era's name as the screen shows it: past the campaign, free play rather than a first era again.</summary>
    public string ShownEra => IsFreePlay ? FreePlay.ShownName(Engine) : Words.Of(Engine).EraName(_eraIndex, CurrentEra);

    public string ShownNextEra => NextIsFreePlay ? FreePlay.ShownName(Engine) : Words.Of(Engine).EraName(_nextEraIndex, NextEra);

    public void Init()
    {
        Era = this;
        _levelNames = _levels!.GetLevelAgeName();
        UpdateText();
        EventBus.OnNextLevel += UpdateText;
        _isSubscribed = true;
    }

    internal static void ClearStatics() => _era.Reset();

    protected override void OnDestroy()
    {
        if (Era == this)
        {
            Era = null;
        }

        if (_isSubscribed)
        {
            EventBus.OnNextLevel -= UpdateText;
        }
    }

    private void UpdateText()
    {
        var count = _levels!.CountOfLevel();
        var index = DataPrefs.GetIndexLevel();
        IsFreePlay = _levels.IsFreePlay(index);
        NextIsFreePlay = _levels.IsFreePlay(index + 1);
        // Levels count from 1 and start again at 1 past the catalogue's end. The last authored level
        // counts as the catalogue's size, so it sits in the last era instead of in none.
        _currentLevel = count == 0 ? index + 1 : (index % count) + 1;
        for (var p = 0; p < _levelNames.Count; p++)
        {
            var (x, y) = _levelNames[p].Levels;
            if (x <= _currentLevel && _currentLevel <= y)
            {
                Apply(p, x, y);
                return;
            }
        }
    }

    private void Apply(int position, int x, int y)
    {
        _eraIndex = position;
        _nextEraIndex = (position + 1) % _levelNames.Count;
        CurrentEra = _levelNames[_eraIndex].Name;
        NextEra = _levelNames[_nextEraIndex].Name;
        MaxValueEra = y - x + 1;
        CurrentValueEra = _currentLevel - x + 1;
        Percent = (float)CurrentValueEra / MaxValueEra;
    }
}
