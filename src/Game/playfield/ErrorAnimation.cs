using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;

namespace Items;

/// <summary>
/// A failed merge: the item shakes and reddens, then flies back to where its drag began. The caller
/// hears back shortly after the item has landed, while the red is still fading.
/// </summary>
public sealed class ErrorAnimation : Component
{
    private const float ColorReturnTime = 0.1f;
    private const float CallbackDelay = 0.05f;

    internal Image _image = null!;
    internal float _timeToShake = 0.75f;
    internal float _valueShake = 0.5f;
    internal float _timeToMove = 0.2f;
    internal Color _red = new(1f, 0.35f, 0.35f);
    internal Color _normalColor = Color.White;
    private Action? _func;

    public void Show(Transform itemTransform, Vector3 position, Action? func)
    {
        _func = func;
        Transform.ShakeScale(_timeToShake, _valueShake, vibrato: 10, randomness: 90f, fadeOut: true).SetEase(Ease.Linear);
        _image.ColorTo(_red, _timeToShake).SetEase(Ease.Linear);
        itemTransform.MoveTo(position, Engine.Accessibility.ReducedMotion ? 0f : _timeToMove).SetDelay(_timeToShake).OnComplete(Callback);
    }

    private void Callback()
    {
        _image.ColorTo(_normalColor, ColorReturnTime);
        Invoke(ApplyCallback, CallbackDelay);
    }

    private void ApplyCallback() => _func?.Invoke();
}
