namespace EmojiEras.Platform.Tweening;

/// <summary>The shape of a tween's progress over its time; see <see cref="EaseFunctions"/>.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,
}
