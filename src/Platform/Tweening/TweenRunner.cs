using System.Numerics;
using System.Runtime.ExceptionServices;

namespace EmojiEras.Platform.Tweening;

/// <summary>
/// Makes tweens and plays them, one tick per frame. A tween made now starts on the next tick; tweens made
/// during a tick (in a completion callback, say) start on the tick after. Within a tick tweens run in the
/// order they were made, so of two tweens on one property the later one is applied last.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _running = [];
    private readonly List<Tween> _starting = [];

    /// <summary>A tween of a float from its value at the start to <paramref name="end"/>.</summary>
    public Tween To(Func<float> get, Action<float> set, float end, float duration) =>
        Add(new ValueTween<float>(get, set, end, duration, ValueMath.Lerp, ValueMath.Round));

    public Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        Add(new ValueTween<Vector2>(get, set, end, duration, ValueMath.Lerp, ValueMath.Round));

    public Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        Add(new ValueTween<Vector3>(get, set, end, duration, ValueMath.Lerp, ValueMath.Round));

    /// <summary>A tween of a colour; snapping does not apply to colours.</summary>
    public Tween To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        Add(new ValueTween<Color>(get, set, end, duration, Color.Lerp, null));

    /// <summary>An empty sequence, to be filled before the next tick.</summary>
    public Sequence Sequence() => Add(new Sequence());

    internal T Add<T>(T tween)
        where T : Tween
    {
        _starting.Add(tween);
        return tween;
    }

    /// <summary>
    /// Plays one tick. A failing callback must not freeze every other tween for the frame, nor may its error
    /// be lost: the rest of the tick runs, then each error goes to <paramref name="report"/>, or, without one,
    /// on to the caller.
    /// </summary>
    internal void Tick(float deltaTime, Action<Exception>? report = null)
    {
        foreach (var tween in _starting)
        {
            if (tween.IsRunnable)
            {
                _running.Add(tween);
            }
        }

        _starting.Clear();
        List<Exception>? errors = null;

        // Callbacks may make tweens; those wait in _starting, so this count is fixed for the tick.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            try
            {
                _running[i].Advance(deltaTime);
            }
            catch (Exception error)
            {
                errors ??= [];
                errors.Add(error);
            }
        }

        _running.RemoveAll(static tween => !tween.IsRunnable);
        if (errors is null)
        {
            return;
        }

        if (report is null)
        {
            Rethrow(errors);
            return;
        }

        foreach (var error in errors)
        {
            report(error);
        }
    }

    private static void Rethrow(List<Exception> errors)
    {
        if (errors.Count == 1)
        {
            ExceptionDispatchInfo.Capture(errors[0]).Throw();
        }

        throw new AggregateException("Several tween callbacks failed in one tick.", errors);
    }
}
