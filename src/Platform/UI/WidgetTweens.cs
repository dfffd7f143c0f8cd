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
        graphic.Engine.Tweens.To(() => graphic.Alpha, v => graphic.Alpha = v, alpha, duration)
            .SetTarget(graphic.SceneObject);

    public static Tween FillTo(this Image image, float amount, float duration) =>
        image.Engine.Tweens.To(() => image.FillAmount, v => image.FillAmount = v, amount, duration)
            .SetTarget(image.SceneObject);

    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        group.Engine.Tweens.To(() => group.Alpha, v => group.Alpha = v, alpha, duration)
            .SetTarget(group.SceneObject);

    public static Tween ValueTo(this Slider slider, float value, float duration) =>
        slider.Engine.Tweens.To(() => slider.Value, v => slider.Value = v, value, duration)
            .SetTarget(slider.SceneObject);
}
