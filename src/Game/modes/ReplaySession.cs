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
    internal ModeSheet _result = null!;
    internal Text _resultLevel = null!;
    internal Image[] _resultStars = [];
    internal Text _resultLine = null!;
    internal Text _resultBest = null!;
    internal Button _back = null!;
    private int _tries;

    public bool IsReplaying => _presenter.Replaying is not null;

    public int Tries => _tries;

    public void Begin(int index)
    {
        _tries = 0;
        _recorder.AwayFromCampaign = true;
        _presenter.Replay(index);
        _levelLabel.Value = Words.Of(Engine).Format(TextKeys.ReplayPill, ("number", index + 1));
    }

    public void Leave()
    {
        _result.Hide();
        if (!IsReplaying)
        {
            return;
        }

        _presenter.EndReplay();
        _recorder.AwayFromCampaign = false;
        _levelLabel.Value = Words.Of(Engine).Format(TextKeys.LevelPill, ("number", _presenter.LevelOnField + 1));
    }

    protected override void OnCreate()
    {
        EventBus.OnEmojiCreated += OnMerged;
        EventBus.SoundError += OnTried;
        _presenter.ReplayCompleted += OnCompleted;
        _back.OnClick.AddListener(Leave);
    }

    protected override void OnDestroy()
    {
        EventBus.OnEmojiCreated -= OnMerged;
        EventBus.SoundError -= OnTried;
        _presenter.ReplayCompleted -= OnCompleted;
        _back.OnClick.RemoveListener(Leave);
    }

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
        var (stars, best) = _stars.Award(index, _tries);
        var words = Words.Of(Engine);
        var fewest = _stars.Fewest(index) ?? _tries;
        Invoke(
            () =>
            {
                _resultLevel.Value = words.Format(TextKeys.LevelPill, ("number", index + 1));
                for (var i = 0; i < _resultStars.Length; i++)
                {
                    _resultStars[i].Color = i < stars ? Palette.Gold : Palette.Tray;
                }

                _resultLine.Value = words.Format(TextKeys.ReplayTries, ("tries", _tries), ("fewest", fewest));
                _resultBest.Value = best ? words.Get(TextKeys.ReplayBest) : "";
                _result.Show();
                EventBus.RaiseSoundWin();
            },
            _resultDelay);
    }
}
