using System.Runtime.InteropServices;

namespace EmojiEras.Desktop;

internal static partial class DisplayCheck
{
    // A display server busy with many clients now and then refuses a connection for a moment. The
    // window library does not check its own connection and crashes on a refused one, so the display
    // must answer here, a few times over, before a refusal counts as "no display".
    private const int Attempts = 5;
    private static readonly TimeSpan FirstPause = TimeSpan.FromMilliseconds(50);

    // The connection that answered stays open until the window is up. A virtual display server resets
    // when its last client leaves and refuses everyone while it does, so closing the check's connection
    // would make the window library's own connection, a moment later, the one refused.
    private static nint _held;

    /// <summary>
    /// Tells, before any window code runs, why no window could open; null when one may. On Linux the
    /// window library speaks X11 only (Wayland desktops serve it through their X server, which sets
    /// DISPLAY) and crashes the process when the display cannot be reached, so the display is tried here first.
    /// </summary>
    public static string? Problem(Func<string, string?> environment) =>
        OperatingSystem.IsLinux() ? Problem(environment, CanOpenX11, Thread.Sleep) : null;

    /// <param name="canOpen">Tries one connection to the display.</param>
    /// <param name="pause">Waits between two tries.</param>
    public static string? Problem(Func<string, string?> environment, Func<string, bool> canOpen, Action<TimeSpan> pause)
    {
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "error: no display to open the window on (DISPLAY is not set)";
        }

        try
        {
            return Answers(display, canOpen, pause) ? null : $"error: the display '{display}' cannot be opened";
        }
        catch (DllNotFoundException)
        {
            return "error: the X11 library (libX11.so.6) is not installed, so no window can be opened";
        }
    }

    private static bool Answers(string display, Func<string, bool> canOpen, Action<TimeSpan> pause)
    {
        var wait = FirstPause;
        for (var attempt = 1; attempt < Attempts; attempt++)
        {
            if (canOpen(display))
            {
                return true;
            }

            pause(wait);
            wait *= 2;
        }

        return canOpen(display);
    }

    private static bool CanOpenX11(string display)
    {
        var connection = OpenDisplay(display);
        if (connection == 0)
        {
            return false;
        }

        LetGo();
        _held = connection;
        return true;
    }

    /// <summary>Closes the connection the check kept open, once the window has its own.</summary>
    public static void LetGo()
    {
        if (_held != 0)
        {
            _ = CloseDisplay(_held);
            _held = 0;
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);
}
