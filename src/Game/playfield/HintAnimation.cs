using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;

namespace Items;

/// <summary>An endless pulse of colour and size that points the player at an item.</summary>
public sealed class HintAnimation : Component
{
    internal Image _image = null!;
    internal Color _normalColor = Color.White;
    internal Color _hintColor = Color.White;
    internal float _normalSize = 1f;
    internal float _hintSize = 1f;
    internal float _time = 0.5f;
    /// <summary>
    /// Kept for Stop, since a loop count of -1 never completes by itself.
    /// </summary>
    private Tween? _colorTweener;
    private Tween? _sizeTweener;

    public void Show()
    {
        _colorTweener = _image.ColorTo(_hintColor, _time).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        // With motion reduced the hinted item only glows; it does not swell and shrink.
        if (!Engine.Accessibility.ReducedMotion)
        {
            _sizeTweener = Transform.ScaleTo(_hintSize, _time).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        }
    }

    public void Stop()
    {
        _colorTweener?.Kill();
        _sizeTweener?.Kill();
        // The pulse may be cut off midway, so both values are set back explicitly.
        _image.Color = _normalColor;
        Transform.LocalScale = new Vector3(_normalSize);
    }
}
