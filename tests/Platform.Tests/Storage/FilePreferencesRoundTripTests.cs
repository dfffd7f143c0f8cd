/*
 * Checks what a store puts on disk and what a new store on the same folder makes of it, from
 * extreme values and awkward keys to deletion, backups and missing folders. Where a second store
 * is opened, its values can come only from the files, as it shares no memory with the first. Other
 * tests look at the JSON or the folder listing directly. Writes happen on the calling thread, so
 * nothing has to be waited for after Flush.
 */
using System.Text;
using System.Text.Json;
using EmojiEras.Platform.Storage;

namespace EmojiEras.Platform.Tests.Storage;

public sealed class FilePreferencesRoundTripTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly WarningLog _warnings = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ValuesComeBackExactlyInANewStoreOnTheSameFolder()
    {
        string xml = OpenedEmojiXml(150);
        FilePreferences first = Create();
        first.SetInt("level", 3);
        first.SetInt("hint", int.MinValue);
        first.SetInt("iq", int.MaxValue);
        first.SetString("emoji", xml);
        // Key and value mix quotes, a line break, backslashes, a NUL, a line separator and emoji,
        // so escaping has to work for keys as well as values.
        first.SetString("odd \"key\"\n\\ 🦖", "\0\t\u2028 \\\" ✨");
        // The empty string is a key like others and must not be treated as missing.
        first.SetString("", "empty key");
        first.Flush();

        FilePreferences second = Create();

        Assert.Equal(3, second.GetInt("level"));
        Assert.Equal(int.MinValue, second.GetInt("hint"));
        Assert.Equal(int.MaxValue, second.GetInt("iq"));
        Assert.Equal(xml, second.GetString("emoji"));
        Assert.Equal("\0\t\u2028 \\\" ✨", second.GetString("odd \"key\"\n\\ 🦖"));
        Assert.Equal("empty key", second.GetString(""));
        Assert.Empty(_warnings.Lines);
    }

    [Fact]
    public void AKeyWhoseTypeChangedIsSavedUnderItsNewTypeOnly()
    {
        FilePreferences first = Create();
        first.SetInt("restart", 2);
        first.Flush();
        // Setting the string has to drop the integer of the same name, because a file with one key
        // in both maps is rejected as corrupt when loaded.
        first.SetString("restart", "two");
        first.Flush();

        FilePreferences second = Create();
        using var file = JsonDocument.Parse(File.ReadAllBytes(_folder.StorePath));

        Assert.Equal("two", second.GetString("restart"));
        // The fallback of -1 can be mistaken neither for the old 2 nor for the 0 a missing key
        // gives by default.
        Assert.Equal(-1, second.GetInt("restart", -1));
        Assert.False(file.RootElement.GetProperty("ints").TryGetProperty("restart", out _));
    }

    [Fact]
    public void TheFileHoldsTheVersionAndOneMapPerType()
    {
        FilePreferences store = Create();
        store.SetInt("level", 3);
        store.SetString("emoji", "<a/>");
        store.Flush();

        using var file = JsonDocument.Parse(File.ReadAllBytes(_folder.StorePath));
        JsonElement root = file.RootElement;

        // Read from the raw JSON, because a round trip would still pass if writer and reader
        // changed their names together.
        Assert.Equal(1, root.GetProperty("version").GetInt32());
        Assert.Equal(3, root.GetProperty("ints").GetProperty("level").GetInt32());
        Assert.Equal("<a/>", root.GetProperty("strings").GetProperty("emoji").GetString());
    }

    [Fact]
    public void ValuesStayInMemoryUntilFlushed()
    {
        FilePreferences first = Create();
        first.SetInt("level", 3);

        // With no file to read, the second store gives 0, the result for a missing key.
        Assert.Equal(0, Create().GetInt("level"));
        Assert.False(File.Exists(_folder.StorePath));
    }

    [Fact]
    public void DeleteAllOnceFlushedLeavesANewStoreEmpty()
    {
        FilePreferences first = Create();
        first.SetInt("level", 3);
        first.Flush();
        first.DeleteAll();
        first.Flush();

        // The last flush left level 3 in the backup, so this also shows that an empty but valid
        // store file is not passed over in favour of the backup.
        Assert.False(Create().HasKey("level"));
    }

    [Fact]
    public void EachFlushKeepsThePreviousFileAsTheBackupAndLeavesNoTempFile()
    {
        FilePreferences store = Create();
        store.SetInt("level", 1);
        store.Flush();
        // Taken before the second flush, which turns this file into the backup.
        byte[] firstFile = File.ReadAllBytes(_folder.StorePath);
        store.SetInt("level", 2);
        store.Flush();

        Assert.Equal(firstFile, File.ReadAllBytes(_folder.BackupPath));
        // The full listing is compared, so a leftover temp file would fail the test.
        Assert.Equal(["preferences.json", "preferences.json.bak"], _folder.FileNames());
    }

    [Fact]
    public void AMissingDataFolderIsCreatedByTheFirstFlush()
    {
        // Two folder levels are missing, so creating just the last one would not be enough.
        string path = Path.Combine(_folder.Path, "new", "deeper", FilePreferences.FileName);
        var store = new FilePreferences(path, _warnings.Add);
        store.SetInt("level", 4);
        store.Flush();

        Assert.Equal(4, new FilePreferences(path, _warnings.Add).GetInt("level"));
        Assert.Empty(_warnings.Lines);
    }

    [Fact]
    public void AFileWithAByteOrderMarkStillReads()
    {
        byte[] json = Encoding.UTF8.GetBytes("""{ "version": 1, "ints": { "level": 8 }, "strings": {} }""");
        // The three leading bytes are the UTF-8 byte order mark. They must not make the file count
        // as corrupt, hence the check for warnings below.
        File.WriteAllBytes(_folder.StorePath, [0xEF, 0xBB, 0xBF, .. json]);

        Assert.Equal(8, Create().GetInt("level"));
        Assert.Empty(_warnings.Lines);
    }

    private FilePreferences Create() => new(_folder.StorePath, _warnings.Add);

    /// <summary>
    /// Builds a long XML text with line breaks, quotes, an entity and emoji. The entries are
    /// numbered, so a lost or swapped one shows up in the comparison. The utf-16 in its heading is
    /// plain text here and has no bearing on how the store encodes its file.
    /// </summary>
    private static string OpenedEmojiXml(int count)
    {
        var xml = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-16\"?>\r\n<PlayerStats xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\">\r\n  <opened>\r\n");
        for (int i = 0; i < count; i++)
        {
            xml.Append("    <string>emoji_").Append(i).Append(" 'quoted' &amp; \"double\" 🔥</string>\r\n");
        }
        return xml.Append("  </opened>\r\n</PlayerStats>").ToString();
    }
}
