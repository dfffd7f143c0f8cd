using System.Collections.Concurrent;

namespace EmojiEras.Platform;

/// <summary>
/// A set of values of its own for every <see cref="ScopedStatic{T}"/>, which the flow of code that entered
/// it sees, together with every task and thread it starts from then on. The game never enters one, so its
/// statics are the process's; each test that touches them enters a scope, so tests running side by side
/// cannot meet each other's singletons, handlers or stores.
/// </summary>
public sealed class StaticScope
{
    private static readonly AsyncLocal<StaticScope?> Entered = new();

    private readonly ConcurrentDictionary<object, object?> _values = new();

    private StaticScope()
    {
    }

    /// <summary>
    /// When set, a scoped static used outside every scope throws instead of reaching the process's value:
    /// a test project whose tests run side by side sets it once, so a test that forgot its scope fails
    /// instead of racing the others.
    /// </summary>
    public static bool Required { get; set; }

    /// <summary>The scope the calling flow is in; null outside every scope.</summary>
    public static StaticScope? Current => Entered.Value;

    /// <summary>Puts the calling flow in a new scope, where every scoped static starts as a new process finds it.</summary>
    public static StaticScope Enter()
    {
        var scope = new StaticScope();
        Entered.Value = scope;
        return scope;
    }

    internal T Get<T>(ScopedStatic<T> slot, T initial) => _values.TryGetValue(slot, out var value) ? (T)value! : initial;

    internal void Set<T>(ScopedStatic<T> slot, T value) => _values[slot] = value;
}
