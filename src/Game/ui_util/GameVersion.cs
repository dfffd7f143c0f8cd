using System.Reflection;

namespace Utils;

/// <summary>The game's version as the build stamped it; every assembly of the game carries the same one.</summary>
public static class GameVersion
{
    public static string Current { get; } = Read();

    private static string Read()
    {
        var stamped = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(stamped))
        {
            return "0.0.0";
        }

        // A build from a checkout may append "+<commit>"; players see the release number only.
        var plus = stamped.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? stamped : stamped[..plus];
    }
}
