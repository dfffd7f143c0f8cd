using System.Collections;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;
using Languages;
using Utils;

namespace UI;

/// <summary>
/// One merge as a recipe card (first + second = result, each as icon and name), shown for a moment
/// over the paused, dimmed screen and then closed by itself.
/// </summary>
public sealed class NewElementPanel : Component
{
    private const float UnpauseDelay = 0.2f;

    internal ListOfEmojiData _emojiData = null!;
    internal CanvasGroup _mainContainer = null!;
    internal CanvasGroup _panel = null!;
    internal Image[] _images = [];
    internal Text[] _iconName = [];
    internal float _show = 0.75f;
    internal float _hide = 0.75f;
    internal float _timeToTotalShow = 1f;
    internal float _delayBeforeShow = 0.2f;
    private Routine? _routine;
    private Tween? _closeFade;
    private Tween? _closeScale;

    /// <summary>The card is up or on its way: the presentation has not ended yet.</summary>
    public bool IsShowing => _routine is not null;

    /// <summary>Ends the presentation now: the card goes as it would at its end, and the play field is free again.</summary>
    public void Close()
    {
        if (_routine is null)
        {
            return;
        }

        StopRoutine(_routine);
        _routine = null;
        Hide();
        EventBus.RaiseUnPause();
    }

    public void ShowPanel(Emoji first, Emoji second, Emoji result)
    {
        Emoji[] recipe = [first, second, result];
        for (var i = 0; i < recipe.Length; i++)
        {
            var data = _emojiData.GetData(recipe[i]);
            _images[i].Sprite = SpriteAssets.Emoji(Engine, data.Icon);
            _iconName[i].Value = Words.Of(Engine).EmojiName(data);
        }

        // A replaced presentation never unpauses; the new one's unpause ends both pauses.
        StopRoutine(_routine);
        _routine = StartRoutine(Present());
    }

    protected override void OnCreate()
    {
        CardTween.Collapse(_panel);
        _mainContainer.Alpha = 0f;
        _mainContainer.SceneObject.SetActive(false);
    }

    private void Hide()
    {
        _closeScale = _panel.Transform.PopTo(0f, _hide).SetEase(Ease.InBack);
        _closeFade = _mainContainer.FadeTo(0f, _hide).SetEase(Ease.Linear).OnComplete(() => _mainContainer.SceneObject.SetActive(false));
    }

    private IEnumerator Present()
    {
        EventBus.RaisePause();
        yield return Wait.Seconds(_delayBeforeShow);

        // A close still under way would fight the opening and hide the new card when it ends.
        _closeFade?.Kill();
        _closeScale?.Kill();
        _mainContainer.SceneObject.SetActive(true);
        _mainContainer.FadeTo(1f, _show * CardTween.FadeShare).SetEase(Ease.Linear);
        CardTween.PopIn(_panel, _show, Ease.InOutBack);
        yield return Wait.Seconds(_timeToTotalShow);
        Hide();
        yield return Wait.Seconds(UnpauseDelay);
        EventBus.RaiseUnPause();
        _routine = null;
    }
}
