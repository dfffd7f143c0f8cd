using EmojiEras.Platform.Tweening;

namespace EmojiEras.Platform.UI;

/// <summary>
/// Tweens of widgets, run by the widget's engine. Each is tied to the widget's scene object, so it is
/// dropped, without completing, once that object is destroyed.
/// </summary>
public static class WidgetTweens
{
    /// <summary>Changes the colour, alpha included, of an image or a label.</summary>
    public static Tween ColorTo(this Graphic graphic, Color color, float duration) =>
        graphic.Engine.Tweens.To(() => graphic.Color, v => graphic.Color = v, color, duration)
            .SetTarget(graphic.SceneObject);

    /// <summary>Changes only the alpha of an image or a label, leaving its colour.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        FloatTo(graphic, () => graphic.Alpha, v => graphic.Alpha = v, alpha, duration);

    public static Tween FillTo(this Image image, float amount, float duration) =>
        FloatTo(image, () => image.FillAmount, v => image.FillAmount = v, amount, duration);

    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        FloatTo(group, () => group.Alpha, v => group.Alpha = v, alpha, duration);

    public static Tween ValueTo(this Slider slider, float value, float duration) =>
        FloatTo(slider, () => slider.Value, v => slider.Value = v, value, duration);

    private static Tween FloatTo(Component widget, Func<float> get, Action<float> set, float end, float duration) =>
        widget.Engine.Tweens.To(get, set, end, duration).SetTarget(widget.SceneObject);
}
