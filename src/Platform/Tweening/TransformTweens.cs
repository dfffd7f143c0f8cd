using System.Numerics;

namespace EmojiEras.Platform.Tweening;

/// <summary>
/// Tweens of a transform, run by its engine's runner. Each is tied to the transform's scene object: once that
/// object is destroyed the tween is dropped without completing, so it never touches a destroyed object.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 world, float duration) =>
        transform.SceneObject.Engine.Tweens.To(() => transform.Position, v => transform.Position = v, world, duration)
            .SetTarget(transform.SceneObject);

    /// <summary>Moves to a position in the parent's space.</summary>
    public static Tween LocalMoveTo(this Transform transform, Vector3 local, float duration) =>
        transform.SceneObject.Engine.Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, local, duration)
            .SetTarget(transform.SceneObject);

    /// <summary>Scales the local scale to the same value on every axis.</summary>
    public static Tween ScaleTo(this Transform transform, float uniform, float duration) =>
        transform.ScaleTo(new Vector3(uniform), duration);

    public static Tween ScaleTo(this Transform transform, Vector3 scale, float duration)
    {
        transform.AnimatesScale = true;
        return transform.SceneObject.Engine.Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, scale, duration)
            .SetTarget(transform.SceneObject);
    }

    /// <summary>
    /// Turns the world rotation to <paramref name="zDegrees"/>. With incremental loops every loop turns by the
    /// same step again (to +90 from 0: 90, 180, 270, ...).
    /// </summary>
    public static Tween RotateTo(this Transform transform, float zDegrees, float duration, RotateMode mode = RotateMode.Fast)
    {
        var tween = new ValueTween<float>(
            () => transform.Rotation,
            v => transform.Rotation = v,
            zDegrees,
            duration,
            ValueMath.Lerp,
            ValueMath.Round,
            mode == RotateMode.Fast ? ValueMath.ShortestEnd : null);
        return transform.SceneObject.Engine.Tweens.Add(tween).SetTarget(transform.SceneObject);
    }

    /// <summary>
    /// Shakes the local scale about its start value: <paramref name="strength"/> is a fraction of the uniform
    /// scale, <paramref name="vibrato"/> the shakes per second, <paramref name="randomness"/> how far (degrees)
    /// each shake's direction may stray. With <paramref name="fadeOut"/> the shakes die down. It always ends
    /// exactly on the start scale.
    /// </summary>
    public static Tween ShakeScale(
        this Transform transform,
        float duration,
        float strength,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true)
    {
        transform.AnimatesScale = true;

        // With motion reduced a shake keeps its time, so what waits on it still waits, but stays still.
        var engine = transform.SceneObject.Engine;
        var tween = new ScaleShakeTween(transform, duration, engine.Accessibility.ReducedMotion ? 0f : strength, vibrato, randomness, fadeOut);
        return engine.Tweens.Add(tween).SetTarget(transform.SceneObject);
    }
}
