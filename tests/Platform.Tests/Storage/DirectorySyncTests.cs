/*
 * Checks that flushing a directory reports success on Linux alone, and that a missing path or a
 * plain file gives false instead of an exception.
 */
using EmojiEras.Platform.Storage;

namespace EmojiEras.Platform.Tests.Storage;

public sealed class DirectorySyncTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AFolderIsFlushedOnLinuxAndLeftAloneElsewhere()
    {
        Assert.Equal(OperatingSystem.IsLinux(), DirectorySync.TryFlush(_folder.Path));
    }

    [Fact]
    public void AMissingFolderOrAFileIsNotFlushedAndDoesNotThrow()
    {
        // The file has to exist, so that the second false comes from its not being a folder.
        File.WriteAllText(_folder.Combine("file"), "");

        Assert.False(DirectorySync.TryFlush(_folder.Combine("missing")));
        Assert.False(DirectorySync.TryFlush(_folder.Combine("file")));
    }
}
