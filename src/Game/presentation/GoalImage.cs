using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;
using Languages;
using Utils;

namespace UI;

/// <summary>
/// One goal slot of the level view: free (a question mark), holding a goal (its icon and name), or
/// holding a reached goal (a check on top). Every change of look is a scale tween.
/// </summary>
public sealed class GoalImage : Component
{
    internal Image? _icon;
    internal Image? _check;
    internal Text? _questionMark;
    internal Text? _emojiName;
    internal float _timeShow = 0.4f;
    internal float _timeHide = 0.3f;

    public bool IsFree { get; private set; } = true;

    public Emoji Type { get; private set; }

    internal bool IsChecked { get; private set; }

    public void SetIcon(EmojiData emojiData)
    {
        IsFree = false;
        Type = emojiData.Emoji;
        if (_icon is not null)
        {
            _icon.Sprite = SpriteAssets.Emoji(Engine, emojiData.Icon);
            _icon.Transform.PopTo(1f, _timeShow).SetEase(Ease.InOutBack);
        }

        _questionMark?.Transform.PopTo(0f, _timeShow).SetEase(Ease.InBack);
        if (_emojiName is not null)
        {
            _emojiName.Value = Words.Of(Engine).EmojiName(emojiData);
        }
    }

    public void Hide()
    {
        IsFree = true;
        IsChecked = false;
        _icon?.Transform.PopTo(0f, _timeHide).SetEase(Ease.InBack);
        _check?.Transform.PopTo(0f, _timeHide).SetEase(Ease.InBack);
        _questionMark?.Transform.PopTo(1f, _timeShow).SetEase(Ease.InOutBack);
    }

    public void ShowCheck()
    {
        IsChecked = true;
        _check?.Transform.PopTo(1f, _timeShow).SetEase(Ease.InOutBack);
    }

    protected override void OnCreate()
    {
        _icon?.Transform.ScaleTo(0f, 0f);
    }
}
