namespace EmojiEras.Platform;

/// <summary>
/// A value the whole process shares, as a static field holds it, except inside a <see cref="StaticScope"/>,
/// where it reads and writes the scope's own copy, which starts at the initial value.
/// </summary>
public sealed class ScopedStatic<T>
{
    private readonly T _initial;
    private T _shared;

    public ScopedStatic(T initial)
    {
        _initial = initial;
        _shared = initial;
    }

    /// <exception cref="InvalidOperationException">Used outside every scope while <see cref="StaticScope.Required"/> is set.</exception>
    public T Value
    {
        get => StaticScope.Current is { } scope ? scope.Get(this, _initial) : Shared;
        set
        {
            if (StaticScope.Current is { } scope)
            {
                scope.Set(this, value);
            }
            else
            {
                Shared = value;
            }
        }
    }

    private T Shared
    {
        get => StaticScope.Required ? throw Unscoped() : _shared;
        set => _shared = StaticScope.Required ? throw Unscoped() : value;
    }

    /// <summary>Back to the value a new process finds.</summary>
    public void Reset() => Value = _initial;

    private static InvalidOperationException Unscoped() =>
        new($"A static of type {typeof(T).Name} is used outside every static scope, where it would be shared with code running beside this.");
}
