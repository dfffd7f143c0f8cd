using System.Collections;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace EmojiEras.Desktop;

/// <summary>
/// The window library dies with a segmentation fault inside its start when the display gives it no OpenGL
/// (an X server without GLX, or one so loaded that it refuses the library's connection after the game's
/// own check got through). Such a crash cannot be caught, so while the window starts a fault on this
/// thread starts the game afresh once, in place of this process; a second one prints one line and exits
/// with the display's exit code, never silently.
/// </summary>
internal static unsafe partial class WindowCrashGuard
{
    /// <summary>Set in the fresh start, so the second crash is the last.</summary>
    public const string RetryVariable = "EMOJI_ERAS_WINDOW_RETRY";

    public const string RetryLine = "warning: the window library crashed while opening the window; starting once more";
    public const string FinalLine = "error: the window could not be opened: the window library crashed twice (the display may lack OpenGL 3.3 through GLX)";

    private const int SignalSegv = 11;
    private const int ExitDisplay = 2;

    // glibc's struct sigaction on 64-bit Linux: the handler, a 128-byte mask, the flags; 256 bytes hold it.
    private const int ActionSize = 256;
    private const int FlagsOffset = 8 + 128;
    private const int SaSigInfo = 0x4;
    private const int SaNoDefer = 0x40000000;
    private const int SaResetHand = unchecked((int)0x80000000);

    // Everything the fault handler touches is made ready beforehand: it may only write, replace the
    // process and exit. These live as long as the process does.
    private static int _guardedThread;
    private static byte* _previous;
    private static byte* _retryLine;
    private static byte* _finalLine;
    private static byte* _program;
    private static byte** _arguments;
    private static byte** _environment;

    public static T Run<T>(Func<T> start)
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
        {
            return start();
        }

        Prepare();
        var ours = (byte*)NativeMemory.AllocZeroed(ActionSize);
        *(nint*)ours = (nint)(delegate* unmanaged[Cdecl]<int, nint, nint, void>)&OnFault;
        // No deferral: the mask a fresh start inherits must not block the runtime's own fault signal.
        *(int*)(ours + FlagsOffset) = SaSigInfo | SaNoDefer | SaResetHand;
        _guardedThread = CurrentThread();
        if (SetAction(SignalSegv, ours, _previous) != 0)
        {
            return start();
        }

        try
        {
            return start();
        }
        finally
        {
            _ = SetAction(SignalSegv, _previous, null);
            _guardedThread = 0;
            NativeMemory.Free(ours);
        }
    }

    private static void Prepare()
    {
        _previous = (byte*)NativeMemory.AllocZeroed(ActionSize);
        _retryLine = Utf8(RetryLine + "\n");
        _finalLine = Utf8(FinalLine + "\n");
        if (Environment.GetEnvironmentVariable(RetryVariable) is not null)
        {
            return;
        }

        // The command line exactly as this process got it, whether through the program or through dotnet.
        string[] arguments;
        try
        {
            arguments = Encoding.UTF8.GetString(File.ReadAllBytes("/proc/self/cmdline")).TrimEnd('\0').Split('\0');
        }
        catch (IOException)
        {
            return;
        }

        var environment = Environment.GetEnvironmentVariables().Cast<DictionaryEntry>()
            .Select(entry => $"{entry.Key}={entry.Value}")
            .Append($"{RetryVariable}=1");
        _program = Utf8("/proc/self/exe");
        _arguments = Utf8Array(arguments);
        _environment = Utf8Array(environment.ToArray());
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnFault(int signal, nint info, nint context)
    {
        if (CurrentThread() != _guardedThread)
        {
            // Another thread's fault is the runtime's to handle: give it back its handler and let the
            // faulting instruction run again.
            _ = SetAction(SignalSegv, _previous, null);
            return;
        }

        if (_arguments is not null)
        {
            WriteLine(_retryLine);
            _ = Execute(_program, _arguments, _environment);
        }

        WriteLine(_finalLine);
        ExitNow(ExitDisplay);
    }

    private static void WriteLine(byte* line) => _ = Write(2, line, (nint)Length(line));

    private static int Length(byte* text)
    {
        var length = 0;
        while (text[length] != 0)
        {
            length++;
        }

        return length;
    }

    private static byte* Utf8(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text + "\0");
        var native = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(native, bytes.Length));
        return native;
    }

    private static byte** Utf8Array(string[] texts)
    {
        var array = (byte**)NativeMemory.AllocZeroed((nuint)(texts.Length + 1), (nuint)sizeof(byte*));
        for (var i = 0; i < texts.Length; i++)
        {
            array[i] = Utf8(texts[i]);
        }

        return array;
    }

    [LibraryImport("libc.so.6", EntryPoint = "sigaction")]
    private static partial int SetAction(int signal, byte* action, byte* previous);

    [LibraryImport("libc.so.6", EntryPoint = "gettid")]
    private static partial int CurrentThread();

    [LibraryImport("libc.so.6", EntryPoint = "write")]
    private static partial nint Write(int file, byte* bytes, nint count);

    [LibraryImport("libc.so.6", EntryPoint = "execve")]
    private static partial int Execute(byte* program, byte** arguments, byte** environment);

    [LibraryImport("libc.so.6", EntryPoint = "_exit")]
    private static partial void ExitNow(int code);
}
