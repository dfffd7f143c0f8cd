using System.Runtime.InteropServices;

namespace EmojiEras.Desktop;

/// <summary>
/// Whether a path names a plain file, asked of the system without opening it: a device hands a reader
/// endless bytes, and opening a pipe waits for a writer that may never come.
/// </summary>
internal static partial class RegularFile
{
    private const int CurrentFolder = -100;
    private const uint TypeOnly = 0x1;
    private const int ModeOffset = 28;
    private const ushort TypeMask = 0xF000;
    private const ushort PlainFile = 0x8000;

    // Room for the whole of the kernel's answer; its layout is the same on every Linux architecture.
    private const int AnswerSize = 256;

    public static bool Is(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return File.Exists(path);
        }

        var answer = new byte[AnswerSize];
        if (Status(CurrentFolder, path, 0, TypeOnly, answer) != 0)
        {
            return false;
        }

        return (BitConverter.ToUInt16(answer, ModeOffset) & TypeMask) == PlainFile;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Status(int folder, string path, int flags, uint mask, [Out] byte[] answer);
}
