using System.Runtime.InteropServices;

namespace EmojiEras.Desktop;

internal static partial class DisplayCheck
{
    /// <summary>
    /// Tells, before any window code runs, why no window could open; null when one may. On Linux the
    /// window library speaks X11 only (Wayland desktops serve it through their X server, which sets
    /// DISPLAY) and crashes the process when the display cannot be reached, so the display is tried here first.
    /// </summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var display = environment("DISPLAY");
        return string.IsNullOrEmpty(display)
            ? "error: no display to open the window on (DISPLAY is not set)"
            : CanOpenX11(display);
    }

    private static string? CanOpenX11(string display)
    {
        try
        {
            var connection = OpenDisplay(display);
            if (connection == 0)
            {
                return $"error: the display '{display}' cannot be opened";
            }

            CloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "error: the X11 library (libX11.so.6) is not installed, so no window can be opened";
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);
}
