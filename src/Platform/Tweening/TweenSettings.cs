namespace EmojiEras.Platform.Tweening;

/// <summary>Fluent settings for any tween; each returns the tween itself, keeping its type (so a sequence stays a sequence).</summary>
public static class TweenSettings
{
    /// <summary>Sets the ease of every play. Without one a tween eases with <see cref="Ease.OutQuad"/>, and a sequence's child follows the sequence.</summary>
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.EaseOverride = ease;
        return tween;
    }

    /// <summary>Waits this long before the first play; the start value is read when the wait is over.</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.ApplyDelay(seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times in all (-1: endless). Two yoyo loops go forth and back.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart)
        where T : Tween
    {
        tween.ApplyLoops(loops, type);
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> after the final value is applied; replaces an earlier callback. Endless tweens never complete.</summary>
    public static T OnComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Completed = callback;
        return tween;
    }

    /// <summary>Rounds float and vector values to whole units.</summary>
    public static T SetSnapping<T>(this T tween, bool snapping)
        where T : Tween
    {
        tween.Snapping = snapping;
        return tween;
    }

    /// <summary>Ties the tween to an object: once a scene object target is destroyed, the tween is dropped without completing.</summary>
    public static T SetTarget<T>(this T tween, object target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }
}
