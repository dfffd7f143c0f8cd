using System.Diagnostics;
using System.Runtime.InteropServices;

namespace EmojiEras.Desktop;

/// <summary>
/// Whether the player's system asks for less motion: the desktop's "animations" switch on GNOME-like
/// Linux desktops, client-area animations on Windows, "Reduce motion" on macOS. False wherever it cannot
/// be told, so nothing is taken away on a guess.
/// </summary>
internal static partial class SystemMotion
{
    private const int SpiGetClientAreaAnimation = 0x1042;

    public static bool Reduced()
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                return SystemParametersInfoW(SpiGetClientAreaAnimation, 0, out var animate, 0) && !animate;
            }

            return OperatingSystem.IsMacOS()
                ? Ask("defaults", "read", "com.apple.universalaccess", "reduceMotion") == "1"
                : Ask("gsettings", "get", "org.gnome.desktop.interface", "enable-animations") == "false";
        }
        catch (Exception failure) when (failure is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return false;
        }
    }

    /// <summary>What a small system tool prints, trimmed; null when it is missing, fails or takes more than a second.</summary>
    private static string? Ask(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start);
        if (process is null)
        {
            return null;
        }

        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(1000))
        {
            process.Kill();
            return null;
        }

        return process.ExitCode == 0 ? output.Result.Trim() : null;
    }

    [LibraryImport("user32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SystemParametersInfoW(int action, int param, [MarshalAs(UnmanagedType.Bool)] out bool value, int winIni);
}
