/*
 * Checks how the file-backed store behaves when its path cannot be written. CreateBlocked builds
 * the obstacle inside the temporary folder and returns a store pointed at it; a test then sets
 * values, flushes, and inspects both the store and the collected warnings. The obstacle has to be
 * in place before the first flush, and one test removes it again to see the store recover.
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
    public void EachFailedFlushWarnsOnceAndTheValuesStayInMemory(string shape)
    {
        FilePreferences store = CreateBlocked(shape);
        store.SetInt("level", 3);
        store.SetString("emoji", "<a/>");

        // Nothing changes between the two flushes, yet both must warn: values that failed to save
        // stay pending and are tried again.
        store.Flush();
        store.Flush();

        Assert.Equal(2, _warnings.Lines.Count);
        Assert.All(_warnings.Lines, line => Assert.Contains(store.FilePath, line));
        Assert.Equal(3, store.GetInt("level"));
        Assert.Equal("<a/>", store.GetString("emoji"));
        Assert.DoesNotContain(_folder.FileNames(), name => name.Contains(".tmp-", StringComparison.Ordinal));
    }

    [Fact]
    public void OnceTheFolderCanBeWrittenTheNextFlushSavesEverything()
    {
        FilePreferences store = CreateBlocked("folder is a file");
        store.SetInt("level", 3);
        store.Flush();

        File.Delete(_folder.Combine("blocker"));
        // With the blocker deleted its path no longer exists, so this flush has to create the
        // folder as well as the file.
        store.Flush();

        // A second store reads from disk, so this 3 cannot come from the first store's memory.
        Assert.Equal(3, new FilePreferences(store.FilePath, _warnings.Add).GetInt("level"));
        Assert.Single(_warnings.Lines);
    }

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
        Assert.Empty(_warnings.Lines);
        return store;
    }
}
