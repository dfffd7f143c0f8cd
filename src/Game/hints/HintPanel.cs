using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;
using Utils;

namespace MergeHelpers;

/// <summary>
/// The popup with one recipe: first + second = result, each as icon and name. The play field is
/// paused behind it while it is open.
/// </summary>
public sealed class HintPanel : Component
{
    // The card's fade starts a third into the opening, so that it ends with the scale.
    private const float FadeShare = 0.6666667f;

    internal CanvasGroup _panel = null!;
    internal float _show = 0.45f;
    internal float _hide = 0.3f;
    internal Ease _ease = Ease.OutBack;
    internal Button _closeButton = null!;
    internal Image[] _images = [];
    internal Text[] _iconName = [];

    public void ShowHintPanel(EmojiData first, EmojiData second, EmojiData result)
    {
        EventBus.RaisePause();
        EmojiData[] recipe = [first, second, result];
        for (var i = 0; i < recipe.Length; i++)
        {
            _images[i].Sprite = SpriteAssets.Emoji(Engine, recipe[i].Icon);
            _iconName[i].Value = recipe[i].Name;
        }

        _panel.Alpha = 0f;
        _panel.FadeTo(1f, _show * FadeShare).SetDelay(_show / 3f).SetEase(Ease.Linear);
        _panel.Transform.ScaleTo(1f, _show).SetEase(_ease);
    }

    protected override void OnCreate()
    {
        _panel.Alpha = 0f;
        _panel.Transform.ScaleTo(0f, 0f);
        _closeButton.OnClick.AddListener(HidePanel);
    }

    protected override void OnDestroy() => _closeButton.OnClick.RemoveListener(HidePanel);

    // The alpha stays at one: a closed popup is invisible through its scale alone.
    private void HidePanel()
    {
        EventBus.RaiseUnPause();
        _panel.Transform.ScaleTo(0f, _hide).SetEase(Ease.InBack);
    }
}
