using EmojiEras.Platform;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;

namespace Utils;

/// <summary>Spins an image step by step for as long as it is enabled (waiting spinners, glows).</summary>
public sealed class RotationImage : Component
{
    internal Image _image = null!;
    internal float _speed = 1f;
    internal float _value = -90f;
    private Tween? _tweener;

    protected override void OnEnable()
    {
        _image.Transform.Rotation = 0f;
        if (Engine.Accessibility.ReducedMotion)
        {
            return;
        }

        _tweener = _image.Transform.RotateTo(_value, _speed, RotateMode.Fast)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental);
    }

    protected override void OnDisable()
    {
        _tweener?.Kill();
        _tweener = null;
    }
}
