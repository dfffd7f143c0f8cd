/*
 * Checks that FilePreferences keeps its values in memory when a save fails, warns once rather than
 * at each attempt, and saves them when writing works again. Failure is produced in two ways:
 * CreateBlocked gives the store a path that cannot be written, and the full-disk test throws from
 * the BeforeReplace hook. Success is judged by opening a second store on the same path.
 */
using EmojiEras.Platform.Storage;

namespace EmojiEras.Platform.Tests.Storage;

/// <summary>
/// A store whose file cannot be written. Tests run as root, where permissions stop nothing, so the target is
/// made impossible by the shape of the folders instead.
/// </summary>
public sealed class FilePreferencesUnwritableTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly WarningLog _warnings = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> Blocked => ["folder is a file", "folder under a file", "store is a folder"];

    [Theory]
    [MemberData(nameof(Blocked))]
    public void FailedFlushesWarnOnceAndTheValuesStayInMemory(string shape)
    {
        FilePreferences store = CreateBlocked(shape);
        store.SetInt("level", 3);
        store.SetString("emoji", "<a/>");

        store.Flush();
        store.Flush();

        Assert.Contains(store.FilePath, Assert.Single(_warnings.Lines));
        Assert.Equal(3, store.GetInt("level"));
        Assert.Equal("<a/>", store.GetString("emoji"));
        // A failed save must not leave its temporary file behind in the test folder.
        Assert.DoesNotContain(_folder.FileNames(), name => name.Contains(".tmp-", StringComparison.Ordinal));
    }

    [Fact]
    public void OnceTheFolderCanBeWrittenTheNextFlushSavesEverything()
    {
        FilePreferences store = CreateBlocked("folder is a file");
        store.SetInt("level", 3);
        store.Flush();

        // Removing the blocker leaves no folder at that path, so the next flush has to create it.
        // No value is set in between, which shows that a failed flush leaves its changes pending.
        File.Delete(_folder.Combine("blocker"));
        store.Flush();

        Assert.Equal(3, new FilePreferences(store.FilePath, _warnings.Add).GetInt("level"));
        Assert.Equal(2, _warnings.Lines.Count);
    }

    // A full disk fails every save for as long as it lasts: the player hears of it when it starts and when it ends.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFullDiskIsSaidOnceWhenSavingFailsAndOnceWhenItWorksAgain(bool inBackground)
    {
        using var store = new FilePreferences(_folder.StorePath, _warnings.Add, inBackground);
        var full = true;
        // The hook may run on another thread when saving in the background, hence the Volatile
        // read here and the matching write below.
        store.BeforeReplace = () =>
        {
            if (Volatile.Read(ref full))
            {
                throw new IOException("No space left on device");
            }
        };

        // Saves 0 to 44 and fails 45 times, for one warning in total. The last value, 44, must
        // reach the disk later without being set again.
        for (var save = 0; save < 45; save++)
        {
            store.SetInt("level", save);
            store.Flush();
            store.Drain();
        }

        Volatile.Write(ref full, false);
        store.Flush();
        store.Drain();
        store.Flush();
        store.Drain();

        Assert.Collection(
            _warnings.Lines,
            line => Assert.Contains("No space left on device", line, StringComparison.Ordinal),
            line => Assert.Contains("saved again", line, StringComparison.Ordinal));
        Assert.Equal(44, new FilePreferences(store.FilePath).GetInt("level"));
    }

    /// <summary>
    /// The blocker file is created for each shape, but only the first two route the store's path
    /// through it. The third puts a folder where the store file belongs.
    /// </summary>
    private FilePreferences CreateBlocked(string shape)
    {
        File.WriteAllText(_folder.Combine("blocker"), "a file where a folder should be");
        string path = shape switch
        {
            "folder is a file" => Path.Combine(_folder.Combine("blocker"), FilePreferences.FileName),
            "folder under a file" => Path.Combine(_folder.Combine("blocker"), "deeper", FilePreferences.FileName),
            _ => _folder.StorePath,
        };
        if (shape == "store is a folder")
        {
            Directory.CreateDirectory(path);
        }
        var store = new FilePreferences(path, _warnings.Add);
        // Opening a blocked store must be silent, so the warnings counted later all stem from
        // flushing.
        Assert.Empty(_warnings.Lines);
        return store;
    }
}
