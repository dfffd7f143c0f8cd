/*
 * Checks that a failed flush leaves the saved file as it was, that a later flush makes up for it,
 * and that loading clears away stale temp files. Throwing from BeforeReplace stands in for the
 * failure. These stores write on the calling thread, so the folder can be inspected as soon as
 * Flush returns.
 */
using EmojiEras.Platform.Storage;

namespace EmojiEras.Platform.Tests.Storage;

/// <summary>A flush cut short between writing the temp file and renaming it over the store.</summary>
public sealed class FilePreferencesCrashTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly WarningLog _warnings = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AFailureBeforeTheRenameLeavesTheOldFileIntactAndNoTempFile()
    {
        FilePreferences store = Create();
        store.SetInt("level", 1);
        store.Flush();
        byte[] oldFile = File.ReadAllBytes(_folder.StorePath);
        string? tempSeen = null;
        store.BeforeReplace = () =>
        {
            // The temp file is gone once Flush returns, so its name is kept here for the check
            // below.
            tempSeen = Assert.Single(_folder.FileNames(), name => name.StartsWith("preferences.json.tmp-", StringComparison.Ordinal));
            throw new IOException("power lost");
        };

        store.SetInt("level", 2);
        store.Flush();

        // The first number is the id of the writing process, by which a later load can tell
        // whether the file is still in use.
        Assert.Matches(@"^preferences\.json\.tmp-\d+-\d+$", tempSeen);
        Assert.Equal(oldFile, File.ReadAllBytes(_folder.StorePath));
        // No backup either: the first flush had no older file to keep, and the second failed
        // before making one.
        Assert.Equal(["preferences.json"], _folder.FileNames());
        Assert.Contains("power lost", Assert.Single(_warnings.Lines));
        // Memory keeps the new value while the disk still has the old one.
        Assert.Equal(2, store.GetInt("level"));
        Assert.Equal(1, Create().GetInt("level"));
    }

    [Fact]
    public void TheNextFlushAfterAFailedOneSavesTheValues()
    {
        FilePreferences store = Create();
        store.BeforeReplace = () => throw new IOException("power lost");
        store.SetInt("level", 2);
        store.Flush();

        store.BeforeReplace = null;
        // Nothing was set in between, so a failed flush must leave the values still to be saved.
        store.Flush();

        Assert.Equal(2, Create().GetInt("level"));
    }

    [Fact]
    public void TempFilesLeftByADeadProcessAreRemovedAtLoad()
    {
        // No process can have this id: it is beyond the largest the kernel hands out.
        string deadTemp = _folder.Combine($"preferences.json.tmp-{int.MaxValue}-0");
        // Has the id of the running test process, and still counts as a leftover when a store
        // loads.
        string ownTemp = _folder.Combine($"preferences.json.tmp-{Environment.ProcessId}-3");
        string liveTemp = _folder.Combine("preferences.json.tmp-1-0");
        // Does not end in two numbers, so it is not taken for a store's temp file.
        string notOurs = _folder.Combine("preferences.json.tmp-notes");
        foreach (string path in new[] { deadTemp, ownTemp, liveTemp, notOurs })
        {
            File.WriteAllText(path, "{ half a fi");
        }

        Create();

        Assert.False(File.Exists(deadTemp));
        Assert.False(File.Exists(ownTemp));
        Assert.True(File.Exists(liveTemp), "process 1 is running and may be flushing");
        Assert.True(File.Exists(notOurs));
        Assert.Empty(_warnings.Lines);
    }

    private FilePreferences Create() => new(_folder.StorePath, _warnings.Add);
}
