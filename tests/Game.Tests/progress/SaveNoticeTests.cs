using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform.Storage;
using SaveSaveSystem;

namespace EmojiEras.Game.Tests.Progress;

/// <summary>The player hears about progress that could not be read, and only then.</summary>
public sealed class SaveNoticeTests : StaticsReset, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-notice-").FullName;

    void IDisposable.Dispose()
    {
        Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("{ half a store", true)]
    [InlineData("""{ "version": 1, "ints": { "restart": 2, "level": 1 }, "strings": {} }""", false)]
    public void AStoreThatStartedFromNothingShowsWhereItsCopyWasKeptForAFewSeconds(string file, bool lost)
    {
        var path = Path.Combine(_folder, FilePreferences.FileName);
        File.WriteAllText(path, file);
        var store = new FilePreferences(path, _ => { });
        var game = new MainSceneDriver(preferences: store);

        game.Run(1f);
        var notice = game.Single<SaveNotice>();

        Assert.Equal(lost, notice._panel.ActiveSelf);
        if (lost)
        {
            Assert.Equal(SaveNotice.Message(store.LostCopyPath!), notice._text.Value);
            Assert.StartsWith("Your saved progress could not be read; a copy was kept in " + path + ".corrupt-", notice._text.Value, StringComparison.Ordinal);
            game.Run(SaveNotice.ShowSeconds);
            Assert.False(notice._panel.ActiveSelf);
        }
    }
}
