namespace Modes;

/// <summary>
/// A small random source that gives the same numbers for the same seed on every machine and every
/// version of the runtime (SplitMix64), so every player meets the same puzzle on the same date.
/// </summary>
public sealed class DailyRandom(ulong seed)
{
    private ulong _state = seed;

    public ulong NextRaw()
    {
        _state += 0x9E3779B97F4A7C15UL;
        var z = _state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A whole number from 0 up to, not including, <paramref name="count"/>.</summary>
    public int Next(int count) => count <= 0 ? 0 : (int)(NextRaw() % (ulong)count);
}
