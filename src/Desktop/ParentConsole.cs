using System.Runtime.InteropServices;

namespace EmojiEras.Desktop;

/// <summary>
/// The Windows program is a window program, so a double click opens no console behind the game. Started
/// from a terminal, it writes its help, version, errors and log lines into that terminal instead, as a
/// console program would; output sent to a file or a pipe already has its handles and is left alone.
/// </summary>
internal static partial class ParentConsole
{
    private const int AttachParentProcess = -1;
    private const int StdOutput = -11;
    private const int StdError = -12;
    private const uint GenericReadWrite = 0x80000000 | 0x40000000;
    private const uint ShareReadWrite = 0x1 | 0x2;
    private const uint OpenExisting = 3;

    public static void Attach()
    {
        if (!OperatingSystem.IsWindows() || (HasHandle(StdOutput) && HasHandle(StdError)))
        {
            return;
        }

        // Fails when there is no terminal to join, started from the desktop: the game then writes nowhere.
        if (!AttachConsole(AttachParentProcess))
        {
            return;
        }

        var terminal = CreateFileW("CONOUT$", GenericReadWrite, ShareReadWrite, 0, OpenExisting, 0, 0);
        if (terminal == 0 || terminal == -1)
        {
            return;
        }

        if (!HasHandle(StdOutput))
        {
            SetStdHandle(StdOutput, terminal);
        }

        if (!HasHandle(StdError))
        {
            SetStdHandle(StdError, terminal);
        }
    }

    private static bool HasHandle(int stream) => GetStdHandle(stream) is not (0 or -1);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int stream);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int stream, nint handle);

    [LibraryImport("kernel32.dll", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFileW(string name, uint access, uint share, nint security, uint creation, uint flags, nint template);
}
