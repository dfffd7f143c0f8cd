using System.Runtime.InteropServices;

namespace EmojiEras.Platform.Storage;

/// <summary>
/// Flushes a folder's entries to disk, so that a rename done in it survives a power loss. Only Linux needs
/// (and gets) this; elsewhere, and on any failure, it does nothing.
/// </summary>
internal static partial class DirectorySync
{
    private const int ReadOnly = 0;

    // The flag's value differs between the kernel's architectures: Arm has its own, the rest share one.
    private static int DirectoryFlag =>
        RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 ? 0x4000 : 0x10000;

    /// <summary>Returns whether the folder was flushed.</summary>
    public static bool TryFlush(string directory)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }
        try
        {
            return FlushOnLinux(directory);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static bool FlushOnLinux(string directory)
    {
        int descriptor = Open(directory, ReadOnly | DirectoryFlag);
        if (descriptor < 0)
        {
            return false;
        }
        bool flushed = Fsync(descriptor) == 0;
        _ = Close(descriptor);
        return flushed;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int descriptor);
}
