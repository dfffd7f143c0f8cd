using System.Diagnostics.CodeAnalysis;
using Content;
using EmojiEras.Platform;
using IQSystem;
using Items;
using LevelComponents;
using MergeHelpers;
using SaveSaveSystem;
using SDK;
using Tutors;
using UI;

/// <summary>
/// Runs the level loop: builds the saved level, ticks off goals as emoji are created, and on the
/// last goal saves the next level before the completion sequence shows, so quitting during it
/// resumes at the next level.
/// </summary>
[SuppressMessage("Design", "CA1050", Justification = "The game's flow stands outside every feature namespace.")]
public sealed class LevelPresenter : Component, ILevelOnField
{
    internal ItemSpawner _spawner = null!;
    internal Levels _levels = null!;
    internal Transform _container = null!;
    internal LevelView _view = null!;
    internal EmojiConfetti _confetti = null!;
    internal IQComponent _iqComponent = null!;
    internal Tutor _tutor = null!;
    internal MergeHelper _helper = null!;
    internal LevelProgress? _progress;
    private LevelPoints? _currentLevelPoints;
    private int _numberOfGoal;
    private int _numberOfCompletedGoal;
    private int _currentLevel;
    private int _levelOnField;
    private int? _replaying;
    private bool _replayDone;

    internal LevelPoints? CurrentLevelPoints => _currentLevelPoints;

    /// <summary>The index of the level whose board is on screen; during the completion sequence, the finished one.</summary>
    internal int LevelOnField => _levelOnField;

    /// <summary>False from a level's completion until the next level is built: that field is not worth keeping.</summary>
    internal bool IsPlayingSavedLevel => _currentLevelPoints is not null && _levelOnField == _currentLevel;

    LevelPoints? ILevelOnField.CurrentLevelPoints => _currentLevelPoints;

    int ILevelOnField.LevelOnField => _levelOnField;

    internal int ReachedGoalCount => _numberOfCompletedGoal;

    /// <summary>The index of an earlier level played again, or null while the campaign's own level is on the field.</summary>
    internal int? Replaying => _replaying;

    /// <summary>Every goal of a replayed level is reached; the campaign has not moved.</summary>
    internal event Action<int>? ReplayCompleted;

    internal int LevelButtonCount => _currentLevelPoints?._emojis.Count ?? 0;

    /// <summary>Adds the goals reached so far to <paramref name="goals"/>, in the level's order.</summary>
    internal void AddReachedGoals(List<Emoji> goals)
    {
        var stickers = _currentLevelPoints?.Stickers ?? [];
        for (var i = 0; i < stickers.Length; i++)
        {
            if (stickers[i].IsItShown)
            {
                goals.Add(stickers[i].Type);
            }
        }
    }

    public void StartLevel()
    {
        _iqComponent.Init();
        _currentLevel = DataPrefs.GetIndexLevel();
        LoadLevel();
        var saved = _progress?.Load(_currentLevel);
        _spawner.SpawnButtons(LevelProgress.PanelButtons(_currentLevelPoints!.Emojis, saved));
        if (saved is not null)
        {
            _progress!.Restore(saved);
        }
        else if (_currentLevel == 0)
        {
            _tutor.StartTutor();
        }
    }

    /// <summary>
    /// Marks goals reached before the last quit as reached again, without confetti and without IQ points;
    /// a level that had all of them (the quit came while a title pop-up held up the completion) completes now.
    /// </summary>
    internal void RestoreGoals(IEnumerable<Emoji> goals)
    {
        foreach (var goal in goals)
        {
            var sticker = _currentLevelPoints!.Stickers.FirstOrDefault(s => s.Type == goal);
            if (sticker is not null && sticker.ShowReached())
            {
                _view.SetCheckArrow(goal);
                _numberOfCompletedGoal++;
            }
        }

        if (_numberOfCompletedGoal > 0)
        {
            CheckOfCompletedLevel();
        }
    }

    public void SkipLevel()
    {
        _numberOfCompletedGoal = _numberOfGoal;
        CheckOfCompletedLevel();
    }

    /// <summary>
    /// Plays the level at <paramref name="index"/> again. The campaign's field is saved first and stays
    /// saved: a replay pays no IQ, moves no saved index and writes no level state.
    /// </summary>
    internal void Replay(int index) => PlayAside(_levels.GetLevel(index), index);

    /// <summary>
    /// Plays a level beside the campaign, such as the day's puzzle, under <paramref name="key"/>, which
    /// <see cref="ReplayCompleted"/> hands back; like a replay, it pays nothing and saves nothing. The
    /// campaign's items leave the field at once, as one field takes the other's place; with
    /// <paramref name="ownPanel"/> the panel stays empty for the caller to fill.
    /// </summary>
    internal void PlayAside(Template<LevelPoints> template, int key, bool ownPanel = false)
    {
        _progress?.SaveNow();
        _replaying = key;
        _replayDone = false;
        _view.RemoveImage();
        Build(template, key);
        _spawner.RemoveItemsOnGameZoneAtOnce();
        _spawner.ClearItemOnButtonZone();
        if (!ownPanel)
        {
            _spawner.SpawnButtons(_currentLevelPoints!.Emojis);
        }
    }

    /// <summary>Puts the campaign's level back as it was saved when the replay began.</summary>
    internal void EndReplay()
    {
        if (_replaying is null)
        {
            return;
        }

        _replaying = null;
        _view.RemoveImage();
        LoadLevel();
        _spawner.RemoveItemsOnGameZoneAtOnce();
        _spawner.ClearItemOnButtonZone();
        var saved = _progress?.Load(_currentLevel);
        _spawner.SpawnButtons(LevelProgress.PanelButtons(_currentLevelPoints!.Emojis, saved));
        if (saved is not null)
        {
            _progress!.Restore(saved);
        }
    }

    protected override void OnStart()
    {
        EventBus.OnEmojiCreated += CheckEmoji;
        EventBus.OnNextLevel += UpdateLevel;
    }

    protected override void OnDestroy()
    {
        EventBus.OnEmojiCreated -= CheckEmoji;
        EventBus.OnNextLevel -= UpdateLevel;
    }

    private void LoadLevel() => Build(FreePlay.Level(_levels, _currentLevel), _currentLevel);

    private void Build(Template<LevelPoints> template, int index)
    {
        _currentLevelPoints?.SceneObject.Destroy();
        _currentLevelPoints = template.Clone(_container);
        _levelOnField = index;
        _numberOfGoal = _currentLevelPoints.Stickers.Length;
        _numberOfCompletedGoal = 0;
        _view.Background = _currentLevelPoints.Background;
        _view.SetActiveImages(_numberOfGoal);
        foreach (var sticker in _currentLevelPoints.Stickers)
        {
            _view.AddEmojiOnGoal(sticker.Type);
        }

        _helper.SetGoal(_currentLevelPoints.Stickers);
    }

    private void CheckEmoji(Emoji first, Emoji second, Emoji result)
    {
        // Only the first sticker of the emoji counts, reached or not: goals of a level differ.
        var sticker = _currentLevelPoints!.Stickers.FirstOrDefault(s => s.Type == result);
        if (sticker is not null && sticker.TryShow())
        {
            ReachGoal(first, second, result);
        }

        foreach (var available in _currentLevelPoints.AvailableEmojis.Where(e => e == result))
        {
            _spawner.TryAddEmojiOnPanel(available);
        }

        if (_replaying is null)
        {
            _iqComponent.CheckUpdate(CheckOfCompletedLevel);
        }
        else
        {
            CheckOfCompletedReplay();
        }
    }

    private void ReachGoal(Emoji first, Emoji second, Emoji result)
    {
        _confetti.Blast(first, second);
        _spawner.DestroyLastItem();
        _view.SetCheckArrow(result);
        _numberOfCompletedGoal++;
        if (_replaying is null)
        {
            _iqComponent.UpdateIq();
        }
    }

    private void CheckOfCompletedLevel()
    {
        if (_numberOfGoal != _numberOfCompletedGoal)
        {
            return;
        }

        if (_replaying is not null)
        {
            CheckOfCompletedReplay();
            return;
        }

        SDKEvents.LevelCompleted(_currentLevel);
        _currentLevel++;
        DataPrefs.SaveIndexLevel(_currentLevel, _iqComponent.PlayerPoints);
        SDKEvents.LevelStarted(_currentLevel);
        _view.ShowEndLevelPanel();
    }

    private void CheckOfCompletedReplay()
    {
        if (_numberOfGoal != _numberOfCompletedGoal || _replayDone || _replaying is not { } replayed)
        {
            return;
        }

        _replayDone = true;
        ReplayCompleted?.Invoke(replayed);
    }

    private void UpdateLevel()
    {
        LoadLevel();
        _spawner.ClearItemOnGameZone();
        _spawner.ClearItemOnButtonZone();
        _spawner.SpawnButtons(_currentLevelPoints!.Emojis);
    }
}
