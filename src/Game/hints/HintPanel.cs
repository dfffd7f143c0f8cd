using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;
using Languages;
using SoundComponents;
using UI;
using Utils;

namespace MergeHelpers;

/// <summary>
/// The popup with one recipe: first + second = result, each as icon and name. The play field is
/// paused behind it while it is open.
/// </summary>
public sealed class HintPanel : Component
{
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
            _iconName[i].Value = Words.Of(Engine).EmojiName(recipe[i]);
        }

        CardTween.PopIn(_panel, _show, _ease);
        EventBus.RaiseSound(AudioType.HintOpen);
    }

    protected override void OnCreate()
    {
        CardTween.Collapse(_panel);
        _closeButton.OnClick.AddListener(HidePanel);
    }

    protected override void OnDestroy() => _closeButton.OnClick.RemoveListener(HidePanel);

    // The alpha stays at one: a closed popup is invisible through its scale alone.
    private void HidePanel()
    {
        EventBus.RaiseUnPause();
        _panel.Transform.PopTo(0f, _hide).SetEase(Ease.InBack);
    }
}
