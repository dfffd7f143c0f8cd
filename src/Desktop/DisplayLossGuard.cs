using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace EmojiEras.Desktop;

/// <summary>
/// A display connection that breaks (the X server dies or goes away) makes Xlib call its I/O error handler
/// and then end the process with its own line: no closing save and no report. This handler makes the loss a
/// crash like any other: the crash guard saves, writes the report, says so in one line and ends the process.
/// </summary>
internal static unsafe partial class DisplayLossGuard
{
    private static CrashGuard? _crash;

    /// <summary>Installs the handler once the window's connection is open; without Xlib there is nothing to lose.</summary>
    public static void Install(CrashGuard crash)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        _crash = crash;
        try
        {
            SetIOErrorHandler(&OnConnectionLost);
        }
        catch (DllNotFoundException)
        {
            _crash = null;
        }
    }

    // Xlib ends the process if the handler returns, so it never does.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnConnectionLost(nint display)
    {
        Environment.Exit(_crash!.Report(new IOException("the connection to the display was lost")));
        return CrashReport.ExitCode;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XSetIOErrorHandler")]
    private static partial nint SetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);
}
