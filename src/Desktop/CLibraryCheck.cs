using System.Runtime.InteropServices;

namespace EmojiEras.Desktop;

/// <summary>
/// On a Linux whose C library is older than the bundled window library was built against, loading it fails
/// with several lines of loader jargon; this says what is wrong in one line, before anything loads it.
/// </summary>
internal static partial class CLibraryCheck
{
    /// <summary>The newest GNU C library symbol version that the bundled libraylib.so asks for.</summary>
    public static readonly Version Needed = new(2, 35);

    /// <summary>The line to print and stop on; null when the C library will do or cannot be told.</summary>
    /// <param name="installed">Reads the system's GNU C library version; null where it has none.</param>
    public static string? Problem(Func<string?> installed)
    {
        var text = installed();
        if (text is null || !Version.TryParse(text, out var version) || version >= Needed)
        {
            return null;
        }

        return $"error: this game needs a Linux with the GNU C library {Needed} or newer (Ubuntu 22.04, Debian 12, Fedora 36 or later); this system has {text}";
    }

    public static string? Installed()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            return Marshal.PtrToStringUTF8(GnuLibcVersion());
        }
        catch (Exception failure) when (failure is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "gnu_get_libc_version")]
    private static partial nint GnuLibcVersion();
}
