using System.Globalization;
using EmojiEras.Platform;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;
using Utils;

namespace IQSystem;

/// <summary>
/// The pop-up of a newly earned IQ title over a dimmed screen: the title's picture, its name and a
/// line on how many players got this far. Closing it tells whoever waits on it at once.
/// </summary>
public sealed class IQView : Component
{
    internal Image? _background;
    internal SceneObject? _context;
    internal Button? _closeButton;
    internal Image? _image;
    internal Text? _titleName;
    internal Text? _labelPercent;
    internal string _percentTemplate = "%";
    internal float _timeToShow = 0.75f;
    internal float _timeToFade = 0.5f;
    internal float _timeToHide = 0.75f;
    private bool _isShown;

    public event Action? OnClosePanel;

    public void Show(Title title, int present)
    {
        _isShown = true;
        if (_image is not null)
        {
            _image.Sprite = SpriteAssets.Emoji(Engine, title.Image);
        }

        _titleName?.Value = title.TitleName;
        _labelPercent?.Value = _percentTemplate.Replace("%", string.Format(CultureInfo.InvariantCulture, "{0}%", present), StringComparison.Ordinal);
        if (_background is not null)
        {
            _background.SceneObject.SetActive(true);
            _background.FadeTo(0.5f, _timeToFade).SetEase(Ease.Linear);
        }

        _context?.SetActive(true);
        _context?.Transform.PopTo(1f, _timeToShow).SetEase(Ease.OutBack);
    }

    protected override void OnCreate()
    {
        _closeButton?.OnClick.AddListener(Hide);
        _context?.SetActive(false);
        _context?.Transform.ScaleTo(0f, 0f);
        _background?.FadeTo(0f, 0f);
        _background?.SceneObject.SetActive(false);
    }

    protected override void OnDestroy() => _closeButton?.OnClick.RemoveListener(Hide);

    private void Hide()
    {
        if (!_isShown)
        {
            return;
        }

        _isShown = false;
        _background?.FadeTo(0f, _timeToHide).SetEase(Ease.Linear);
        _context?.Transform.PopTo(0f, _timeToHide).SetEase(Ease.InBack).OnComplete(Callback);
        OnClosePanel?.Invoke();
    }

    // A pop-up shown again while it was closing stays up: the flow is waiting on its button.
    private void Callback()
    {
        if (_isShown)
        {
            return;
        }

        _background?.SceneObject.SetActive(false);
        _context?.SetActive(false);
    }
}
