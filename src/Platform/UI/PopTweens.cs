using System.Numerics;
using EmojiEras.Platform.Tweening;

namespace EmojiEras.Platform.UI;

/// <summary>
/// Size changes that bring a thing into view or take it out (a tile popping in, a card opening, a picture
/// shrinking away). With motion reduced they are fades of the same length instead: the thing stands at
/// its end size at once and its group's alpha does the showing, so what waits on them still waits.
/// </summary>
public static class PopTweens
{
    /// <summary>Scales to <paramref name="scale"/> on every axis, or fades in (above zero) or out (to zero) with motion reduced.</summary>
    public static Tween PopTo(this Transform transform, float scale, float duration)
    {
        var owner = transform.SceneObject;
        if (!owner.Engine.Accessibility.ReducedMotion)
        {
            return transform.ScaleTo(scale, duration);
        }

        // Its labels still take their size from the scale it stands at, so at nothing they draw nothing.
        transform.AnimatesScale = true;
        var group = owner.GetComponent<CanvasGroup>() ?? owner.AddComponent<CanvasGroup>();
        if (scale > 0f)
        {
            // A jump taken in turn with the tweens already under way, so a collapse asked for just before
            // (a zero-length shrink, run on the next tick) does not land after it.
            transform.ScaleTo(scale, 0f);
            group.Alpha = 0f;
            return group.FadeTo(1f, duration);
        }

        // Gone from view, it takes its end size and its alpha again, so a later grow shows it as before.
        return owner.Engine.Tweens.Sequence()
            .Append(group.FadeTo(0f, duration))
            .AppendCallback(() =>
            {
                transform.LocalScale = new Vector3(scale);
                group.Alpha = 1f;
            })
            .SetTarget(owner);
    }
}
