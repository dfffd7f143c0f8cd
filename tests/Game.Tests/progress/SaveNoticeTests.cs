/*
 * Checks when SaveNotice appears, what it says and whether it fits the screen. Launch writes a
 * store file into a temporary folder, opens FilePreferences on it and runs the main scene, so the
 * notice answers to real file contents. The card test builds a long nested path for the same
 * purpose, while the last test calls SaveNotice.Layout directly with paths that need not exist.
 */
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform.Rendering;
using EmojiEras.Platform.Storage;
using EmojiEras.Platform.UI;
using Languages;
using SaveSaveSystem;
using Utils;

namespace EmojiEras.Game.Tests.Progress;

/// <summary>The player hears about progress that could not be read, and only then.</summary>
public sealed class SaveNoticeTests : StaticsReset, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-notice-").FullName;

    /// <summary>
    /// Disposal through the interface lands here and not in the inherited Dispose, so that one has
    /// to be called by hand to keep the base class's clean-up.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void AStoreThatStartedFromNothingShowsWhereItsCopyWasKeptForAFewSeconds()
    {
        var (game, store, path) = Launch("{ half a store");
        var notice = game.Single<SaveNotice>();

        Assert.True(notice._panel.ActiveSelf);
        Assert.Equal(SaveNotice.Message(Words.Of(game.Engine), store.LostCopyPath!), notice._text.Value);
        Assert.StartsWith("Your saved progress could not be read; a copy was kept in " + path + ".corrupt-", notice._text.Value, StringComparison.Ordinal);
        // The notice was already up before this call, so running the full ShowSeconds outlasts it
        // whenever it appeared during Launch.
        game.Run(SaveNotice.ShowSeconds);
        Assert.False(notice._panel.ActiveSelf);
    }

    [Fact]
    public void AStoreReadWholeShowsNoNotice()
    {
        var (game, _, _) = Launch("""{ "version": 1, "ints": { "restart": 2, "level": 1 }, "strings": {} }""");

        Assert.False(game.Single<SaveNotice>()._panel.ActiveSelf);
    }

    private (MainSceneDriver Game, FilePreferences Store, string Path) Launch(string file)
    {
        var path = Path.Combine(_folder, FilePreferences.FileName);
        File.WriteAllText(path, file);
        var store = new FilePreferences(path, _ => { });
        var game = new MainSceneDriver(preferences: store);
        game.Run(1f);
        return (game, store, path);
    }

    [Theory]
    [InlineData(1080, 1920, 100)]
    [InlineData(540, 960, 100)]
    [InlineData(360, 640, 100)]
    [InlineData(540, 960, 150)]
    [InlineData(360, 640, 150)]
    public void TheCardGrowsToHoldEveryLineOfItsTextAndStaysOnScreen(int width, int height, int textSize)
    {
        // The copy's path starts with the store's own path, so long folder names here lengthen the
        // message until it has to wrap.
        var folder = Directory.CreateDirectory(Path.Combine(_folder, "a folder with a rather long name", "and another one under it")).FullName;
        var path = Path.Combine(folder, FilePreferences.FileName);
        File.WriteAllText(path, "not a store");
        var game = new MainSceneDriver(preferences: new FilePreferences(path, _ => { }), width: width, height: height);
        // Set before the run below so that the notice is laid out at this size; 150 becomes a
        // scale of 1.5.
        game.Engine.Accessibility.TextScale = textSize / 100f;

        game.Run(0.5f);
        var notice = game.Single<SaveNotice>();
        var label = game.Engine.DrawList.Commands.Single(command => command.Kind == DrawKind.Text && command.Text == notice._text.Value);

        // Wrapped as the renderer wraps it, by the engine's measure at the size it is drawn.
        var lines = TextLayout.Lines(label.Text!, label.Size.X, wrap: true, line => game.Engine.TextMeasure.Width(line, label.FontSize)).Count;
        Assert.True(label.Size.Y >= lines * TextLayout.LinePitch * label.FontSize, $"{lines} lines of {label.FontSize:0} px in a box {label.Size.Y:0} px high");
        // Keeps the height check from passing on a short message that never needed the card to
        // grow.
        Assert.True(lines >= 3);
        var corners = ((RectTransform)notice._panel.Transform).GetWorldCorners().Select(game.Camera.WorldToScreen).ToList();
        Assert.All(corners, corner => Assert.InRange(corner.Y, 0f, height));
    }

    [Fact]
    public void APathTooLongForAFewLinesLosesItsMiddleButKeepsBothEnds()
    {
        // 13 characters of head, 60 times 5 of middle and 44 of file name make a path of 357.
        var copy = "/home/player/" + string.Concat(Enumerable.Repeat("deep/", 60)) + "preferences.json.corrupt-20261224T101010000Z";

        var words = Words.Of(new EmojiEras.Platform.Engine());
        var (text, lines) = SaveNotice.Layout(words, copy, 30);
        var (whole, wholeLines) = SaveNotice.Layout(words, "/short/preferences.json", 30);

        Assert.StartsWith(SaveNotice.Message(words, "/home/player/deep/"), text, StringComparison.Ordinal);
        Assert.EndsWith("preferences.json.corrupt-20261224T101010000Z", text, StringComparison.Ordinal);
        Assert.Contains("...", text, StringComparison.Ordinal);
        // Taking away the message with an empty path leaves the length of the shortened path. The
        // 18 characters of head, 3 dots and 44 of file name asserted above already need 65 of the
        // 60 to 90 allowed.
        Assert.InRange(text.Length - SaveNotice.Message(words, "").Length, 60, 90);
        Assert.InRange(lines, 3, 5);
        Assert.Equal(SaveNotice.Message(words, "/short/preferences.json"), whole);
        Assert.Equal(3, wholeLines);
    }
}
