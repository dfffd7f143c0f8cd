/*
 * Turns the stress bench's arguments into one immutable options record: the item count comes
 * first, then switches in any order, each folded in with a copy, so a repeated switch keeps its
 * last value.
 */
using System.Globalization;

namespace EmojiEras.Bench;

/// <summary>What one stress run measures: how many items, how many of them move, how many frames, with or without a window.</summary>
/// <param name="Screenshot">Where to write a picture of the settled field, in a window; null for none.</param>
internal sealed record StressOptions(int Items, bool Headless, int Frames, int Moving, bool Allocations = false, string? Screenshot = null)
{
    public static bool TryParse(string[] args, out StressOptions options, out string? error)
    {
        // Set before any check, so a caller gets a non-null record even on failure; only a true
        // return makes it usable.
        options = new StressOptions(0, false, 600, 0);
        error = null;
        if (args.Length == 0 || !TryCount(args[0], out var items))
        {
            error = "the number of items comes first";
            return false;
        }

        options = options with { Items = items };
        for (var i = 1; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--allocations":
                    options = options with { Allocations = true };
                    break;
                // A missing, malformed or zero count fails the guard and falls to the default
                // case, which names the switch itself; zero must not pass, as per-frame figures
                // divide by it.
                case "--frames" when i + 1 < args.Length && TryCount(args[i + 1], out var frames) && frames > 0:
                    options = options with { Frames = frames };
                    i++;
                    break;
                // Takes whatever follows as the path, even another switch.
                case "--screenshot" when i + 1 < args.Length:
                    options = options with { Screenshot = args[i + 1] };
                    i++;
                    break;
                case "--moving" when i + 1 < args.Length && TryCount(args[i + 1], out var moving):
                    // Capped at the item count: 50 items with --moving 80 gives 50.
                    options = options with { Moving = Math.Min(moving, items) };
                    i++;
                    break;
                default:
                    error = $"\"{args[i]}\" is not an option of the stress bench";
                    return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Digits only: signs, spaces, separators and overflow fail, so no count is negative.
    /// </summary>
    private static bool TryCount(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
