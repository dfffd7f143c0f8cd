/*
 * Checks what FilePreferences does at construction when its store file, its backup or both cannot
 * be read, and what later flushes then leave on disk. Each test first writes files into a fresh
 * temporary folder, then calls Create, which loads them, then compares the values, the warnings
 * and the file names. Damaged files are expected under their old path plus a ".corrupt-" stamp
 * taken from a fixed clock, so the names can be written out in full. The order matters: a file
 * written after Create would play no part in the load.
 */
using System.Text;
using EmojiEras.Platform.Storage;

namespace EmojiEras.Platform.Tests.Storage;

/// <summary>A store file that cannot be read is moved aside, never overwritten, and the store carries on.</summary>
public sealed class FilePreferencesCorruptTests : IDisposable
{
    /// <summary>
    /// Holds level 5 and "&lt;b/&gt;", values that appear in none of the corrupt contents, so
    /// reading them back proves the backup was the source.
    /// </summary>
    private const string GoodBackup = """{ "version": 1, "ints": { "level": 5 }, "strings": { "emoji": "<b/>" } }""";

    /// <summary>
    /// The file names in the assertions spell out this instant to the millisecond, with Z for the
    /// zero offset. Changing it means changing those suffixes too.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2026, 12, 6, 10, 11, 12, 345, TimeSpan.Zero);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so folder and warnings start
    /// out empty for each row of a theory.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly WarningLog _warnings = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string, string> CorruptFiles => new()
    {
        { "truncated JSON", """{ "version": 1, "ints": { "level": 3 }, "str""" },
        { "not JSON", "level=3\nemoji=<a/>" },
        { "empty file", "" },
        { "wrong type of value", """{ "version": 1, "ints": { "level": "x" }, "strings": {} }""" },
        { "integer out of range", """{ "version": 1, "ints": { "level": 3000000000 }, "strings": {} }""" },
        { "number among strings", """{ "version": 1, "ints": {}, "strings": { "emoji": 4 } }""" },
        { "wrong root", """[ { "version": 1 } ]""" },
        { "no version", """{ "ints": {}, "strings": {} }""" },
        { "other version", """{ "version": 2, "ints": {}, "strings": {} }""" },
        { "map not an object", """{ "version": 1, "ints": {}, "strings": "emoji" }""" },
        { "map null", """{ "version": 1, "ints": null, "strings": {} }""" },
        { "key in both maps", """{ "version": 1, "ints": { "k": 1 }, "strings": { "k": "v" } }""" },
        { "key twice", """{ "version": 1, "ints": { "k": 1, "k": 2 }, "strings": {} }""" },
        { "invalid UTF-8", "{ \"version\": 1, \"ints\": {}, \"strings\": { \"emoji\": \"\xFF\xFE\" } }" },
        { "invalid UTF-8 in a key", "{ \"version\": 1, \"ints\": { \"\xC3\": 1 }, \"strings\": {} }" },
        { "unpaired surrogate", """{ "version": 1, "ints": {}, "strings": { "emoji": "\uD83D" } }""" },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void ACorruptFileIsMovedAsideAndTheBackupLoaded(string fault, string contents)
    {
        byte[] corrupt = WriteStore(contents);
        File.WriteAllText(_folder.BackupPath, GoodBackup);

        FilePreferences store = Create();

        string aside = _folder.StorePath + ".corrupt-20261206T101112345Z";
        // Compares bytes rather than text, because decoding the invalid UTF-8 rows would replace
        // the very bytes that must survive.
        Assert.Equal(corrupt, File.ReadAllBytes(aside));
        // Loading moves the file and writes no replacement, so the store path stays vacant until a
        // flush.
        Assert.False(File.Exists(_folder.StorePath), fault);
        Assert.Equal(5, store.GetInt("level"));
        Assert.Equal("<b/>", store.GetString("emoji"));
        string warning = Assert.Single(_warnings.Lines);
        // The trailing space matters: the aside and backup paths both begin with the store path,
        // so without it either of them would satisfy this check.
        Assert.Contains(_folder.StorePath + " ", warning);
        Assert.Contains(aside, warning);
        Assert.Contains(_folder.BackupPath, warning);
    }

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void WithoutAReadableBackupTheStoreStartsEmpty(string fault, string contents)
    {
        WriteStore(contents);
        // Goes through WriteBytes because File.WriteAllText would encode the stray characters as
        // valid UTF-8 and so repair those rows.
        WriteBytes(_folder.BackupPath, contents);

        FilePreferences store = Create();

        Assert.False(store.HasKey("level"), fault);
        Assert.False(store.HasKey("emoji"));
        // Two files are unreadable here, yet a single warning has to cover both.
        Assert.Contains("starting empty", Assert.Single(_warnings.Lines));
        Assert.True(File.Exists(_folder.StorePath + ".corrupt-20261206T101112345Z"));
    }

    // Written by hand or by a build with nothing of one type to keep: the player's other values are not damage.
    [Theory]
    [InlineData("""{ "version": 1, "ints": { "level": 5 } }""", 5, null)]
    [InlineData("""{ "version": 1, "strings": { "emoji": "<b/>" } }""", -1, "<b/>")]
    [InlineData("""{ "version": 1 }""", -1, null)]
    public void AMapLeftOutHoldsNothingAndTheRestIsKeptInPlace(string contents, int level, string? emoji)
    {
        WriteStore(contents);
        // The backup is readable but holds different values, so falling back to it, or merging
        // from it, would show up as 9 or "<old/>".
        File.WriteAllText(_folder.BackupPath, """{ "version": 1, "ints": { "level": 9 }, "strings": { "emoji": "<old/>" } }""");

        FilePreferences store = Create();
        store.Flush();

        Assert.Equal(level, store.GetInt("level", -1));
        // Asks HasKey first, so that an absent key is told apart from whatever GetString gives for
        // one.
        Assert.Equal(emoji, store.HasKey("emoji") ? store.GetString("emoji") : null);
        Assert.Empty(_warnings.Lines);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
        Assert.Null(store.LostCopyPath);
    }

    // Well-formed, but no store of the game's grows this big: reading it would cost the start its memory.
    [Fact]
    public void AFileFarLargerThanAnyStoreIsMovedAsideUnreadAndTheBackupLoaded()
    {
        // With two dollar signs only doubled braces interpolate, so the JSON braces stay literal.
        // The filler is 17,825,792 characters, one byte each, and level 3 here against 5 in the
        // backup shows which file was loaded.
        WriteStore($$"""{ "version": 1, "ints": { "level": 3 }, "strings": { "emoji": "{{new string('a', 17 * 1024 * 1024)}}" } }""");
        File.WriteAllText(_folder.BackupPath, GoodBackup);

        FilePreferences store = Create();

        Assert.Equal(5, store.GetInt("level"));
        // This wording belongs to the size check, which tells the refusal apart from a parsing
        // failure.
        Assert.Contains("bytes, more than", Assert.Single(_warnings.Lines), StringComparison.Ordinal);
        Assert.True(File.Exists(_folder.StorePath + ".corrupt-20261206T101112345Z"));
    }

    /// <summary>
    /// The values come from the good store file, so nothing counts as lost and LostCopyPath stays
    /// null. Reading the aside copy after the flush shows that the damaged bytes outlive the save.
    /// </summary>
    [Fact]
    public void ADamagedBackupBesideAGoodFileIsMovedAsideBeforeAFlushCanReplaceIt()
    {
        WriteStore(GoodBackup);
        byte[] damaged = WriteBytes(_folder.BackupPath, "{ half a backup");

        FilePreferences store = Create();
        store.Flush();

        string aside = _folder.BackupPath + ".corrupt-20261206T101112345Z";
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Equal(5, store.GetInt("level"));
        Assert.Contains(aside, Assert.Single(_warnings.Lines));
        Assert.Null(store.LostCopyPath);
    }

    [Fact]
    public void WithStoreAndBackupDamagedTheLostCopyIsTheStoreMovedAside()
    {
        WriteStore("not json");
        WriteBytes(_folder.BackupPath, "nor this");

        AssertStartsFromNothingWithLostCopy(Create(), ".corrupt-20261206T101112345Z");
    }

    [Fact]
    public void WithOnlyADamagedBackupTheLostCopyIsTheBackupMovedAside()
    {
        WriteBytes(_folder.BackupPath, "nor this");

        // The suffix is appended to the store path, so it has to include ".bak" to name the
        // backup's aside copy.
        AssertStartsFromNothingWithLostCopy(Create(), ".bak.corrupt-20261206T101112345Z");
    }

    // A store that starts from nothing says where the lost copy is.
    private void AssertStartsFromNothingWithLostCopy(FilePreferences store, string lostSuffix)
    {
        Assert.Equal(_folder.StorePath + lostSuffix, store.LostCopyPath);
        // Holds for both callers, as each damages the backup, even where the lost copy reported is
        // the store file.
        Assert.True(File.Exists(_folder.BackupPath + ".corrupt-20261206T101112345Z"));
        Assert.Contains("starting empty", Assert.Single(_warnings.Lines));
    }

    /// <summary>
    /// The clock stands still, so all three calls want the same file name. Equal text gives back
    /// the existing path, while different text gets the next free name, here with "-1".
    /// </summary>
    [Fact]
    public void AValueKeptAsideLiesBesideTheStoreOnceForTheSameText()
    {
        FilePreferences store = Create();

        string? first = store.KeepAside("emoji", "<PlayerStats>Dragon</PlayerStats>");
        string? again = store.KeepAside("emoji", "<PlayerStats>Dragon</PlayerStats>");
        string? other = store.KeepAside("emoji", "<PlayerStats>Unicorn</PlayerStats>");

        Assert.Equal(_folder.StorePath + ".kept-emoji-20261206T101112345Z", first);
        Assert.Equal(first, again);
        Assert.Equal(first + "-1", other);
        Assert.Equal("<PlayerStats>Unicorn</PlayerStats>", File.ReadAllText(other!));
        Assert.Empty(_warnings.Lines);
    }

    [Fact]
    public void EarlierEvidenceIsNeverOverwritten()
    {
        string stem = _folder.StorePath + ".corrupt-20261206T101112345Z";
        File.WriteAllText(stem, "first");
        File.WriteAllText(stem + "-1", "second");
        WriteStore("third");

        // The result is dropped because the constructor alone does the moving. The plain name and
        // "-1" are taken, so the third file must land on "-2".
        Create();

        Assert.Equal("first", File.ReadAllText(stem));
        Assert.Equal("second", File.ReadAllText(stem + "-1"));
        Assert.Equal("third", File.ReadAllText(stem + "-2"));
        Assert.Contains(stem + "-2", Assert.Single(_warnings.Lines));
    }

    [Fact]
    public void AfterRecoveryTheNextFlushWritesAGoodFileAndKeepsTheEvidence()
    {
        WriteStore("not json");
        File.WriteAllText(_folder.BackupPath, GoodBackup);
        FilePreferences store = Create();

        store.SetInt("level", 6);
        store.Flush();
        store.Flush();

        // Reads the file afresh, so the 6 comes from disk and not from memory. It reports to the
        // same log, so the single warning below also shows that this reload raised none.
        Assert.Equal(6, new FilePreferences(_folder.StorePath, _warnings.Add).GetInt("level"));
        Assert.Equal("not json", File.ReadAllText(_folder.StorePath + ".corrupt-20261206T101112345Z"));
        Assert.Single(_warnings.Lines);
    }

    /// <summary>
    /// A missing store file is not silent when a backup exists: the values load, and one warning
    /// names the backup.
    /// </summary>
    [Fact]
    public void AMissingFileWithABackupLoadsTheBackup()
    {
        File.WriteAllText(_folder.BackupPath, GoodBackup);

        FilePreferences store = Create();

        Assert.Equal(5, store.GetInt("level"));
        Assert.Contains(_folder.BackupPath, Assert.Single(_warnings.Lines));
    }

    private byte[] WriteStore(string contents) => WriteBytes(_folder.StorePath, contents);

    /// <summary>
    /// Returns the exact bytes written, for comparison with the aside copy. Each character becomes
    /// one byte, so contents must stay within U+00FF.
    /// </summary>
    private static byte[] WriteBytes(string path, string contents)
    {
        // Latin-1 keeps the stray bytes of the invalid UTF-8 cases as they are.
        byte[] bytes = Encoding.Latin1.GetBytes(contents);
        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    private FilePreferences Create() => new(_folder.StorePath, _warnings.Add, new FixedClock(Now));
}
