using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Languages;
using Utils;

namespace Modes;

/// <summary>
/// Plays a finished level again from the map: counts its drops, gives its stars once every goal is
/// reached, and puts the campaign's level back when the player is done. Nothing of the campaign moves.
/// </summary>
public sealed class ReplaySession : Component
{
    // Long enough for the last goal's sticker and confetti to be seen before the card comes up.
    internal float _resultDelay = 1.2f;
    internal LevelPresenter _presenter = null!;
    internal PlayRecorder _recorder = null!;
    internal StarKeeper _stars = null!;
    internal Text _levelLabel = null!;
    internal Text _eraLabel = null!;
    internal Levels _levels = null!;
    internal ModeSheet _result = null!;
    internal Text _resultLevel = null!;
    internal Image[] _resultStars = [];
    internal Text _resultLine = null!;
    internal Text _resultBest = null!;
    internal Button _back = null!;
    internal Button _copy = null!;
    private int _tries;
    private DailyPuzzle? _daily;
    private string _shareLine = "";

    public bool IsReplaying => _presenter.Replaying is not null;

    public bool InWorkshop => _presenter.Replaying == Workshop.Key;

    /// <summary>The field beside the campaign is about to go: whatever keeps it saves now.</summary>
    internal event Action? Leaving;

    public int Tries => _tries;

    public void Begin(int index)
    {
        _tries = 0;
        _daily = null;
        _recorder.AwayFromCampaign = true;
        _presenter.Replay(index);
        _levelLabel.Value = Words.Of(Engine).Format(TextKeys.ReplayPill, ("number", index + 1));
        ShowEraOf(index);
    }

    // The era pill names the era of the level on the field, as it does in the campaign.
    private void ShowEraOf(int level)
    {
        var eras = _levels.GetLevelAgeName();
        var era = EncyclopediaSystem.EraGroups.EraOf(eras, level + 1);
        if (era >= 0)
        {
            _eraLabel.Value = Words.Of(Engine).EraName(era, eras[era].Name);
        }
    }

    /// <summary>Plays the day's puzzle on the field.</summary>
    public void BeginAside(Template<LevelComponents.LevelPoints> template, DailyPuzzle puzzle)
    {
        _tries = 0;
        _daily = puzzle;
        _recorder.AwayFromCampaign = true;
        _presenter.PlayAside(template, DailyGame.Key);
        _levelLabel.Value = Words.Of(Engine).Get(TextKeys.DailyPill);
        ShowEraOf(puzzle.Level);
    }

    /// <summary>Opens the sandbox's field, which has no goals to finish; the workshop fills its own panel.</summary>
    public void BeginWorkshop(Template<LevelComponents.LevelPoints> template)
    {
        _tries = 0;
        _daily = null;
        _recorder.AwayFromCampaign = true;
        _presenter.PlayAside(template, Workshop.Key, ownPanel: true);
        _recorder.InWorkshop = true;
        _levelLabel.Value = Words.Of(Engine).Get(TextKeys.WorkshopPill);
    }

    /// <summary>The line the last solved daily puzzle puts on the clipboard.</summary>
    public string ShareLine => _shareLine;

    public void Leave()
    {
        _result.Hide();
        if (!IsReplaying)
        {
            return;
        }

        Leaving?.Invoke();
        _presenter.EndReplay();
        _recorder.AwayFromCampaign = false;
        _recorder.InWorkshop = false;
        _levelLabel.Value = Words.Of(Engine).Format(TextKeys.LevelPill, ("number", _presenter.LevelOnField + 1));
        _eraLabel.Value = EraComponents.EraSystem.Era?.ShownEra ?? _eraLabel.Value;
    }

    protected override void OnCreate()
    {
        EventBus.OnEmojiCreated += OnMerged;
        EventBus.SoundError += OnTried;
        _presenter.ReplayCompleted += OnCompleted;
        _back.OnClick.AddListener(Leave);
        _copy.OnClick.AddListener(Copy);
    }

    protected override void OnDestroy()
    {
        EventBus.OnEmojiCreated -= OnMerged;
        EventBus.SoundError -= OnTried;
        _presenter.ReplayCompleted -= OnCompleted;
        _back.OnClick.RemoveListener(Leave);
        _copy.OnClick.RemoveListener(Copy);
    }

    private void Copy() => Engine.Clipboard.SetText(_shareLine);

    private void OnMerged(Emoji first, Emoji second, Emoji result) => OnTried();

    private void OnTried()
    {
        if (IsReplaying)
        {
            _tries++;
        }
    }

    private void OnCompleted(int index)
    {
        // The workshop has no goals: its first merge "completes" it, which means nothing there.
        if (index == Workshop.Key)
        {
            return;
        }

        if (_daily is { } daily && index == DailyGame.Key)
        {
            OnDailySolved(daily);
            return;
        }

        var (stars, best) = _stars.Award(index, _tries);
        var words = Words.Of(Engine);
        ShowResult(words.Format(TextKeys.LevelPill, ("number", index + 1)), stars, _stars.Fewest(index) ?? _tries, best ? words.Get(TextKeys.ReplayBest) : "", share: false);
    }

    // The streak and the share line are taken now: the result card comes up a moment later.
    private void OnDailySolved(DailyPuzzle daily)
    {
        var stars = Stars.For(_tries, daily.Fewest);
        var record = DailyRecord.Load();
        record.Solve(daily.Date, stars, _tries);
        record.Save();
        var words = Words.Of(Engine);
        _shareLine = DailyShare.Line(daily.Date, stars, _tries, words);
        ShowResult(words.Get(TextKeys.DailyTitle), stars, daily.Fewest, words.Format(TextKeys.DailyStreak, ("count", record.StreakOn(daily.Date))), share: true);
    }

    private void ShowResult(string heading, int stars, int fewest, string note, bool share)
    {
        var words = Words.Of(Engine);
        Invoke(
            () =>
            {
                _resultLevel.Value = heading;
                for (var i = 0; i < _resultStars.Length; i++)
                {
                    _resultStars[i].Color = i < stars ? Palette.Gold : Palette.Tray;
                }

                _resultLine.Value = words.Format(TextKeys.ReplayTries, ("tries", _tries), ("fewest", fewest));
                _resultBest.Value = note;
                _copy.SceneObject.SetActive(share);
                _result.Show();
                EventBus.RaiseSoundWin();
            },
            _resultDelay);
    }
}
