using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;

namespace UI;

/// <summary>
/// The pop-in shared by the recipe and level-completed cards, so that they open alike.
/// </summary>
internal static class CardTween
{
    // The card's fade starts a third into the opening, so that it ends with the scale.
    internal const float FadeShare = 0.6666667f;

    public static void Collapse(CanvasGroup card)
    {
        card.Alpha = 0f;
        card.Transform.ScaleTo(0f, 0f);
    }

    /// <summary>Fades and scales the card in over <paramref name="time"/>, only fades it with motion reduced; the scale tween (or the fade) is returned.</summary>
    public static Tween PopIn(CanvasGroup card, float time, Ease ease)
    {
        if (card.Engine.Accessibility.ReducedMotion)
        {
            return card.Transform.PopTo(1f, time);
        }

        card.Alpha = 0f;
        card.FadeTo(1f, time * FadeShare).SetDelay(time / 3f).SetEase(Ease.Linear);
        return card.Transform.ScaleTo(1f, time).SetEase(ease);
    }
}
