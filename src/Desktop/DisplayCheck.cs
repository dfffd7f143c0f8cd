namespace EmojiEras.Desktop;

internal static class DisplayCheck
{
    /// <summary>
    /// Tells, before any window code runs, why no window could open; null when one may. On Linux a
    /// missing display would otherwise surface as a native failure deep inside the window library.
    /// </summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        return string.IsNullOrEmpty(environment("DISPLAY")) && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
            ? "error: no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set)"
            : null;
    }
}
