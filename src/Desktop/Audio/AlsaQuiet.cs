using System.Runtime.InteropServices;

namespace EmojiEras.Desktop.Audio;

/// <summary>
/// The ALSA library writes every failed probe (missing cards, unknown plugins) to standard error, many
/// lines per start on a machine without sound. An empty error handler keeps the log to our own lines.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    public static void Install() => Set(&Ignore);

    /// <summary>
    /// Hands ALSA its own handler back before the audio device closes: a call into managed code from
    /// ALSA's teardown, once the runtime is shutting down, would crash the process on its way out.
    /// </summary>
    public static void Uninstall() => Set(null);

    private static void Set(delegate* unmanaged<nint, int, nint, int, nint, void> handler)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetErrorHandler(handler);
        }
        catch (DllNotFoundException)
        {
            // No ALSA at all: raylib will find no device and say so through our warning.
        }
        catch (EntryPointNotFoundException)
        {
            // A library that lacks the hook just stays talkative.
        }
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged<nint, int, nint, int, nint, void> handler);

    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
