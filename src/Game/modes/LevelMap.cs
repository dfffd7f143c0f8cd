using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using SaveSaveSystem;

namespace Modes;

/// <summary>
/// Every campaign level on one scrolled map, by era: a finished level replays when pressed, the level on
/// the field (or the campaign's own, during a replay) goes back to play, the rest are locked.
/// </summary>
public sealed class LevelMap : Component
{
    internal Levels _levels = null!;
    internal ReplaySession _replay = null!;
    internal ModeSheet _sheet = null!;
    internal RectTransform _list = null!;
    internal float _viewHeight;
    internal MapTile[] _tiles = [];
    internal DailyGame _daily = null!;
    internal Text _dailyLabel = null!;
    internal Workshop _workshop = null!;
    internal SceneObject _workshopButton = null!;

    /// <summary>The campaign's level index; past the campaign every level is finished.</summary>
    public int Reached => DataPrefs.GetIndexLevel();

    public MapTileState StateOf(int level) => level < Reached ? MapTileState.Done : level == Reached ? MapTileState.Here : MapTileState.Locked;

    public void Refresh()
    {
        var best = StarStore.All();
        var replaying = _replay.IsReplaying;
        foreach (var tile in _tiles)
        {
            var state = StateOf(tile.Level);
            tile.Show(replaying && state == MapTileState.Here ? MapTileState.Done : state, best.GetValueOrDefault(tile.Level));
        }

        ScrollTo(Math.Min(Reached, _tiles.Length - 1));
        var streak = DailyRecord.Load().StreakOn(_daily.Today);
        _dailyLabel.Value = Languages.Words.Of(Engine).Format(Languages.TextKeys.DailyButton, ("count", streak));
        _workshopButton.SetActive(_workshop.IsUnlocked);
    }

    public void OpenWorkshop()
    {
        _sheet.Hide();
        if (_replay.IsReplaying)
        {
            _replay.Leave();
        }

        _workshop.Open();
    }

    /// <summary>Opens the map once the card that asked for it has gone.</summary>
    public void ShowAfter(float delay) => Invoke(_sheet.Show, delay);

    public void PlayDaily()
    {
        _sheet.Hide();
        if (_replay.IsReplaying)
        {
            _replay.Leave();
        }

        _daily.Play();
    }

    /// <summary>What a press on a level's tile does.</summary>
    public void Press(int level)
    {
        var state = StateOf(level);
        if (state == MapTileState.Locked)
        {
            return;
        }

        _sheet.Hide();
        if (state == MapTileState.Here)
        {
            _replay.Leave();
            return;
        }

        _replay.Begin(level);
    }

    protected override void OnCreate()
    {
        foreach (var tile in _tiles)
        {
            tile.Button.OnClick.AddListener(() => Press(tile.Level));
        }
    }

    protected override void OnDestroy()
    {
        foreach (var tile in _tiles)
        {
            tile.Button.OnClick.RemoveAllListeners();
        }
    }

    // The level to play next sits near the top of the view, so the way on is the first thing seen.
    private void ScrollTo(int level)
    {
        if (level < 0)
        {
            return;
        }

        var tile = (RectTransform)_tiles[level].Button.Transform;
        var most = Math.Max(0f, _list.SizeDelta.Y - _viewHeight);
        var y = Math.Clamp(-tile.AnchoredPosition.Y - (_viewHeight / 3f), 0f, most);
        _list.AnchoredPosition = new Vector2(_list.AnchoredPosition.X, y);
    }
}
