namespace EmojiEras.Platform.Tweening;

/// <summary>A tween of any value read and written through a getter and a setter.</summary>
internal sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<T, T>? _snap;
    private readonly Func<T, T, T>? _resolveEnd;
    private T _start;
    private T _end;

    /// <param name="lerp">Unclamped interpolation: ease curves overshoot and incremental plays go past the end.</param>
    /// <param name="snap">Rounding to whole units, or null where that means nothing (colours).</param>
    /// <param name="resolveEnd">Turns the given end into the real one once the start is known (shortest rotation).</param>
    public ValueTween(
        Func<T> get,
        Action<T> set,
        T end,
        float duration,
        Func<T, T, float, T> lerp,
        Func<T, T>? snap,
        Func<T, T, T>? resolveEnd = null)
        : base(duration)
    {
        _get = get;
        _set = set;
        _end = end;
        _lerp = lerp;
        _snap = snap;
        _resolveEnd = resolveEnd;
    }

    private protected override void OnStart()
    {
        _start = _get();
        if (_resolveEnd is not null)
        {
            _end = _resolveEnd(_start, _end);
        }
    }

    private protected override void Apply(int cycles, float eased)
    {
        // The plain end is set as given, so a finished tween lands on it exactly.
        var value = cycles == 0 && eased == 1f ? _end : _lerp(_start, _end, cycles + eased);
        if (Snapping && _snap is not null)
        {
            value = _snap(value);
        }

        _set(value);
    }
}
